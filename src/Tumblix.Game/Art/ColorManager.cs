using System.Collections.Immutable;
using Tumblix.Engine.Drawing;

namespace Tumblix.Game.Art;

/// <summary>The colours that carry a meaning of the game's rules.</summary>
public static class ColorManager
{
    /// <summary>Skill levels 0 to 6, then the colour for no skill level.</summary>
    public static readonly ImmutableArray<SKColor> skl_colors =
    [
        new(0xFF7A819E), new(0xFFFF5C7A), new(0xFFFF9A4D), new(0xFFFFD84D),
        new(0xFF7BE06B), new(0xFF4DC9FF), new(0xFFC77DFF), new(0xFF39405F),
    ];

    public static readonly SKColor c_txt_positive = Palette.Text;
    public static readonly SKColor c_txt_positiveGreen = Palette.Go;

    /// <summary>A count over its limit, or a price that cannot be paid.</summary>
    public static readonly SKColor c_txt_negative = Palette.Bad;

    public static readonly SKColor c_btn_positiveGreen = Palette.Go;
    public static readonly SKColor c_btn_neutralGrey = Palette.Raised;
    public static readonly SKColor c_btn_negativeRed = Palette.Bad;
    public static readonly SKColor c_highligtedLightBlue = Palette.Accent;
    public static readonly SKColor teamNameColor = Palette.Note;
    public static readonly SKColor white_50 = Palette.Text.Faded(0.5f);

    /// <summary>The colour of a skill level; anything outside 0 to 6 is "no skill level".</summary>
    public static SKColor OfSkill(int level) => level is >= 0 and <= 6 ? skl_colors[level] : skl_colors[^1];

    /// <summary>Gold, silver and bronze, for the places 0 to 2 of a ranking.</summary>
    public static SKColor OfPlace(int place) => place switch { 0 => Palette.Coin, 1 => new(0xFFC5CEE8), _ => new(0xFFE09A6A) };
}
