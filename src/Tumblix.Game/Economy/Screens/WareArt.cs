using Tumblix.Engine.Drawing;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Orbs;

namespace Tumblix.Game.Economy.Screens;

/// <summary>Still lifes of what the market sells. Each stands in the middle of its area, as large as fits.</summary>
internal static class WareArt
{
    /// <summary>The width of a still life over its height.</summary>
    private const float Aspect = 1.3f;

    /// <param name="size">From 0, a handful, to 4, a chest.</param>
    public static void Coins(Painter painter, SKRect area, int size)
    {
        const int Chest = 4;
        var (center, unit) = Frame(area);
        painter.Glow(center, unit * 1.5f, Palette.Coin.Faded(0.12f + 0.04f * size));
        if (size == Chest)
        {
            BoxArt.Draw(painter, center + new Vector2(0, 0.2f) * unit, 0.7f * unit, Palette.Coin, open: 0.6f);
        }

        // A pyramid, drawn from its top down so that the lower rows lie in front. The chest has only the lowest.
        int rows = size + 2;
        float radius = unit * (0.4f - 0.045f * size);
        for (int row = size == Chest ? rows - 1 : 0; row < rows; row++)
        {
            for (int coin = 0; coin <= row; coin++)
            {
                float untidiness = 0.12f * MathF.Sin(coin * 5 + row * 3);
                var place = new Vector2((coin - row / 2f) * 1.6f, (row - (rows - 1) / 2f) * 1.3f + untidiness);
                ItemArt.Coin(painter, center + place * radius, radius);
            }
        }
    }

    public static void Fragments(Painter painter, SKRect area) =>
        Fan(painter, area, 24, [2, 4, 3], (orb, radius) => ItemArt.Fragment(painter, orb, default, radius));

    public static void Notes(Painter painter, SKRect area) =>
        Fan(painter, area, 14, [0, 0, 0], (_, radius) => ItemArt.Note(painter, default, radius));

    public static void Orbs(Painter painter, SKRect area) =>
        Fan(painter, area, 0, [3, 2, 4], (orb, radius) => OrbArt.Draw(painter, orb, default, 0.85f * radius, glow: 0.6f));

    public static void PowerUps(Painter painter, SKRect area) =>
        Fan(painter, area, 12, [1, 5, 3], (id, radius) => PowerUp(painter, id, default, 0.8f * radius));

    public static void LootBox(Painter painter, SKRect area)
    {
        var (center, unit) = Frame(area);
        BoxArt.Draw(painter, center, 0.85f * unit, Palette.Note);
    }

    /// <summary>A power-up's icon on a round token.</summary>
    public static void PowerUp(Painter painter, int id, Vector2 center, float radius)
    {
        painter.Glow(center, 1.8f * radius, Palette.Accent.Faded(0.25f));
        painter.FillCircle(center, radius, Palette.Panel.Mixed(Palette.Accent, 0.16f));
        painter.StrokeCircle(center, radius, Palette.Accent.Faded(0.7f), Math.Max(1.5f, radius / 20));
        painter.Icon(PowerUpIcons.Of(id), center, MathF.Round(1.1f * radius), Palette.Accent);
    }

    private static (Vector2 Center, float Unit) Frame(SKRect area) =>
        (area.Center, Math.Min(area.Height, area.Width / Aspect) / 2);

    /// <summary>Two small things that lean outwards behind a large one, which is drawn last.</summary>
    private static void Fan(Painter painter, SKRect area, float lean, ReadOnlySpan<int> things, Action<int, float> draw)
    {
        var (center, unit) = Frame(area);
        for (int i = 0; i < things.Length; i++)
        {
            int side = i == 2 ? 0 : 2 * i - 1;
            painter.Canvas.Save();
            painter.Canvas.Translate(center + new Vector2(0.82f * side, 0.18f * Math.Abs(side)) * unit);
            painter.Canvas.RotateDegrees(lean * side);
            draw(things[i], unit * (side == 0 ? 0.82f : 0.56f));
            painter.Canvas.Restore();
        }
    }
}
