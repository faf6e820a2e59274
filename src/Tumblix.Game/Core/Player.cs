namespace Tumblix.Game.Core;

/// <summary>One entry of the local multiplayer roster, with a result for each level of the match played so far.</summary>
public sealed class Player(string name, int id)
{
    public readonly List<int> timeScores = [];
    public readonly List<int> skillLevels = [];
    public readonly List<float> sliderProgresses = [];

    public string Name { get; } = name;

    /// <summary>The position in the roster.</summary>
    public int Id { get; } = id;

    public int SelectedOrb { get; set; }

    /// <summary>The two means exist only once this is so.</summary>
    public bool HasResults => timeScores.Count > 0;

    public double AverageTime => timeScores.Average();

    public double AverageSkillLevel => skillLevels.Average();
}
