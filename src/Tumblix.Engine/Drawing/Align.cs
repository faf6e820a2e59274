namespace Tumblix.Engine.Drawing;

public enum Align
{
    Start,
    Center,
    End,
    Stretch,
}

public static class AlignExtensions
{
    /// <summary>How much of <paramref name="spare"/> room lies before something aligned this way.</summary>
    public static float Lead(this Align align, float spare) => align switch
    {
        Align.Center => spare / 2,
        Align.End => spare,
        _ => 0,
    };
}
