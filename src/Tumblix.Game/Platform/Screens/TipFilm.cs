/*
 * Plays short looping scenes of an orb that rolls and jumps past coins, each described by data
 * alone: the ground's corners, timed stops and pickup times. Draw works out the whole moving
 * picture from the seconds played, so nothing is carried over from one frame to the next. PlaceAt
 * turns a second into a position for the orb, its trail and the pickups alike, which keeps the
 * coins on the orb's path when a route changes. DrawSet adds the still scenery behind them.
 */
using System.Collections.Immutable;
using Tumblix.Engine.Drawing;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Backdrops;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Orbs;

namespace Tumblix.Game.Platform.Screens;

/// <summary>A few seconds of an orb showing a trick, on a set 16 units wide and 8 high with y downwards.</summary>
/// <param name="Ground">The corners of the ground's surface, from left to right.</param>
/// <param name="Route">Where the orb is at which second.</param>
/// <param name="Pickups">The seconds at which the orb meets a coin; the last one is a fragment if the film has one.</param>
internal sealed record TipFilm(
    string TextKey,
    int Background,
    ImmutableArray<Vector2> Ground,
    ImmutableArray<TipFilm.Stop> Route,
    ImmutableArray<float> Pickups)
{
    public const float Aspect = Width / Height;

    private const float Width = 16;
    private const float Height = 8;
    private const float OrbRadius = 0.5f;
    /// <summary>
    /// The routes end at second 3.8 beyond the right edge, so the orb is out of sight when the film
    /// starts over. The 8 seconds of TipClip show it twice.
    /// </summary>
    private const float LoopSeconds = 4;
    private const float BurstSeconds = 0.3f;
    private const int TrailLength = 8;

    /// <summary>
    /// Two corners with the same X make a wall. The orb's centre keeps OrbRadius away from the
    /// surface: at 6.5 over ground at 7, and at 8.5 beside the wall at 9.
    /// </summary>
    public static readonly ImmutableArray<TipFilm> All =
    [
        new(
            "tip-wall", 4, [new(0, 7), new(9, 7), new(9, 2.5f), new(16, 2.5f)],
            [new(0, -1, 6.5f), new(1, 5.5f, 6.5f), new(1.45f, 8.5f, 5.2f, 0.5f), new(1.85f, 8.5f, 3.8f, 0.4f),
                new(2.25f, 8.5f, 2.4f, 0.4f), new(2.85f, 11, 2, 1.1f), new(3.8f, 17, 2)],
            [3.05f, 3.25f, 3.45f]),
        new(
            "tip-fragment", 5, [new(0, 6), new(5.5f, 6), new(5.5f, 9), new(10.5f, 9), new(10.5f, 6), new(16, 6)],
            [new(0, -1, 5.5f), new(1.2f, 4.5f, 5.5f), new(2.6f, 11.5f, 5.5f, 3.2f), new(3.8f, 17, 5.5f)],
            [1.4f, 1.62f, 2.18f, 2.4f, 1.9f]) { HasFragment = true },
        new(
            "tip-steps", 6, [new(0, 7), new(6, 7), new(6, 5.8f), new(10, 5.8f), new(10, 4.6f), new(16, 4.6f)],
            [new(0, -1, 6.5f), new(0.9f, 3.2f, 6.5f), new(1.8f, 7.5f, 5.3f, 1.9f), new(2.7f, 11.8f, 4.1f, 1.9f),
                new(3.8f, 17, 4.1f)],
            [1.4f, 2.3f, 3.1f]),
    ];

    private bool HasFragment { get; init; }

    public void Draw(Painter painter, SKRect area, float seconds, int orb)
    {
        painter.Baked(this, area, static (painter, film, size) => film.DrawSet(painter, SKRect.Create(size)));
        painter.Canvas.Save();
        painter.Canvas.ClipRect(area);
        // Positions are scaled by the unit but not moved by the area's corner, so the area has to
        // start at the canvas's origin.
        float unit = area.Height / Height, now = seconds % LoopSeconds;
        for (int i = 0; i < Pickups.Length; i++)
        {
            DrawPickup(
                painter, PlaceAt(Pickups[i]) * unit, unit, now - Pickups[i], HasFragment && i == Pickups.Length - 1 ? orb : null);
        }

        // Goes from the oldest spot, 0.24 seconds back, to the newest, so that the larger circles
        // cover the smaller ones. Times below zero are held at the first stop by PlaceAt.
        for (int i = TrailLength; i > 0; i--)
        {
            float fade = 1 - (float)i / (TrailLength + 1);
            painter.FillCircle(PlaceAt(now - i * 0.03f) * unit, OrbRadius * unit * fade, OrbArt.ColorOf(orb).Faded(0.25f * fade));
        }

        var place = PlaceAt(now);
        OrbArt.Draw(painter, orb, place * unit, OrbRadius * unit, roll: place.X / OrbRadius);
        painter.Canvas.Restore();
    }

    private static void DrawPickup(Painter painter, Vector2 center, float unit, float sinceCollected, int? fragmentOf)
    {
        if (sinceCollected > 0)
        {
            // Halfway through the burst, at 0.15 seconds, the ring's radius is 0.65 units. From
            // 0.3 seconds on, the spread stays at 1 and the colour is faded to 0.
            float spread = Math.Min(1, sinceCollected / BurstSeconds);
            painter.StrokeCircle(center, unit * (0.3f + 0.7f * spread), Palette.Coin.Faded(1 - spread), 3);
        }
        else if (fragmentOf is { } orb)
        {
            ItemArt.Fragment(painter, orb, center, 0.5f * unit);
        }
        else
        {
            ItemArt.Coin(painter, center, 0.28f * unit);
        }
    }

    private void DrawSet(Painter painter, SKRect area)
    {
        var scenery = Scenery.Of(Background);
        float unit = area.Height / Height;
        using var frame = new SKRoundRect(area, Corner.Button);
        // The outline runs one unit past both sides and two below the set, so that the edge line
        // shows along the surface and not around the border.
        using var ground = Brushes.Polygon(
        [
            .. Ground.Prepend(Ground[0] with { X = -1 }).Append(Ground[^1] with { X = Width + 1 })
                .Concat([new(Width + 1, Height + 2), new(-1, Height + 2)]).Select(corner => corner * unit),
        ]);
        painter.Canvas.ClipRoundRect(frame, antialias: true);
        scenery.Draw(painter, area);
        painter.Canvas.DrawPath(ground, painter.Fill(scenery.Ground));
        painter.Canvas.DrawPath(ground, painter.Stroke(scenery.Edge, 3));
    }

    private Vector2 PlaceAt(float seconds)
    {
        int next = 1;
        // Stops at the last entry, so a time after it still has a stretch to be placed on. A route
        // needs at least two stops, and their seconds must rise, as the share divides by the
        // difference.
        while (next < Route.Length - 1 && Route[next].Seconds < seconds)
        {
            next++;
        }

        var (from, to) = (Route[next - 1], Route[next]);
        float share = Math.Clamp((seconds - from.Seconds) / (to.Seconds - from.Seconds), 0, 1);
        // The factor 4 * share * (1 - share) is 0 at both stops and 1 halfway, so the arc peaks at
        // Hop; y points down, hence the minus. In "tip-fragment", second 1.9 is halfway from 1.2
        // to 2.6: x is 8, and y is 5.5 - 3.2 = 2.3.
        return new(float.Lerp(from.X, to.X, share), float.Lerp(from.Y, to.Y, share) - 4 * to.Hop * share * (1 - share));
    }

    /// <param name="Hop">How high the orb arcs on its way here.</param>
    public readonly record struct Stop(float Seconds, float X, float Y, float Hop = 0);
}
