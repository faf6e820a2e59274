/*
 * Paints a count of simulation steps as minutes, seconds and hundredths. Draw asks the delegate
 * for the count, splits it by GameTime.StepsPerSecond and moves a pen right by the width that each
 * painted piece returns. DrawNumber advances the same pen by reference, so the pieces have to be
 * drawn in reading order. The widget's size comes from the type size alone and does not follow the
 * text.
 */
using System.Collections.Immutable;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;

namespace Tumblix.Game.Levels.Screens.Hud;

/// <summary>
/// A running time as minutes, seconds and smaller hundredths. It draws digit by digit, so that it allocates nothing.
/// </summary>
public sealed class TimeDigits : Widget
{
    // Shares of the type size.
    private const float WidthOfATime = 3.75f;
    private const float HundredthsSize = 0.66f;
    private const float HundredthsDrop = 0.11f;

    private static readonly ImmutableArray<string> Digits = [.. "0123456789".Select(digit => $"{digit}")];

    private readonly Func<int> ticks;
    private readonly string komma;
    private readonly TextStyle style;

    /// <param name="komma">What stands before the hundredths.</param>
    public TimeDigits(Func<int> ticks, string komma, float size)
    {
        (this.ticks, this.komma, style) = (ticks, komma, Styles.Number with { Size = size });
        (Width, Height) = (size * WidthOfATime, size);
    }

    protected override void Draw(Painter painter)
    {
        var (seconds, steps) = Math.DivRem(ticks(), GameTime.StepsPerSecond);
        var small = style with { Size = MathF.Round(style.Size * HundredthsSize), Color = Palette.Dim };
        var pen = new Vector2(0, Size.Y / 2);
        DrawNumber(painter, seconds / 60, style, ref pen);
        pen.X += painter.Text(":", style, pen, Align.Start);
        DrawNumber(painter, seconds % 60, style, ref pen);
        pen += new Vector2(2, style.Size * HundredthsDrop);
        pen.X += painter.Text(komma, small, pen, Align.Start);
        // The remainder is below StepsPerSecond, so the division rounds down to at most 99 and two
        // digits are enough.
        DrawNumber(painter, steps * 100 / GameTime.StepsPerSecond, small, ref pen);
    }

    /// <summary>With at least two digits.</summary>
    private static void DrawNumber(Painter painter, int number, TextStyle style, ref Vector2 pen)
    {
        int place = 10;
        // Finds the place of the first digit: 7 stays at 10 and is drawn as 07, while 125 reaches
        // 100 and is drawn as 1, 2, 5.
        while (place * 10 <= number)
        {
            place *= 10;
        }

        for (; place > 0; place /= 10)
        {
            pen.X += painter.Text(Digits[number / place % 10], style, pen, Align.Start);
        }
    }
}
