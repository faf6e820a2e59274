/*
 * Checks what a LevelView shows: where its cameras look while an orb moves, which edges and
 * outlines the ground gets, and which pixels come out of painting. The camera tests play a
 * Playground one step at a time and call AfterStep and then Advance on the view after each step,
 * so that the camera is judged at every moment of a run. The pixel tests paint into one small
 * picture through Paint and read it back. xUnit creates a new instance of the class for each test
 * case, so the picture and painter are not shared between cases, and Dispose releases them.
 */
using SkiaSharp;
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Timing;
using Tumblix.Game.Art.Backdrops;
using Tumblix.Game.Levels.Screens.View;
using Tumblix.Formats.Maps;
using Tumblix.Harness;
using static Tumblix.Game.Tests.Levels.Playground;

namespace Tumblix.Game.Tests.Levels;

public sealed class LevelViewTests : IDisposable
{
    /// <summary>
    /// Has the size of the picture, so a point converted by a camera with this viewport is directly
    /// a pixel of the picture.
    /// </summary>
    private static readonly SKRect Screen = SKRect.Create(480, 270);

    private readonly Picture picture = new(480, 270);
    private readonly Painter painter = new();

    /// <summary>
    /// The first piece is 4 by 2 with a perimeter of 12. A neighbour of the same size adds 12, but
    /// the shared side of length 2 drops out of both: 12 + 12 - 4 = 20. The overlapping piece adds
    /// 10 and hides the outline of the 1 by 1 overlap: 12 + 10 - 4 = 18. A buried piece adds
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 8, 2, 20)] // side by side
    [InlineData(4, 0, 8, 3, 22)] // a step
    [InlineData(3, 1, 5, 4, 18)] // overlapping
    [InlineData(1, 0.5f, 2, 1.5f, 12)] // buried
    [InlineData(5, 0, 9, 2, 24)] // apart
    public void GroundIsEdgedOnlyWhereItMeetsTheAir(float left, float bottom, float right, float top, float perimeter)
    {
        var edges = new GroundEdges(new LevelLayout([Ground(0, 0, 4, 2), Ground(left, bottom, right, top)], [], [], []));

        (Vector2 From, Vector2 To)[] open = [.. edges.Of(0), .. edges.Of(1)];

        Assert.Equal(perimeter, open.Sum(edge => Vector2.Distance(edge.From, edge.To)), tolerance: 0.05f);
    }

    [Fact]
    public void AnOutlineShowsTheFloorOfAValleyButNotTheDepthOfTheGroundNorTheWallsAndCeiling()
    {
        Solid[] ground =
        [
            Ground(-30, -10, -20, 20), Ground(-20, -10, 0, 0), Ground(0, -10, 10, -6), Ground(10, -10, 30, 0),
            Ground(-20, 12, 30, 14),
        ];
        var layout = new LevelLayout(ground, [new(5, -3)], [new(-15, 2)], [new Box(new(24, 0), new(26, 6))]);

        // The frame reaches from the point at x = -15 to 25, the middle of the box. Its bottom is
        // the valley's floor at -6 and not the underside at -10, and its top of 2 stays below the
        // ceiling at 12 and the wall's top at 20.
        Assert.Equal(new Box(new(-15, -6), new(25, 2)), LevelOutline.Framed(layout));
    }

    /// <summary>
    /// The viewport is 360 pixels high for 36 units, so a unit is 10 pixels, and its middle is
    /// (640, 540). The point lies (6, 5) from the camera's center, which gives (640 + 60, 540 - 50)
    /// = (700, 490). A quarter turn makes the offset (60, -50) into (50, 60), and a half turn into
    /// (-60, 50).
    /// </summary>
    [Theory]
    [InlineData(0, 700, 490)]
    [InlineData(90, 690, 600)]
    [InlineData(180, 580, 590)]
    public void ACameraConvertsBothWays(float rotation, float x, float y)
    {
        var camera =
            new LevelCamera { Viewport = new(0, 360, 1280, 720), Center = new(10, 5), VisibleHeight = 36, Rotation = rotation };

        Assert.InRange(Vector2.Distance(new(x, y), camera.ToScreen(new Vector2(16, 10))), 0, 0.01f);
        Assert.InRange(Vector2.Distance(new(16, 10), camera.ToWorld(new(x, y))), 0, 0.01f);
    }

    [Theory]
    [InlineData(75)]
    [InlineData(46)]
    public void TheCameraKeepsTheOrbInViewAndShowsWhereItIsGoing(float fieldOfView)
    {
        var playground = new Playground(new Vector2(0, 60), Floor);
        using var view = new LevelView(playground.Level, 0);
        var camera = view.Cameras[0];
        camera.FieldOfView = fieldOfView;
        view.Cut();

        for (int step = 0; step < 200; step++)
        {
            playground.Play(1, move: 1);
            view.AfterStep();
            view.Advance(GameTime.StepSeconds, 1);
            // Growing by a negative amount shrinks the box, so the orb's center has to stay half a
            // unit inside the picture.
            Assert.True(camera.Visible.Grown(-0.5f).Contains(playground.Orb.Position), $"out of view in step {step}");
            bool showsWhatIsBelow = camera.Center.Y < playground.Orb.Position.Y || camera.Visible.Min.Y < 0;
            // Binds only while the orb falls faster than 25: the camera must then be centered
            // below it or already show the floor, whose top is at 0.
            Assert.True(playground.Orb.Velocity.Y > -25 || showsWhatIsBelow, $"not looking down in step {step}");
        }

        Assert.True(camera.Center.X > playground.Orb.Position.X + 1);
    }

    [Theory]
    [InlineData(75, 0)]
    [InlineData(75, 6)]
    [InlineData(46, 0)]
    [InlineData(46, 2)]
    public void TheFloorThatAJumpEndsOnIsInViewFromTheTopOfTheJumpOn(float fieldOfView, float drop)
    {
        // The orb starts on a ledge that ends at x = 2 and jumps off it to the right, down to the
        // floor at 0. With a drop of 0 the ledge is level with the floor.
        var playground = new Playground(new Vector2(0, drop + 0.5f), Floor, Ground(-20, -1, 2, drop));
        using var view = new LevelView(playground.Level, 0);
        view.Cameras[0].FieldOfView = fieldOfView;
        view.Cut();

        for (int step = 0; step < 70; step++)
        {
            playground.Play(1, move: 1, jump: step == 0);
            view.AfterStep();
            view.Advance(GameTime.StepSeconds, 1);
            // The floor may be missing while the orb rises and until its fall reaches a speed of
            // 3; from then on each step has to show it.
            Assert.True(playground.Orb.Velocity.Y > -3 || view.Cameras[0].Visible.Min.Y < 0, $"no floor in step {step}");
        }
    }

    [Theory]
    [InlineData(75, 1280, 720, 24)]
    [InlineData(46, 1280, 360, 12)]
    [InlineData(46, 1280, 360, 24)]
    [InlineData(75, 1280, 720, 40)]
    [InlineData(46, 1280, 360, 40)]
    public void TheEndOfALongFallIsInViewWellBeforeTouchdown(float fieldOfView, int width, int height, float drop) =>
        AssertTheFloorIsSeenInTime(
            new Playground(new Vector2(0, drop + 0.5f), Floor, Ground(-20, -1, 2, drop)), fieldOfView, width, height, move: 1);

    /// <summary>
    /// With no sideways move the orb comes down where the block was, and reaches the floor because
    /// the block is off by then. A camera that took the block for the landing place would show the
    /// floor too late.
    /// </summary>
    [Fact]
    public void AFloorUnderABlockThatFlashesOffBeforeTheOrbGetsThereIsInViewWellBeforeTouchdown() =>
        AssertTheFloorIsSeenInTime(
            new Playground(new Vector2(0, 12.5f), Floor, Block(new FlashingPlatform { flashingRate = 30 }, -4, 6, width: 8)),
            fieldOfView: 46, 1280, 360, move: 0);

    private static void AssertTheFloorIsSeenInTime(Playground playground, float fieldOfView, int width, int height, float move)
    {
        using var view = new LevelView(playground.Level, 0);
        var camera = view.Cameras[0];
        (camera.Viewport, camera.FieldOfView) = (SKRect.Create(width, height), fieldOfView);
        view.Cut();

        List<bool> floorShown = [];
        // The orb's center rests about 0.5 above the floor, so 0.6 counts as touchdown. That last
        // step is not recorded.
        while (playground.Play(1, move)[0].Position.Y > 0.6f)
        {
            view.AfterStep();
            view.Advance(GameTime.StepSeconds, 1);
            floorShown.Add(camera.Visible.Min.Y < -0.1f);
        }

        // Counts the unbroken run of steps at the end in which the floor was shown. For no, no,
        // yes, yes, yes it is 5 - 1 - 1 = 3. If the floor was never out of view, FindLastIndex
        // gives -1 and all steps count. A glimpse that is lost again does not.
        int warned = floorShown.Count - floorShown.FindLastIndex(shown => !shown) - 1;
        Assert.True(warned >= 0.4f * GameTime.StepsPerSecond, $"the floor came into view {warned} steps before touchdown");
    }

    [Fact]
    public void TheCameraShowsLittleOfTheWallsOfAClosedLevelAndNothingBeyond()
    {
        var playground = new Playground(new Vector2(3, 1), Ground(-30, -3, 90, 0), Ground(-30, 0, 0, 30), Ground(60, 0, 90, 30));
        using var view = new LevelView(playground.Level, 0);

        view.Advance(GameTime.StepSeconds, 1);

        // The lower left corner may show up to 4 units of the wall, whose face is at x = 0, and
        // must not go below the ground's underside at -3.
        Assert.True(new Box(-4, -3, 0, 0).Contains(view.Cameras[0].Visible.Min));
    }

    /// <summary>Generated ground and the maps built on it: walls at both ends, a valley deeper than they are.</summary>
    public static TheoryData<string, int> OpenMaps => new() { { "training", 1 }, { "training", 2 }, { "custom", 3 } };

    [Theory]
    [MemberData(nameof(OpenMaps))]
    public void TheFirstPictureOfAnyMapShowsLittleOfTheWallBehindTheStart(string kind, int seed)
    {
        var pieces = kind == "training"
            ? TrainingMap.Generate(new Random(seed))
            : MapPieces.From(SampleMaps.Landscape<SerializeableLocalTumblixMap>(seed));
        var layout = pieces.ToLayout(4);
        using var view = new LevelView(new LevelSimulation(layout), 0);

        view.Advance(GameTime.StepSeconds, 1);

        var seen = view.Cameras[0].Visible;
        float behindThePad = LevelLayout.PadAround(layout.Starts[0]).Min.X - seen.Min.X;
        // The share of the picture's width that lies behind the starting pad. Below 0 the pad
        // itself would be cut off.
        Assert.InRange(behindThePad / seen.Size.X, 0, 0.2f);
        Assert.InRange(seen.Min.X, layout.Bounds.Min.X, layout.Bounds.Max.X);
    }

    [Fact]
    public void TheRidgesCoverTheViewWhereverTheCameraIs()
    {
        foreach (var scenery in Scenery.All)
        {
            foreach (var camera in (Vector2[])[new(-777.7f, -500), new(0, 0), new(12345.6f, 500)])
            {
                // Pixels that the ridges miss stay transparent and fail the check on alpha.
                picture.Canvas.Clear(SKColors.Transparent);
                Paint(() => BackgroundLoop.Draw(painter, scenery, Screen, camera));

                // Probes one whole row, for gaps along the loop, and the picture's last column
                // from top to bottom.
                var probes = Enumerable.Range(0, 480).Select(x => picture.PixelAt(x, 170))
                    .Concat(Enumerable.Range(0, 270).Select(y => picture.PixelAt(479, y)));
                Assert.All(probes, pixel => Assert.Equal(255, pixel.Alpha));
            }
        }
    }

    [Fact]
    public void TheLightFollowsTheOrbAndIsHeldOffByABlock()
    {
        // Spans x from 0.7 to 1.3, between the orb at 0 and the place behind it at 2.5. Once the
        // orb is at 4, the same block shades the other place instead.
        var wall = new Solid(SolidKind.Block, Polygon.Rectangle(0.6f, 6), new(1, 3));
        var playground = new Playground(new Vector2(0, 3), Floor, wall);
        using var view = new LevelView(playground.Level, 0);
        var camera = new LevelCamera { Viewport = Screen, Center = new(0, 3) };
        Vector2 before = new(-2.5f, 3), behind = new(2.5f, 3);

        Assert.Equal((true, false), (IsLit(before), IsLit(behind)));
        playground.Orb.MoveTo(new(4, 3));
        Assert.Equal((false, true), (IsLit(before), IsLit(behind)));

        // A place counts as lit when switching the light on changes its pixel, so the test depends
        // on no particular color.
        bool IsLit(Vector2 place) => PixelAt(place, light: true) != PixelAt(place, light: false);

        SKColor PixelAt(Vector2 place, bool light)
        {
            view.DynamicLight = light;
            Paint(() => view.Draw(painter, camera));
            return picture.PixelAt((int)camera.ToScreen(place).X, (int)camera.ToScreen(place).Y);
        }
    }

    [Fact]
    public void AFrameAllocatesNothingOnceEverythingHasBeenSeen()
    {
        Solid[] solids =
        [
            Floor,
            Block(new FlashingPlatform { flashingRate = 20 }, -4, 4),
            Block(new SpinningPlattform { spinningSpeed = 90 }, 4, 5),
            Block(new MovingPlattformSinusLerp { range = new(0, 1) }, -5, 7),
        ];
        var playground = new Playground(new LevelLayout(solids, [new(0, 3), new(5, 1)], [new(0, 1.75f)], [new Box(8, 0, 9, 5)]));
        using var view = new LevelView(playground.Level, 0);
        view.Cameras[0].Viewport = Screen;
        playground.Orb.Input = new(0, Jump: true);
        // Created once, outside the counted frames, because a new delegate in each frame would
        // itself be an allocation.
        var draw = () => view.Draw(painter, view.Cameras[0]);

        // A warm-up whose count is dropped: whatever is allocated on first use has to happen here.
        BytesOf(frames: 80);

        Assert.Equal(0, BytesOf(frames: 60));

        long BytesOf(int frames)
        {
            // Counts this thread alone, so tests running in parallel do not disturb the result.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < frames; frame++)
            {
                playground.Level.Step();
                view.AfterStep();
                view.Advance(GameTime.StepSeconds, 0.5f);
                Paint(draw);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    public void Dispose()
    {
        painter.Dispose();
        picture.Dispose();
    }

    /// <summary>
    /// Drawing has to happen between Begin and End, so pixels are read only after this has
    /// returned.
    /// </summary>
    private void Paint(Action draw)
    {
        painter.Begin(picture.Canvas, 1);
        draw();
        painter.End();
    }
}
