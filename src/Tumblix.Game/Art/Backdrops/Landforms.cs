/*
 * Turns random draws into polygons for one hill, tower or tree at a time. Scenery.All picks the
 * method for a scenery, and RidgeSketch.Compose calls it until the strides it returns fill a
 * period. A stride shorter than the shape is wide makes neighbours overlap. The sketch shifts the
 * shapes along and turns them the same way round, so corners may be listed in either direction.
 * Lit and Bright show only where a Body lies under them. The draws come from one seeded sequence,
 * so adding or reordering one changes the shapes that follow.
 */
using static Tumblix.Game.Art.Backdrops.RidgeSketch;

namespace Tumblix.Game.Art.Backdrops;

/// <summary>The nine silhouettes. Light falls from the left, as it does on the planets and the orbs.</summary>
internal static class Landforms
{
    public static float Peak(RidgeSketch sketch)
    {
        float high = sketch.Between(0.55f, 1), wide = high * sketch.Between(0.85f, 1.15f);
        var summit = new Vector2(0, high);
        var shoulder = new Vector2(-wide * 0.42f, high * sketch.Between(0.5f, 0.64f));
        // The spine zigzags from the summit to the foot and closes the lit face, which leaves the
        // right side dark.
        Vector2[] spine =
            [new(wide * 0.05f, high * 0.74f), new(-wide * 0.07f, high * 0.55f), new(wide * 0.1f, high * 0.3f), new(0, 0)];
        sketch.Body(new(-wide, 0), shoulder, summit, new(wide * 0.35f, high * sketch.Between(0.58f, 0.7f)), new(wide, 0));
        sketch.Lit([new(-wide, 0), shoulder, summit, .. spine]);
        // Only peaks above 0.75 get a bright cap. Its lower edge meets the spine at the spine's
        // first corner.
        if (high > 0.75f)
        {
            sketch.Bright(summit, Vector2.Lerp(summit, shoulder, 0.5f), new(-wide * 0.09f, high * 0.82f),
                new(-wide * 0.05f, high * 0.74f), Vector2.Lerp(summit, spine[0], 0.7f));
        }

        // With a width of 0.8 the stride is 0.76 to 1.04, while two such peaks need 1.6 to stand
        // clear.
        return wide * sketch.Between(0.95f, 1.3f);
    }

    public static float Mesa(RidgeSketch sketch)
    {
        float high = sketch.Between(0.42f, 0.95f), top = sketch.Between(0.07f, 0.3f), ledge = high * sketch.Between(0.42f, 0.62f);
        Vector2[] flank = [new(
            top, high), new(top + 0.035f, ledge), new(top + 0.08f, ledge - 0.02f), new(top + 0.12f, 0.24f), new(top + 0.4f, 0)];
        // Mirrored and reversed, the flank runs from the left foot up to the top, so the two
        // halves join into one outline.
        Vector2[] left = [.. flank.Reverse().Select(corner => corner with { X = -corner.X })];
        sketch.Body([.. left, .. flank]);
        sketch.Lit(
            [.. left, new(-top * 0.3f, high), new(-top * 0.45f, ledge), new(-top * 0.2f, ledge - 0.04f), new(-top * 0.5f, 0)]);
        // This thin layer of rock reaches 0.04 past the top on both sides because the flanks widen
        // below it. The clip to the body cuts off the excess.
        sketch.Lit(Box(-top - 0.04f, high - 0.1f, top + 0.04f, high - 0.085f));
        return top + sketch.Between(0.45f, 0.8f);
    }

    public static float DomeOrArch(RidgeSketch sketch)
    {
        bool arch = sketch.Chance(0.45f);
        var radii = arch ? new Vector2(sketch.Between(0.42f, 0.6f), sketch.Between(0.7f, 0.98f))
            : new Vector2(sketch.Between(0.4f, 0.62f), sketch.Between(0.38f, 0.66f));
        // The opening runs backwards from the end of the outer arc, which makes the outline a
        // band. With a radius of 0.5 it spans -0.31 to 0.35 and leaves legs of 0.19 and 0.15. A
        // dome has no opening and closes along the ground.
        Vector2[] opening = arch ? Arc(new(0.02f, 0), radii - new Vector2(0.17f, 0.13f), 180, 0) : [];
        sketch.Body([.. Arc(default, radii, 0, 180), .. opening]);
        // A crescent between the outline and a narrower ellipse. The factor 0.82 keeps it on an
        // arch's thin leg.
        sketch.Lit([.. Arc(default, radii, 80, 180), .. Arc(default, radii * new Vector2(arch ? 0.82f : 0.55f, 0.99f), 180, 80)]);
        return radii.X + sketch.Between(0.3f, 0.6f);
    }

    public static float Spire(RidgeSketch sketch)
    {
        float high = sketch.Chance(0.45f) ? sketch.Between(0.75f, 1) : sketch.Between(0.35f, 0.65f);
        float wide = sketch.Between(0.17f, 0.27f), lean = sketch.Between(-0.04f, 0.04f);
        sketch.Body([.. Flank(-1), .. Flank(1).Reverse()]);
        sketch.Lit([.. Flank(-1), new(0, 0)]);
        return sketch.Between(0.16f, 0.4f);

        // The width shrinks faster than in a straight cone: halfway up, 0.5 * 0.725 leaves 0.36 of
        // it. At t = 1 it is zero, so both flanks end in the same tip.
        Vector2[] Flank(float side) => Curve(t => new(side * wide * (1 - t) * (1 - 0.55f * t) + lean * t, high * t));
    }

    public static float Dune(RidgeSketch sketch)
    {
        float high = sketch.Between(0.45f, 0.78f), wide = sketch.Between(1.3f, 1.8f);
        // Dividing by the sine of 1.35 makes the curve end exactly at the crest, and the power
        // flattens its start: a tenth of the way along it has reached only 0.04 of the height.
        var windward = Curve(t => new(-wide * (1 - t), high * MathF.Pow(MathF.Sin(t * 1.35f) / MathF.Sin(1.35f), 1.6f)));
        sketch.Body([.. windward, .. Curve(t => new(wide * 0.9f * t, high * (1 - t) * (1 - 0.6f * t)))]);
        // The lit side ends in a wavy line that starts at the crest and meets the ground near x =
        // -0.29.
        sketch.Lit([.. windward, .. Curve(t => new(0.2f * MathF.Sin(t * 6.5f) * (0.4f + t) - 0.35f * t, high * (1 - t)))]);
        return wide * sketch.Between(0.8f, 1.05f);
    }

    public static float Crystals(RidgeSketch sketch)
    {
        float size = sketch.Between(0.55f, 0.97f);
        // A positive angle leans to the left. The angle 0 also marks the main crystal, which alone
        // gets the full length.
        foreach (float fan in (float[])[-0.55f, 0.5f, 0])
        {
            var turn = Matrix3x2.CreateRotation(fan + sketch.Between(-0.16f, 0.16f));
            float length = size * (fan == 0 ? 1 : sketch.Between(0.55f, 0.75f)), half = size * sketch.Between(0.07f, 0.1f);
            float neck = length - half * 1.7f;
            sketch.Body(Turned(new(-half, 0), new(-half, neck), new(0, length), new(half, neck), new(half, 0)));
            sketch.Lit(Turned(new(-half, 0), new(-half, neck), new(0, length), new(0, 0)));
            sketch.Bright(Turned(new(-half, neck), new(0, length), new(0, neck - half * 0.5f)));

            Vector2[] Turned(params Vector2[] corners) => [.. corners.Select(corner => Vector2.Transform(corner, turn))];
        }

        // A low mound fills the gaps between the crystals where they fan out from their shared
        // root.
        sketch.Body(new(-0.7f, 0), new(0, 0.3f), new(0.7f, 0));
        return sketch.Between(0.55f, 1);
    }

    public static float Volcano(RidgeSketch sketch)
    {
        float high = sketch.Between(0.45f, 0.95f), wide = high * 1.35f, rim = high * 0.12f;
        // The two middle corners lie just below the rim and form the crater's dip.
        sketch.Body([.. Flank(-1), new(-rim * 0.3f, high - 0.025f), new(rim * 0.4f, high - 0.015f), .. Flank(1).Reverse()]);
        sketch.Lit([.. Flank(-1), new(-rim * 0.4f, high), new(-rim * 1.2f, high * 0.55f), new(-rim * 0.6f, high * 0.4f),
            new(-rim * 3, 0)]);
        if (high > 0.62f)
        {
            float bend = sketch.Between(-0.2f, 0.25f);
            sketch.Bright([.. Lava(-1), .. Lava(1).Reverse()]);
            sketch.Bright(new(-rim, high), new(rim, high), new(rim * 0.8f, high - 0.04f), new(-rim * 0.7f, high - 0.05f));

            // The two edges start 0.044 apart at the rim and meet at a quarter of the height. The
            // squared bend lets the stream leave the crater nearly straight.
            Vector2[] Lava(float side) =>
                Curve(t => new(bend * t * t + 0.025f * MathF.Sin(t * 11) + side * 0.022f * (1 - t), high * (1 - 0.75f * t)));
        }

        return wide * sketch.Between(0.95f, 1.3f);

        Vector2[] Flank(float side) => Curve(t => new(side * (rim + wide * (1 - t) * (1 - 0.55f * t)), high * t));
    }

    public static float Tower(RidgeSketch sketch)
    {
        float high = sketch.Between(0.3f, 0.84f), half = sketch.Between(0.07f, 0.14f);
        float slant = sketch.Chance(0.3f) ? 0.07f : 0;
        sketch.Body(new(-half, 0), new(-half, high), new(half, high + slant), new(half, 0));
        sketch.Lit(Box(-half, 0, -half * 0.55f, high));
        if (slant == 0 && high > 0.6f)
        {
            sketch.Body(Box(-half * 0.55f, 0, half * 0.55f, high + 0.05f));
            // The mast sets the limit for the height: 0.84 + 0.16 is exactly the 1 that a landform
            // may reach.
            sketch.Body(new(-0.012f, high), new(0, high + 0.16f), new(0.012f, high));
        }

        // Windows stop above 0.2 and start right of the lit strip. A tower of height 0.3 and half
        // width 0.07 has one row of two places, each lit with a chance of 0.4.
        for (float y = high - 0.06f; y > 0.2f; y -= 0.055f)
        {
            for (float x = -half * 0.4f; x < half - 0.035f; x += 0.04f)
            {
                if (sketch.Chance(0.4f))
                {
                    sketch.Bright(Box(x, y, x + 0.02f, y + 0.018f));
                }
            }
        }

        return half + sketch.Between(0.1f, 0.24f);
    }

    public static float Toadstool(RidgeSketch sketch)
    {
        float high = sketch.Between(0.36f, 0.8f), stem = high * 0.05f;
        var cap = new Vector2(sketch.Between(-0.1f, 0.1f), high);
        var radii = new Vector2(high * sketch.Between(0.32f, 0.45f), high * 0.23f);
        sketch.Body([.. Stem(-1), .. Stem(1).Reverse()]);
        // The underside is the lower half of a much flatter ellipse. The cap's top lies at 1.23
        // times the height, at most 0.984.
        sketch.Body([.. Arc(cap, radii, 0, 180), .. Arc(cap, radii with { Y = 0.035f }, 180, 360)]);
        sketch.Body(Arc(default, new(0.6f, sketch.Between(0.18f, 0.3f)), 0, 180));
        sketch.Lit(Arc(cap, radii, 0, 180));
        // Spots are placed in shares of the cap's radii, so they stay on it at any size.
        foreach (var spot in (Vector2[])[new(-0.55f, 0.35f), new(-0.05f, 0.68f), new(0.45f, 0.35f)])
        {
            sketch.Bright(Arc(cap + radii * spot, radii * new Vector2(0.12f, 0.14f) * sketch.Between(0.7f, 1.2f), 0, 360));
        }

        return sketch.Between(0.45f, 0.85f);

        // The stem is slimmest at 0.7 of its height and almost three times as wide at the foot. It
        // bends towards the cap's centre, which it reaches at t = 1.
        Vector2[] Stem(float side) => Curve(t => new(cap.X * t * t + side * stem * (1 + 4 * (t - 0.7f) * (t - 0.7f)), high * t));
    }

    private static Vector2[] Box(float left, float bottom, float right, float top) =>
        [new(left, bottom), new(left, top), new(right, top), new(right, bottom)];
}
