/*
 * Exercises text in the game's interface: editing in a TextField, the markup parser and the
 * fitting of labels and paragraphs. The editing tests show a field in a dialog, send it keys,
 * typed text and clipboard commands, and compare its whole content. The layout test runs a frame
 * first, because it reads sizes and cut marks that come from the layout.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Input;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Art;

public sealed class TextTests
{
    [Fact]
    public void AFieldEditsByWholeLettersAndUsesTheClipboard()
    {
        using var game = TestGame.Start();
        var field = new TextField { MaxLength = 12 };
        game.Stage.Scenes.Show(new Dialog("") { Body = { field } });

        // The emoji takes two chars in a .NET string, yet a single Backspace has to remove both.
        game.Type(field, "Grüße Ян😀").Press(Key.Backspace);
        Assert.Equal("Grüße Ян", field.Text);

        // Shift with two steps to the left selects "Ян"; Cut moves it to the clipboard, and Paste
        // after Home puts it in front.
        game.Hold(Key.LeftShift).Press(Key.Left, Key.Left).Release(Key.LeftShift).Edit(EditCommand.Cut);
        game.Press(Key.Home).Edit(EditCommand.Paste);
        Assert.Equal("ЯнGrüße ", field.Text);

        // The field already holds 8 of its 12 characters. The line break and the tab are dropped
        // from the pasted text, and only "abcd" still fits.
        game.Shell.Text = "a\nb\tcdefgh";
        game.Press(Key.End).Edit(EditCommand.Paste).Draw();
        Assert.Equal("ЯнGrüße abcd", field.Text);
    }

    [Fact]
    public void HomeAndEndStayOnTheirLineAndNeverPartALetterFromItsAccent()
    {
        using var game = TestGame.Start();
        var field = new TextField { Lines = 3 };
        game.Stage.Scenes.Show(new Dialog("") { Body = { field } });

        // The last letter is an e followed by a combining accent, two chars that the caret must
        // treat as one. Home stays on the second line, so "(" lands before "two"; Up and End then
        // lead behind the accent, where ")" goes.
        game.Type(field, "cafe\u0301").Press(Key.Enter).Post(new InputEvent.Typed("two")).Press(Key.Home);
        game.Post(new InputEvent.Typed("(")).Press(Key.Up, Key.End).Post(new InputEvent.Typed(")"));

        Assert.Equal("cafe\u0301)\n(two", field.Text);
    }

    [Fact]
    public void OnlyOurOwnTagsAreMarkup()
    {
        // The name looks like markup itself. Colored has to protect it, so that its false tags
        // stay text and neither change the size nor close the outer tag early.
        const string Name = "<size=99>x</color>";

        var spans = Markup.Parse($"<size=20>by {Markup.Colored(Name, Palette.Note)}</size>!");

        Assert.Equal([new("by ", null, 20), new(Name, Palette.Note, 20), new("!")], spans);
    }

    [Fact]
    public void ALongNameGivesWayToItsNeighbourAndASentenceWraps()
    {
        using var game = TestGame.Start();
        // Sixty wide letters cannot fit into 300 units, so the name must be cut while the time
        // stays whole.
        Label name = new(new string('W', 60), Styles.Strong), time = new("00:12.34", Styles.Strong);
        var sentence = new Paragraph(string.Join(' ', Enumerable.Repeat("word", 40)), Styles.Body);
        game.Stage.Scenes.Show(new Column { new Row(Space.S) { name, time }, sentence }.Wide(300));

        game.Frame().Draw();

        Assert.Equal((true, false, false), (name.IsCut, time.IsCut, sentence.IsCut));
        // The time has to end near the right edge of the 300 units, neither pushed out nor left
        // far inside.
        Assert.InRange(time.Bounds.Right, 280, 301);
        Assert.True(sentence.Size.Y > 4 * Styles.Body.Size);
    }
}
