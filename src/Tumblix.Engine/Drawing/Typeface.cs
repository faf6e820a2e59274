using System.Collections.Immutable;
using HarfBuzzSharp;

namespace Tumblix.Engine.Drawing;

/// <summary>A font file, ready to be shaped and drawn. It never changes, so any number of games may share one.</summary>
public sealed class Typeface
{
    // One glyph a letter keeps the caret and letter spacing simple.
    private static readonly ImmutableArray<Feature> NoLigatures = [Feature.Parse("-liga"), Feature.Parse("-calt")];

    private readonly Font shaper;
    private readonly float unitsPerEm;

    /// <param name="path">A TrueType file.</param>
    /// <param name="fallback">Supplies the letters that this file lacks.</param>
    public Typeface(string path, Typeface? fallback = null)
    {
        Fallback = fallback;
        Skia = SKTypeface.FromFile(path) ?? throw new FileNotFoundException("The font cannot be read.", path);
        using var blob = Blob.FromFile(path);
        using var face = new Face(blob, 0);
        unitsPerEm = face.UnitsPerEm;
        shaper = new Font(face);
        shaper.SetScale(face.UnitsPerEm, face.UnitsPerEm);
        CapHeight = shaper.TryGetGlyph('H', out uint glyph) && shaper.TryGetGlyphExtents(glyph, out var extents)
            ? extents.YBearing / unitsPerEm
            : 0.7f;
    }

    /// <summary>The height of a capital letter at size 1. Lines are centred on it, which is what the eye does.</summary>
    public float CapHeight { get; }

    internal SKTypeface Skia { get; }

    internal Typeface? Fallback { get; }

    internal static SKFont FontOf(SKTypeface typeface, float size) => new(typeface, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };

    /// <summary>The first typeface of the fallback chain that has the character.</summary>
    internal Typeface? Covering(int codePoint) => shaper.TryGetGlyph(codePoint, out _) ? this : Fallback?.Covering(codePoint);

    /// <summary>Turns text into kerned glyphs; advances are for size 1, indexes count from the start of the text.</summary>
    internal IEnumerable<(ushort Glyph, float Advance, int Index)> Shape(string text)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text);
        buffer.GuessSegmentProperties();
        buffer.Direction = Direction.LeftToRight;
        shaper.Shape(buffer, [.. NoLigatures]);
        return buffer.GlyphInfos.Zip(buffer.GlyphPositions,
            (info, position) => ((ushort)info.Codepoint, position.XAdvance / unitsPerEm, (int)info.Cluster));
    }
}
