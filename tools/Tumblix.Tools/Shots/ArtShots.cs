/*
 * Paints four sheets from the art classes themselves, without starting a game. Take passes each
 * painting method to the studio, which calls it with a painter and the sheet's rectangle.
 * Sceneries, Items and Pieces divide that rectangle into a grid through Cell and put one drawing
 * in each place. Level instead builds a small level, runs its simulation and view together for 45
 * steps, and paints the view's first camera across the sheet.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Timing;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Backdrops;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Orbs;
using Tumblix.Game.Levels.Screens.View;

namespace Tumblix.Tools.Shots;

/// <summary>Sheets that show all of the vector art side by side.</summary>
public sealed class ArtShots : IShotSet
{
    /// <summary>
    /// Serves both as the number of orbs drawn and as the number of columns in the lower half of
    /// the items sheet, so the two change together.
    /// </summary>
    private const int Orbs = 12;

    public void Take(Studio studio)
    {
        studio.Sheet("art-sceneries", Sceneries);
        studio.Sheet("art-items", Items);
        studio.Sheet("art-pieces", Pieces);
        studio.Sheet("art-level", Level);
    }

    private static void Sceneries(Painter painter, SKRect sheet)
    {
        foreach (var scenery in Scenery.All)
        {
            scenery.Draw(painter, Cell(sheet, 3, 3, scenery.Index), corner: Corner.Panel);
        }
    }

    /// <summary>
    /// The large orbs use a 6 by 4 grid over the whole sheet. Twelve of them fill its first two
    /// rows, which is exactly the upper half. Spot lays its own grid over the lower half, so the
    /// small drawings start below them.
    /// </summary>
    private static void Items(Painter painter, SKRect sheet)
    {
        for (int orb = 0; orb < Orbs; orb++)
        {
            OrbArt.Draw(painter, orb, Cell(sheet, 6, 4, orb).Center, 64);
            OrbArt.DrawLocked(painter, orb, Spot(0, orb), 24);
            ItemArt.Fragment(painter, orb, Spot(1, orb), 20);
        }

        // Skill drawings share row 2 with the boxes, which begin at column 8. More than eight
        // skill colors would run into them.
        for (int level = 0; level < ColorManager.skl_colors.Length; level++)
        {
            SkillArt.Draw(painter, level, Spot(2, level), 26);
        }

        ItemArt.Coin(painter, Spot(3, 0), 24);
        ItemArt.Note(painter, Spot(3, 1), 24);
        ItemArt.Video(painter, Spot(3, 2), 24);
        // The midpoint of two diagonal neighbours is the centre of a two by two block of cells,
        // here columns 8 and 9 of rows 2 and 3.
        BoxArt.Draw(painter, (Spot(2, 8) + Spot(3, 9)) / 2, 60, Palette.Note);
        BoxArt.Draw(painter, (Spot(2, 10) + Spot(3, 11)) / 2, 60, Palette.Coin, open: 1);

        // Packs row and column into the single index that Cell takes apart again: Spot(1, 3) gives
        // 15, and 15 % 12 is column 3, 15 / 12 is row 1.
        Vector2 Spot(int row, int column) => Cell(sheet with { Top = sheet.MidY }, Orbs, 4, row * Orbs + column).Center;
    }

    private static void Pieces(Painter painter, SKRect sheet)
    {
        Solid[] solids =
        [
            .. AirTemplates.air_chunks.Select(chunk => new AirPiece(chunk, default).ToSolid()),
            .. GroundTemplates.world_chunks.Select(chunk => new GroundPiece(chunk, default).ToSolid()),
        ];
        foreach (var (index, solid) in solids.Index())
        {
            // Adding 14 before the division rounds the number of rows up: 30 solids need 2 rows,
            // 31 need 3.
            PieceArt.Thumbnail(painter, Cell(sheet, 15, (solids.Length + 14) / 15, index), solid, Scenery.Of(4));
        }
    }

    /// <summary>Every kind of block, and an orb in the middle of a jump among them.</summary>
    private static void Level(Painter painter, SKRect sheet)
    {
        // The ground climbs from 0 to 1 between x = 3 and x = 6, drops to -2 until x = 13 and then
        // goes on at 1, which leaves a pit to jump over.
        Solid[] solids =
        [
            new(SolidKind.Ground, new Polygon(new(-30, -20), new(-30, 0), new(3, 0), new(6, 1), new(6, -20)), default),
            new(SolidKind.Ground, Polygon.Of(new Box(6, -20, 13, -2)), default),
            new(SolidKind.Ground, Polygon.Of(new Box(13, -20, 40, 1)), default),
            Block(10, 0.5f, new DissolvingPlattform()),
            Block(-2, 6, new FlashingPlatform()),
            Block(1, 6, new FlashingPlatform { counterInitial = 100 }),
            Block(15, 5, new MovingPlattformSinusLerp { range = new(0, 2) }),
            Block(19, 8, new SpinningPlattform { spinningSpeed = 25 }),
            Block(0, 9, new MovingPlatform { range = new(2, 0) }),
            Block(6, 9, new RigidbodyMovingPlatform { range = new(1, 0), speed = new(5000, 0) }),
            Block(12, 8, new RigidbodyGravityMovingPlatform()),
            Block(6, 7, new TriggerEnterMovingPlatform()),
            Block(11, 4.5f, null),
        ];
        Vector2[] coins = [new(8.5f, 3.4f), new(9.5f, 2.6f), new(15, 2), new(16.2f, 2)];
        var layout = new LevelLayout(solids, coins, [new(0, 1.75f)], [LevelLayout.FinishAround(new(19, 3.5f))]) { Background = 5 };
        var level = new LevelSimulation(layout);
        using var view = new LevelView(level, 0);
        view.Cameras[0].Viewport = sheet;
        // The orb is steered to the right throughout and jumps at step 28. The 16 steps after that
        // decide how far into the jump the picture is taken. The view has to follow each step of
        // the simulation, or it would draw an older state.
        for (int step = 0; step < 45; step++)
        {
            level.Orbs[0].Input = new(Move: 1, Jump: step == 28);
            level.Step();
            view.AfterStep();
            view.Advance(GameTime.StepSeconds, 1);
        }

        view.Draw(painter, view.Cameras[0]);

        static Solid Block(float x, float y, SpecialBlock? special) =>
            new(SolidKind.Block, Polygon.Rectangle(2, 1), new(x, y), special);
    }

    /// <summary>
    /// Counts places from left to right and then downwards: with 3 columns, index 5 is column 2 of
    /// row 1. The number of rows sets the height alone, so an index of columns * rows or more lands
    /// below the sheet. Each cell is shrunk by Space.XS on its sides to keep neighbours apart.
    /// </summary>
    private static SKRect Cell(SKRect sheet, int columns, int rows, int index)
    {
        var size = new SKSize(sheet.Width / columns, sheet.Height / rows);
        var corner = new SKPoint(sheet.Left + index % columns * size.Width, sheet.Top + index / columns * size.Height);
        return SKRect.Create(corner, size).Grown(-Space.XS);
    }
}
