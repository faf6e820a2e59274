/*
 * Joins a step's wording to its action, which Of builds from one value so that they agree; Any
 * needs a non-empty list.
 */
namespace Tumblix.Tools.Monkey;

/// <summary>One step of the monkey.</summary>
public sealed record Antic(string Description, Action Perform)
{
    public static Antic Of<T>(string verb, T what, Action<T> perform) => new($"{verb} {what}", () => perform(what));
}

internal static class Chance
{
    public static T Any<T>(this Random random, IReadOnlyList<T> among) => among[random.Next(among.Count)];

    public static bool OneIn(this Random random, int times) => random.Next(times) == 0;
}
