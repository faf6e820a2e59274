namespace Tumblix.Game.Art;

/// <summary>The colours of the eight kinds of special block. A plain block takes the edge colour of its scenery.</summary>
public static class BlockColors
{
    public static readonly SKColor Vanishing = new(0xFFFF9A4D);
    public static readonly SKColor Flashing = new(0xFFFFE14D);
    public static readonly SKColor Spinning = Palette.Note;
    public static readonly SKColor Moving = Palette.Go;
    public static readonly SKColor Piston = new(0xFF4DB8FF);
    public static readonly SKColor Drifter = new(0xFFB6F05A);
    public static readonly SKColor Buoy = new(0xFFDDF3FF);
    public static readonly SKColor Ram = Palette.Bad;
}
