using Tumblix.Engine.Scenes;
using Tumblix.Engine.Timing;
using Tumblix.Game.Core;

namespace Tumblix.Game.Levels;

/// <summary>A run's surroundings in the game: the stage's clock, the level's music and the debug log.</summary>
public sealed class RunSurroundings(GameTime time, AudioManager audio, DebugLog debug) : IRunSurroundings
{
    public float TimeScale
    {
        get => time.Scale;
        set => time.Scale = value;
    }

    public void BendMusic(float pitch, float seconds) => audio.PitchShiftDown(audio.InGameMusicTheme, pitch, seconds);

    public void StraightenMusic(float seconds) => audio.PitchShiftBackUp(audio.InGameMusicTheme, seconds);

    public void Log(string message) => debug.Log(message);

    public void LogError(string message) => debug.LogError(message);
}
