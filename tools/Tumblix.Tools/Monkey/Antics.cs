using System.Collections.Immutable;
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Input;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Harness;

namespace Tumblix.Tools.Monkey;

public sealed record Antic(string Description, Action Perform);

/// <summary>Thinks up the monkey's next step. It favours controls that it has seldom pressed, and so gets far into the game.</summary>
public sealed class Antics(TestGame game, FlakyNetwork network, Random random)
{
    private static readonly ImmutableArray<string> Texts =
    [
        "", " ", "0", "-1", "7", "42", "99999999999", "1,5", "Ada", "Grace Hopper", "ada@example.org", "Ärger 😀 Ян", "a;b~c",
        "<color=#ff0000><size=999>", "{0} {", "../../x", "{\"ground\":[{\"id\":1}]}", "<TumblixMap>", new('W', 300),
    ];

    private static readonly ImmutableArray<SKSizeI> Sizes = [new(640, 360), new(512, 384), new(840, 360), new(300, 600), new(1, 1)];
    private static readonly ImmutableArray<Key> Keys = [.. Enum.GetValues<Key>()];

    private readonly Dictionary<string, int> presses = [];

    public int ControlsPressed => presses.Count;

    public Antic Next() => random.Next(1000) switch
    {
        < 450 => PressControl(),
        < 530 => Make("click", AnyPoint(), point => game.Click(point, (PointerButton)(random.Next(9) / 7 * random.Next(3)))),
        < 570 => Make("drag", (AnyPoint(), AnyPoint()), way => game.Drag(way.Item1, way.Item2)),
        < 590 => Make("wheel", random.Next(-9, 10), notches => game.Post(new InputEvent.Wheel(AnyPoint() * game.Stage.PixelScale, new(0, notches)))),
        < 730 => Make("press", Any(Keys), key => game.Press(key)),
        < 790 => TypeText(),
        < 850 => Make("run and jump for", random.Next(1, 6), RunAndJump),
        < 960 => Make("wait", random.Next(1, 12) / 10.0, seconds => game.Wait(seconds)),
        < 975 => new("draw", () => game.Draw()),
        < 980 => Make("resize to", Any(Sizes), size => game.Resize(size.Width, size.Height)),
        < 984 => new("go to the background and back", Glance),
        < 988 => Make("move the clock by hours:", random.Next(-50, 200), hours => game.Clock.AdjustTime(game.Clock.GetUtcNow().AddHours(hours))),
        < 994 => Make("server is down:", random.Next(4) == 0, isDown => network.IsDown = isDown),
        < 997 => new("inherit a fortune", Inherit),
        < 999 => new("ask to close the window", game.Stage.RequestQuit),
        _ => new("relaunch", () => game.Relaunch()),
    };

    /// <summary>Mostly the back key; now and then any control, for a screen that asks a question first.</summary>
    public Antic TowardsTheExit(int attempt) => (attempt % 5) switch
    {
        1 or 3 => Make("wait", 0.6, seconds => game.Wait(seconds)),
        2 when random.Next(2) == 0 || game.Stage.Focus.BackControl is null => PressControl(),
        _ => Make("press", Key.Escape, key => game.Press(key)),
    };

    private static Antic Make<T>(string verb, T what, Action<T> perform) => new($"{verb} {what}", () => perform(what));

    private T Any<T>(IReadOnlyList<T> among) => among[random.Next(among.Count)];

    private Vector2 AnyPoint() => game.Stage.Size * new Vector2(random.NextSingle(), random.NextSingle());

    private Antic PressControl()
    {
        var controls = game.Stage.Focus.Scope.Shown().OfType<Pressable>().Where(control => control.IsUsable).ToList();
        if (controls.Count == 0)
        {
            return new("find nothing to press", () => game.Wait(0.2));
        }

        var chosen = Enumerable.Range(0, 3).Select(_ => Any(controls))
            .MinBy(control => presses.GetValueOrDefault(NameOf(control)) + (control.IsBack ? 3 : 0))!;
        string name = NameOf(chosen);
        presses[name] = presses.GetValueOrDefault(name) + 1;
        return new($"click {name}", () =>
        {
            if (!chosen.IsInSight)
            {
                chosen.Reveal();
                game.Wait(0.4);
            }

            game.Click(chosen.StageBounds.Center);
        });
    }

    /// <summary>Tells controls apart by their words, not by the numbers that keep changing on them.</summary>
    private string NameOf(Pressable control)
    {
        string text = control.Shown().OfType<Label>().FirstOrDefault()?.Text ?? (control as Clickable)?.Tooltip ?? "";
        return $"{control.GetType().Name} \"{string.Concat(text.Where(c => !char.IsDigit(c)).Take(30))}\" of {game.Scene}";
    }

    private Antic TypeText()
    {
        var fields = game.Stage.Focus.Reachable.OfType<TextEditor>().ToList();
        return fields.Count == 0 ? PressControl() : Make("type", random.Next(8) == 0 ? game.Shell.Text : Any(Texts), text =>
        {
            Any(fields).Focus();
            game.Edit(EditCommand.SelectAll).Post(new InputEvent.Typed(text));
        });
    }

    private void RunAndJump(int seconds)
    {
        Key[] keys = [Key.D, Key.W, Key.Right, Key.Up];
        bool isPlaying = game.Stage.Focus.Current is null;
        Array.ForEach(keys, key => game.Hold(key));
        game.Wait(isPlaying ? seconds * 2 : 0.1);
        Array.ForEach(keys, key => game.Release(key));
    }

    private void Glance()
    {
        game.Stage.SetBackground(true);
        game.Frame().Stage.SetBackground(false);
    }

    private void Inherit()
    {
        game.Bank.AddCoins(random.Next(30_000));
        game.Bank.AddNotes(random.Next(30));
        game.Bank.AddFragments(random.Next(Halvex.numberOfTotalOrbs), random.Next(60));
    }
}
