/*
 * Draws the title letter by letter, with one clock, age, deciding how far each has risen. Awake
 * sets the clock, Animate advances it, and Draw derives every letter's progress from it, so no
 * letter keeps state of its own.
 */
using System.Collections.Immutable;
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Timing;
using Tumblix.Game.Art;
using Tumblix.Game.Core;

namespace Tumblix.Game.Progression.Screens.Menu;

/// <summary>The game's name in glowing letters, which light up one after another before the menu is first shown.</summary>
public sealed class Logo : GameComponent
{
    public const float Tallness = 124;

    private const float Breadth = 440;
    private const float LetterGap = 7;
    private const float Halo = 48;
    private const float SecondsPerLetter = 0.08f;
    private const float RiseSeconds = 0.45f;

    private static readonly ImmutableArray<string> Letters = ["T", "U", "M", "B", "L", "I", "X"];
    private static readonly TextStyle Style = Styles.Hero with { Size = 90 };

    private float age;

    public Logo() => (Width, Height) = (Breadth, Tallness);

    /// <summary>
    /// Infinity survives every addition in Animate and clamps to 1 in Draw, so a returning player
    /// sees the finished logo at once.
    /// </summary>
    protected override void Awake() => age = PreGame.skipMainMenuUi ? float.PositiveInfinity : 0;

    protected override void Animate(float seconds) => age += seconds;

    protected override void Draw(Painter painter)
    {
        float left = 0;
        for (int i = 0; i < Letters.Length; i++)
        {
            // Letter i starts i * 0.08 s late and takes 0.45 s. At age 0.3, letter 2 stands at
            // (0.3 - 0.16) / 0.45, about 0.31; the last, letter 6, is done at 0.93 s.
            float shown = Math.Clamp((age - i * SecondsPerLetter) / RiseSeconds, 0, 1);
            var letter = new Letter(Letters[i]);
            float width = painter.WidthOf(letter.Text, Style);
            var slot = SKRect.Create(left, Space.XL * (1 - Ease.OutBack(shown)), width, Tallness);
            painter.Baked(letter, slot.Grown(Halo), static (painter, letter, size) => letter.Paint(painter, size), shown);
            left += width + LetterGap;
        }
    }

    private readonly record struct Letter(string Text)
    {
        public void Paint(Painter painter, SKSize size)
        {
            var center = SKRect.Create(size).Center;
            // A sigma of 48 / 3 = 16 lets the blur fade out almost wholly within the Halo margin
            // that Draw adds to the slot.
            using var blur = SKImageFilter.CreateBlur(Halo / 3, Halo / 3);
            using var halo = new SKPaint { ImageFilter = blur };
            painter.Canvas.SaveLayer(halo);
            painter.Text(Text, Style.In(Palette.Accent.Faded(0.55f)), center);
            painter.Canvas.Restore();
            painter.Text(Text, Style, center);
        }
    }
}
