/*
 * Gives the engine tests a stage without a window, moved on by hand. The constructor loads the
 * scene and runs one frame of no length, so the content is ready when it returns. After that, time
 * passes only through Run, Post and Press.
 */
using Tumblix.Engine.Input;
using Tumblix.Engine.Scenes;
using Tumblix.Engine.Widgets;

namespace Tumblix.Engine.Tests;

/// <summary>A stage whose one scene shows the given widget, and which keeps what was logged as a bug.</summary>
internal sealed class TestStage : IClipboard
{
    public TestStage(Widget content)
    {
        // The handler is attached before the stage exists, so that bugs logged while the first
        // scene is built are kept too.
        var log = new DebugLog();
        log.Written += (level, message) => Bugs.AddRange(level == LogLevel.Bug ? [message] : []);
        Stage = new(this, [new("First", () => new Holder(content)), new("Second", () => new Holder(null))], this, log);
        Stage.Scenes.Load("First");
        Stage.Advance(0);
    }

    public Stage Stage { get; }

    public List<string> Bugs { get; } = [];

    public string Text { get; set; } = "";

    public void Run(double seconds, int framesPerSecond = 60)
    {
        for (int frame = 0; frame < Math.Round(seconds * framesPerSecond); frame++)
        {
            Stage.Advance(1.0 / framesPerSecond);
        }
    }

    /// <summary>
    /// Delivers the events together within one frame; with none it just runs a frame.
    /// </summary>
    public void Post(params InputEvent[] events)
    {
        Array.ForEach(events, Stage.Post);
        Stage.Advance(1.0 / 60);
    }

    /// <summary>
    /// Gives each key a frame of its own, so the next key meets the focus that the last one left.
    /// </summary>
    public void Press(params Key[] keys) =>
        Array.ForEach(keys, key => Post(new InputEvent.KeyDown(key), new InputEvent.KeyUp(key)));

    private sealed class Holder(Widget? content) : Component
    {
        protected override Widget? Build() => content;
    }
}
