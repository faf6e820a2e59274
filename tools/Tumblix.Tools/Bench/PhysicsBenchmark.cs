/*
 * Builds a map with a given number of pieces and reports the mean time of a simulation step over
 * 100,000 steps. Both map sizes are held to the same limit, so a cost that grows with the map
 * shows up. The fixed seed gives every run the same sequence of random numbers.
 */
using System.Diagnostics;

namespace Tumblix.Tools.Bench;

/// <summary>Two orbs jumping about in a small map and in a huge one, both crowded with every kind of piece.</summary>
public sealed class PhysicsBenchmark : IBenchmark
{
    private const int Steps = 100_000;
    private const int StepsPerDecision = 20;
    private const double LimitMicroseconds = 50;

    public IEnumerable<Measurement> Measure() =>
        from pieces in new[] { 100, 10_000 }
        select new Measurement($"physics step among {pieces} pieces", MicrosecondsPerStep(pieces), LimitMicroseconds, "µs");

    private static double MicrosecondsPerStep(int pieces)
    {
        var random = new Random(1);
        var map = new MapPieces();
        var settings = new GroundSettings { spawnFlatPlates = true, numberOfIterations = pieces / 5 };
        var generator = new GroundGenerator(settings, random);
        generator.GenerateGround(map);
        // Ground comes first and air pieces make up the rest; if the ground alone reaches the
        // number, none are added.
        while (map.Ground.Count + map.Air.Count < pieces)
        {
            int column = random.Next(generator.mapWidth);
            var template = AirTemplates.ById(random.Next(AirTemplates.air_chunks.Length));
            map.Air.Add(new AirPiece(template, new Vector2(column + 12, generator.totalheights[column] + random.Next(8, 20))));
        }

        var level = new LevelSimulation(map.ToLayout(0), orbs: 2);
        long began = Stopwatch.GetTimestamp();
        for (int step = 0; step < Steps; step++)
        {
            foreach (var orb in level.Orbs)
            {
                // Input changes on steps 0, 20, 40 and so on, and is kept in between.
                bool decides = step % StepsPerDecision == 0;
                orb.Input = decides ? new OrbInput(random.Next(4) == 0 ? -1 : 1, random.Next(2) == 0) : orb.Input;
                // An orb that left the map goes back to the first start, so that both stay in
                // play.
                if ((orb.Events & OrbEvents.OutOfBounds) != 0)
                {
                    level.Place(orb, map.Starts[0]);
                }
            }

            level.Step();
        }

        return Stopwatch.GetElapsedTime(began).TotalMicroseconds / Steps;
    }
}
