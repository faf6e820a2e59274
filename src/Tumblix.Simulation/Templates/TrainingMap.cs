
namespace Tumblix.Simulation.Templates;

/// <summary>A fresh random level of ground, ground obstacles and air pieces.</summary>
public static class TrainingMap
{
    public static MapPieces Generate(Random random)
    {
        var settings = new GroundSettings
        {
            spawnFlatPlates = true,
            spawnUpwardsRamps = true,
            spawnDownwardsRamps = true,
            numberOfIterations = 16,
            minimumDistanceToGround = 2,
        };

        // Tall pieces could wall in the start or the finish.
        MinniAirChunk[] small =
            [.. AirTemplates.air_chunks.Where(chunk => chunk.Page == PiecePage.SpecialBlocks || chunk.totalHeight <= 2)];
        var map = new MapPieces();
        var generator = new GroundGenerator(settings, random);
        generator.GenerateGround(map);
        generator.GenerateGroundObsacles(map, GroundTemplates.obsacle_chunks);
        generator.GenerateAirObstacles(map, small);

        var pad = LevelLayout.PadAround(map.Starts[0]);
        map.Air.RemoveAll(piece => piece.ToSolid().Reach.Overlaps(pad));
        return map;
    }
}
