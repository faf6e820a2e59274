using Tumblix.Engine.Input;
using Tumblix.Game.Editor;
using Tumblix.Harness;

namespace Tumblix.Tools.Bench;

/// <summary>Frames of the editor on a map that is crowded with pieces of every kind.</summary>
public sealed class EditorBenchmark : IBenchmark
{
    private const int Pieces = 5000;
    private const int Rows = 14;
    private const double FrameLimit = 16;

    /// <summary>A change rebuilds the map's layout, which may cost a frame or two but must not be felt as a stall.</summary>
    private const double ChangeLimit = 50;

    private static readonly Vector2 Spacing = new(4, 3);

    public IEnumerable<Measurement> Measure()
    {
        using var game = TestGame.Start().OpenEditor();
        var (map, camera) = (game.Editor.Map, game.Editor.Camera);
        var small = AirTemplates.air_chunks.Where(chunk => chunk.Page != PiecePage.BigObstacles);
        int[] kinds = [PieceIds.Coin, .. small.Select(chunk => chunk.id)];
        for (int i = 0; i < Pieces; i++)
        {
            map.Add(new DragableObject(kinds[i % kinds.Length], new Vector2((i / Rows) - 10, (i % Rows) - 4) * Spacing));
        }

        game.Press(Key.T).Hover(game.Stage.Size / 2);
        yield return new("editor, 5,000 pieces: frame while panning", Frames(Pan), FrameLimit, "ms");
        camera.ZoomCamera(float.MinValue);
        yield return new("editor, 5,000 pieces: the same, zoomed right out", Frames(Pan), FrameLimit, "ms");
        yield return new(
            "editor, 5,000 pieces: frame that places a piece", Frames(() => map.Add(new(0, camera.Center))), ChangeLimit, "ms");

        void Pan() => camera.Center += new Vector2(0.2f, 0);

        double Frames(Action change) => new Timings(
            () =>
            {
                change();
                game.Frame().Draw();
            },
            runs: 120,
            warmUp: 60).Median;
    }
}
