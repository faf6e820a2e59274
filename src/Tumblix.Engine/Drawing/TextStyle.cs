namespace Tumblix.Engine.Drawing;

/// <summary>How a text is set. Derive variants with <c>with</c>.</summary>
public readonly record struct TextStyle(Typeface Typeface, float Size, SKColor Color)
{
    /// <summary>Extra room after each letter, as a share of the size.</summary>
    public float Tracking { get; init; }

    public bool Capitals { get; init; }

    /// <summary>The height of a line, as a share of the size.</summary>
    public float LineHeight { get; init; } = 1.3f;

    public TextStyle In(SKColor color) => this with { Color = color };
}
