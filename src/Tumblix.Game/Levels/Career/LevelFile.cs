using Tumblix.Game.Core;

namespace Tumblix.Game.Levels.Career;

/// <summary>A career level as its file describes it. The format is explained in docs/levels.md.</summary>
public sealed class LevelFile
{
    /// <summary>The line under which the route finder keeps its results.</summary>
    public const string Divider = "---";

    public string Name { get; internal set; } = "";

    public LevelLayout Layout { get; internal set; } = null!;

    /// <summary>The part of the layout that was designed, without the outer walls and the empty sky.</summary>
    public Box Extent { get; internal set; }

    /// <summary>The seven skill limits in whole seconds, slowest first; null until the level is solved.</summary>
    public int[]? Limits { get; internal set; }

    /// <summary>The fastest known run of the first orb; null until the level is solved.</summary>
    public Route? Route { get; internal set; }

    /// <summary>How many coins the route finder is to lay along that run.</summary>
    public int TrailCoins { get; internal set; }

    /// <summary>The coins that the route finder laid along that run, among those of the layout.</summary>
    public List<Vector2> Trail { get; } = [];

    /// <summary>Places that the route finder is to pass in order.</summary>
    public List<Vector2> Guides { get; } = [];

    /// <summary>Places on the level's different ways to the finish.</summary>
    public List<Vector2> Forks { get; } = [];

    /// <summary>The achievements that the level is meant to allow.</summary>
    public List<ProofKind> Feats { get; } = [];

    public List<Proof> Proofs { get; } = [];

    /// <summary>The file's name in the content folder. All three numbers count from 0, those in the name from 1.</summary>
    public static string PathOf(int expedition, int chapter, int level) =>
        $"levels/{Halvex.GetExpeditionLetter(expedition)}{chapter + 1}-{level + 1}.txt";

    /// <param name="motifs">The career's shared motifs, which the level may place besides its own.</param>
    /// <exception cref="LevelFormatException">Its message names the line and says what is wrong with it.</exception>
    public static LevelFile Parse(string text, int background, Motifs? motifs = null) =>
        new LevelReader(motifs).Read(text, background);
}

public enum ProofKind
{
    /// <summary>A run of the clumsy bot.</summary>
    Clumsy,

    /// <summary>A run that collects coins beside the fast line.</summary>
    Coins,

    /// <summary>A run along another way.</summary>
    Fork,

    /// <summary>A way out of a place that might be a trap, with every vanishing block gone.</summary>
    Escape,
    NoJump,
    ManyJumps,
}

/// <summary>A stored run that shows something about a level.</summary>
/// <param name="From">Where the orb is put down, if not at the start.</param>
public sealed record Proof(ProofKind Kind, Route Route, Vector2? From = null);
