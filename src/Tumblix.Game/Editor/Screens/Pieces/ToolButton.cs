using Tumblix.Engine.Drawing;
using Tumblix.Engine.Input;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Editor.Screens.Pieces;

/// <summary>A square tile with a picture that lights up while it is the chosen one, and may name its key in a corner.</summary>
public class ToolButton : Card
{
    public const float Side = 60;

    public ToolButton(Widget picture, Func<bool> isChosen, Action onClick, Key key = Key.None)
        : base(onClick)
    {
        (Width, Height, Padding, CornerRadius) = (Side, Side, Space.XS, Corner.Button);
        Add(picture);
        Observe(() => IsSelected = isChosen());
        if (key != Key.None)
        {
            Add(new Label($"{key}", Styles.Tag.In(Palette.Dim)).Aligned(Align.End, Align.End).Margined(new(Right: 2)));
        }
    }
}
