using Tumblix.Engine.Drawing;

namespace Tumblix.Game.Art;

/// <summary>The type scale. Nothing is set smaller than <see cref="Small"/>.</summary>
public static class Styles
{
    /// <summary>The one figure that a screen is about.</summary>
    public static readonly TextStyle Hero = new(Fonts.Display, 64, Palette.Text) { LineHeight = 1.1f };

    /// <summary>The name of a screen.</summary>
    public static readonly TextStyle Title = new(Fonts.Display, 28, Palette.Text) { Capitals = true, Tracking = 0.07f };

    public static readonly TextStyle Heading = new(Fonts.Display, 26, Palette.Text);
    public static readonly TextStyle Number = new(Fonts.Display, 22, Palette.Text);

    /// <summary>Buttons, and the names of things.</summary>
    public static readonly TextStyle Strong = new(Fonts.Display, 18, Palette.Text);

    /// <summary>The small capitals at the top of a panel.</summary>
    public static readonly TextStyle Section = new(Fonts.Display, 14, Palette.Dim) { Capitals = true, Tracking = 0.12f };

    /// <summary>Chips and key caps.</summary>
    public static readonly TextStyle Tag = new(Fonts.Display, 13, Palette.Text) { Tracking = 0.03f };

    public static readonly TextStyle Body = new(Fonts.Sentences, 16, Palette.Text) { LineHeight = 1.4f };
    public static readonly TextStyle Caption = new(Fonts.Sentences, 14, Palette.Dim) { LineHeight = 1.4f };
    public static readonly TextStyle Small = new(Fonts.Sentences, 13, Palette.Dim);
}
