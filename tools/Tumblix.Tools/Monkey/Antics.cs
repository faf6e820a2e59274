/*
 * Turns random numbers into input for a running TestGame. Next and TowardsTheExit build an Antic,
 * and the game receives the input only when that antic is performed. The counts in presses, kept
 * under the names from NameOf, steer PressControl towards controls chosen less often. Some actions
 * draw from the shared Random while they run, so building or performing antics in another order
 * changes what follows.
 */
using System.Collections.Immutable;
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Input;
using Tumblix.Engine.Widgets;
using Tumblix.Formats.Maps;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Levels.Screens;
using Tumblix.Harness;

namespace Tumblix.Tools.Monkey;

/// <summary>What the monkey does with keys, mouse and gamepad. It favours controls that it has seldom pressed.</summary>
public sealed class Antics(TestGame game, Random random)
{
    private static readonly ImmutableArray<string> Texts =
    [
        "", " ", "0", "-1", "7", "42", "99999999999", "1,5", "1e30", "NaN", "Ada", "Grace Hopper", "ada@example.org", "spring",
        "Ärger 😀 Ян", "a;b~c", "<color=#ff0000><size=999>", "{0} {", "../../x", "'%_\\", "{\"ground\":[{\"id\":1}]}",
        "<TumblixMap>", new('W', 300), MapJson.Write(SampleMaps.Flat()),
    ];

    /// <summary>
    /// These are keys into the game's translations, not the words themselves, so LeadsOut
    /// recognises a button by the text that the current translation gives it.
    /// </summary>
    private static readonly ImmutableArray<string> ExitTextKeys = ["pause-quit", "result-leave", "editor-discard"];

    private static readonly ImmutableArray<Key> Keys = [.. Enum.GetValues<Key>()];

    private static readonly ImmutableArray<Key> MenuKeys =
        [Key.Tab, Key.Enter, Key.Space, Key.Left, Key.Right, Key.Up, Key.Down, Key.Escape, Key.PadSouth];

    private readonly Dictionary<string, int> presses = [];

    /// <summary>
    /// Counts distinct names, not presses: ten clicks on one button add 1.
    /// </summary>
    public int ControlsPressed => presses.Count;

    /// <summary>
    /// The arms are tried from the top, so each one's share is the gap to the bound before it:
    /// PressControl gets 0 to 41, or 42 percent, and PressTwoAtOnce 42 to 44, or 3 percent. Without
    /// a LevelPlay on the stage, the 8 percent for Race go to PressControl too.
    /// </summary>
    public Antic Next() => random.Next(100) switch
    {
        < 42 => PressControl(),
        < 45 => PressTwoAtOnce(),
        < 54 => Antic.Of("click", (Point: AnyPoint(), Button: AnyButton()), click => game.Click(click.Point, click.Button)),
        < 58 => Antic.Of("drag", (From: AnyPoint(), To: AnyPoint()), way => game.Drag(way.From, way.To, AnyButton())),
        < 60 => Antic.Of("point", AnyPointerEvent(), input => game.Post(input)),
        < 69 => Antic.Of("press", random.Any(Keys), key => game.Press(key)),
        < 76 => Antic.Of("press", random.Any(MenuKeys), key => game.Press(key)),
        < 78 => Antic.Of("with control held, press", random.Any(Keys), key => game.Hold(Key.LeftControl).Press(key).Release(Key.LeftControl)),
        < 79 => Antic.Of("edit:", random.Any(Enum.GetValues<EditCommand>()), command => game.Edit(command)),
        < 80 => Antic.Of("tilt the stick to", AnyTilt(), tilt => Tilt(random.Next(2), tilt)),
        < 86 => TypeText(),
        < 94 => game.All<LevelPlay>().Any() ? Race() : PressControl(),
        _ => Antic.Of("wait", random.Next(1, 12) / 10.0, seconds => game.Wait(seconds)),
    };

    /// <summary>The back key, a control that reads like a way out, or failing those any other.</summary>
    public Antic TowardsTheExit() => random.Next(5) switch
    {
        0 => Antic.Of("wait", 0.4, seconds => game.Wait(seconds)),
        < 4 when Controls().FindLast(LeadsOut) is { } exit => Press(exit),
        1 when random.OneIn(2) && Controls() is [_, ..] controls => Press(random.Any(controls)),
        _ => Antic.Of("press", Key.Escape, key => game.Press(key)),
    };

    /// <summary>Starts the clocks and carries the orbs over the finish line, which random steering hardly ever reaches.</summary>
    public void TakeShortCut()
    {
        // Last throws when no LevelPlay is on the stage, so a level must be showing when this is
        // called.
        var run = game.All<LevelPlay>().Last().Run;
        game.Hold(Key.D).Hold(Key.Right).Wait(0.6).Release(Key.D).Release(Key.Right);
        // Any cannot pick from an empty list, so players are skipped in a level without a finish.
        foreach (var player in run.players.Where(player => !player.hasFinishedTheRun && run.Level.Layout.Finishes.Length > 0))
        {
            player.Orb.MoveTo(random.Any(run.Level.Layout.Finishes).Center);
            // The frames run after each move, so the game can act on one orb's new place before
            // the next orb is moved.
            game.Frame().Frame();
        }
    }

    private Vector2 AnyPoint() => game.Stage.Size * new Vector2(random.NextSingle(), random.NextSingle());

    /// <summary>
    /// Maps each axis from 0 up to 1 onto -1 up to 1: a draw of 0.25 becomes -0.5.
    /// </summary>
    private Vector2 AnyTilt() => new Vector2(random.NextSingle(), random.NextSingle()) * 2 - Vector2.One;

    private PointerButton AnyButton() => random.OneIn(4) ? random.Any(Enum.GetValues<PointerButton>()) : PointerButton.Primary;

    /// <summary>Half of a gesture, so that whatever comes next happens with a finger still down.</summary>
    private InputEvent AnyPointerEvent()
    {
        // Posted events carry pixels while AnyPoint gives stage units, hence the scale. With only
        // the ids 1 and 2, a later event often meets a finger that is already down.
        var finger = new Pointer(AnyPoint() * game.Stage.PixelScale, Id: random.Next(1, 3));
        return random.Next(6) switch
        {
            0 => new InputEvent.PointerDown(finger),
            1 => new InputEvent.PointerMoved(finger),
            2 or 3 => new InputEvent.PointerUp(finger),
            _ => new InputEvent.Wheel(finger.Position, new(0, random.Next(-9, 10))),
        };
    }

    /// <summary>
    /// The stick returns to the centre at once, so no tilt lasts into the next antic.
    /// </summary>
    private void Tilt(int pad, Vector2 tilt) =>
        game.Post(new InputEvent.StickMoved(pad, tilt)).Post(new InputEvent.StickMoved(pad, Vector2.Zero));

    /// <summary>
    /// Looks only inside the current focus scope, so controls elsewhere on the stage are left out.
    /// </summary>
    private List<Pressable> Controls() => [.. game.Stage.Focus.Scope.Shown().OfType<Pressable>().Where(control => control.IsUsable)];

    private Antic PressControl()
    {
        if (Controls() is not [_, ..] controls)
        {
            return new("find nothing to press", () => game.Wait(0.2));
        }

        // Draws three controls, perhaps the same one twice, and takes the one with the lowest
        // count. Back controls count double, so one pressed 3 times weighs 6 and loses to another
        // pressed 5 times.
        return Press(Enumerable.Range(0, 3).Select(_ => random.Any(controls))
            .MinBy(control => presses.GetValueOrDefault(NameOf(control)) * (control.IsBack ? 2 : 1))!);
    }

    private bool LeadsOut(Pressable control) => control is Button button && ExitTextKeys.Any(key => game.I18n[key] == button.Text);

    private Antic Press(Pressable chosen)
    {
        string name = NameOf(chosen);
        // The count rises when the antic is built, not when it is performed.
        presses[name] = presses.GetValueOrDefault(name) + 1;
        return new($"click {name}", () =>
        {
            if (!chosen.IsInSight)
            {
                chosen.Reveal();
                game.Wait(0.4);
            }

            // The bounds are read only now, because revealing the control may have moved it.
            game.Click(chosen.StageBounds.Center);
        });
    }

    /// <summary>Both clicks arrive within one frame, before the screen has caught up with the first.</summary>
    private Antic PressTwoAtOnce()
    {
        if (Controls() is not [_, ..] controls)
        {
            return PressControl();
        }

        var first = random.Any(controls);
        // Half of the time this is a double click on one control. Neither click is counted in
        // presses.
        var second = random.OneIn(2) ? first : random.Any(controls);
        return new($"click {NameOf(first)} and at once {NameOf(second)}", () => game.Post([.. ClickOn(first), .. ClickOn(second)]));

        InputEvent[] ClickOn(Widget control)
        {
            var pointer = new Pointer(control.StageBounds.Center * game.Stage.PixelScale);
            return [new InputEvent.PointerDown(pointer), new InputEvent.PointerUp(pointer)];
        }
    }

    /// <summary>Tells controls apart by their words, not by the numbers that keep changing on them.</summary>
    private string NameOf(Pressable control)
    {
        // A control without a label goes by its tooltip. "Level 12" and "Level 7" both become
        // "Level " and share one count, while the same button in another scene has its own.
        string text = control.Shown().OfType<Label>().FirstOrDefault()?.Text ?? (control as Clickable)?.Tooltip ?? "";
        return $"{control.GetType().Name} \"{string.Concat(text.Where(c => !char.IsDigit(c)).Take(30))}\" of {game.Scene}";
    }

    private Antic TypeText()
    {
        if (game.Stage.Focus.Reachable.OfType<TextEditor>().ToList() is not [_, ..] fields)
        {
            return PressControl();
        }

        // The text is drawn now so that the description can show it; the field and the Enter key
        // are drawn only when the antic is performed.
        string text = random.OneIn(8) ? game.Shell.Text : random.Any(Texts);
        return new($"type \"{string.Concat(text.Take(40))}\"", () =>
        {
            random.Any(fields).Focus();
            // Selecting everything first makes the typed text replace what the field held.
            game.Edit(EditCommand.SelectAll).Post(new InputEvent.Typed(text));
            _ = random.OneIn(2) ? game.Press(Key.Enter) : game;
        });
    }

    private Antic Race()
    {
        if (random.OneIn(3))
        {
            return new("take a short cut to the finish", TakeShortCut);
        }

        Key[] keys = random.OneIn(4) ? [Key.A, Key.Left] : [Key.D, Key.W, Key.Right, Key.Up];
        return Antic.Of($"hold {string.Join(", ", keys)} for", random.Next(1, 5), seconds =>
        {
            Array.ForEach(keys, key => game.Hold(key));
            // While a widget has the focus, the keys are held for only 0.1 seconds instead of the
            // 1 to 4 that the description names.
            game.Wait(game.Stage.Focus.Current is null ? seconds : 0.1);
            Array.ForEach(keys, key => game.Release(key));
        });
    }
}
