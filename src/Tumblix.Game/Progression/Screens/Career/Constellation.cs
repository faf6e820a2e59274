using System.Collections.Immutable;
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Input;
using Tumblix.Engine.Scenes;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;

namespace Tumblix.Game.Progression.Screens.Career;

/// <summary>
/// An expedition's chapters as stars along one trail, which is lit as far as the player has come. The trail winds down the
/// map: every other expedition runs from right to left.
/// </summary>
public sealed class Constellation : Widget
{
    private const float SideMargin = 80;
    private const float HighestStar = 204;
    private const float LowestStar = 390;
    private const float DotSpacing = 12;
    private const float SparkUnitsPerSecond = 70;

    /// <summary>
    /// How low each star hangs, from 0 to 1. The first is low and the last is high, so that their names are out of the way of
    /// the trail, which comes in from above and leaves downwards.
    /// </summary>
    private static readonly ImmutableArray<ImmutableArray<float>> Shapes =
    [
        [0.9f, 0.3f, 0.8f, 0, 0.48f, 0.95f, 0.35f, 0.85f, 0.1f],
        [0.75f, 0.15f, 0.6f, 1, 0.3f, 0.78f, 0.05f, 0.85f, 0.3f],
        [0.7f, 0.1f, 0.95f, 0.38f, 1, 0.42f, 0, 0.85f, 0.25f],
        [0.85f, 0.35f, 1, 0.1f, 0.58f, 1, 0.25f, 0.9f, 0],
    ];

    private readonly int expedition;
    private readonly List<ChapterButton> stars;
    private readonly SKColor color;
    private readonly bool leadsOn;

    /// <param name="leadsOn">Whether the next expedition is open.</param>
    public Constellation(int expedition, List<ChapterButton> stars, SKColor color, bool leadsOn)
    {
        (this.expedition, this.stars, this.color, this.leadsOn) = (expedition, stars, color, leadsOn);
        foreach (var (index, star) in stars.Index())
        {
            star.IsNamedAbove = Shape[index] < 0.5f;
            Add(star);
        }
    }

    private ImmutableArray<float> Shape => Shapes[expedition];

    /// <summary>1 for a trail that runs to the right, -1 for one that runs to the left.</summary>
    private int Heading => expedition % 2 == 0 ? 1 : -1;

    protected override void ArrangeContent(SKRect inner)
    {
        foreach (var (index, star) in stars.Index())
        {
            float along = (float)index / (stars.Count - 1) - 0.5f;
            var center = new Vector2(
                inner.MidX + Heading * along * (inner.Width - 2 * SideMargin), float.Lerp(HighestStar, LowestStar, Shape[index]));
            star.Arrange(SKRect.Around(center, new(ChapterButton.Diameter)));
        }
    }

    // Left and right follow the trail, however it zigzags; up and down leave it at once.
    protected override bool OnKey(KeyPress press)
    {
        if (press.Direction == Vector2.Zero || Stage.Focus.Current is not ChapterButton current)
        {
            return false;
        }

        bool onwards = press.Direction.X * Heading + press.Direction.Y > 0;
        List<Widget> order = [.. onwards ? Stage.Focus.Reachable : Stage.Focus.Reachable.Reverse()];
        var ahead = order.Skip(order.IndexOf(current) + 1);
        var next = press.Direction.X != 0
            ? ahead.FirstOrDefault(widget => widget is ChapterButton)
            : ahead.Concat(order).FirstOrDefault(widget => widget.Parent != this);
        next?.Focus();
        return true;
    }

    protected override void Draw(Painter painter)
    {
        Vector2 first = stars[0].Bounds.Center, last = stars[^1].Bounds.Center;
        if (expedition > 0)
        {
            DrawLeg(painter, first with { Y = 0 }, first, stars[0].Enabled);
        }

        for (int i = 1; i < stars.Count; i++)
        {
            DrawLeg(painter, stars[i - 1].Bounds.Center, stars[i].Bounds.Center, stars[i].Enabled);
        }

        if (expedition < Shapes.Length - 1)
        {
            DrawLeg(painter, last, last with { Y = Size.Y }, leadsOn);
        }
    }

    private void DrawLeg(Painter painter, Vector2 from, Vector2 to, bool isLit)
    {
        float length = Vector2.Distance(from, to);
        if (!isLit)
        {
            for (float at = DotSpacing / 2; at < length; at += DotSpacing)
            {
                painter.FillCircle(Vector2.Lerp(from, to, at / length), 1.6f, Palette.Text.Faded(0.4f));
            }

            return;
        }

        painter.Line(from, to, color.Faded(0.16f), 10);
        painter.Line(from, to, color, 2.5f);
        float share = (float)(Stage.Time.RealNow * SparkUnitsPerSecond % length) / length;
        var spark = Vector2.Lerp(from, to, share);
        painter.Glow(spark, 16, color.Faded(MathF.Sin(share * MathF.PI)));
        painter.FillCircle(spark, 2.5f, Palette.Text.Faded(MathF.Sin(share * MathF.PI)));
    }
}
