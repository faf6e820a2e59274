namespace Tumblix.Game.Art;

/// <summary>Gaps and paddings, on a canvas 720 high.</summary>
public static class Space
{
    public const float XS = 4;
    public const float S = 8;
    public const float M = 16;
    public const float L = 24;

    /// <summary>Also the margin of a screen.</summary>
    public const float XL = 32;
}

public static class Corner
{
    public const float Small = 8;
    public const float Button = 12;
    public const float Panel = 16;
}
