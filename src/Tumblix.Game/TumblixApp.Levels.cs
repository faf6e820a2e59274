using Tumblix.Game.Levels;

namespace Tumblix.Game;

public sealed partial class TumblixApp
{
    /// <summary>For a new run: each draws its own seed, which its recording keeps.</summary>
    public RunServices RunServices => new(runSurroundings ??= new(Stage.Time, AudioManager, Debug), Device.Random.Next());

    private RunSurroundings? runSurroundings;
}
