using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Online.Screens;

/// <summary>A small sentence behind an icon. It takes no room while it has nothing to say.</summary>
public sealed class Remark : Row
{
    private readonly Func<string> text;

    public Remark(Icon icon, Func<string> text, SKColor color)
        : base(Space.S, align: Align.Start)
    {
        this.text = text;
        Add(new IconView(icon, 18, color).Margined(new(Top: 1)), new Paragraph(text, Styles.Caption.In(color)).Grows());
        Observe(() => Visible = Text != "");
    }

    public string Text => text();

    public static Remark Problem(Func<string> text) => new(Icon.WarningCircle, text, Palette.Bad);
}
