/*
 * Joins one random word from each of two lists without a separator, as in "moon" and "gate" giving
 * "moongate". With 48 words in each list there are 2304 pairs, and nothing checks whether a title
 * is already taken.
 */
namespace Tumblix.Server.Maps;

/// <summary>Makes up a word for the editor to offer as a new map's title.</summary>
internal static class RandomWords
{
    private static readonly string[] Heads =
    [
        "amber", "ash", "aurora", "cinder", "cloud", "cobalt", "comet", "copper", "crystal", "dawn", "dusk", "echo",
        "ember", "fern", "flint", "frost", "glimmer", "gravity", "halo", "iron", "jade", "lantern", "meteor", "mist",
        "moon", "moss", "neon", "night", "nova", "onyx", "orbit", "plasma", "prism", "pulse", "quartz", "rocket",
        "shadow", "silver", "sky", "solar", "spark", "star", "storm", "sun", "thunder", "tumble", "void", "zenith",
    ];

    private static readonly string[] Tails =
    [
        "bounce", "bridge", "canyon", "chase", "chasm", "climb", "crater", "crest", "dash", "dive", "drift", "drop",
        "falls", "field", "flight", "forge", "garden", "gate", "gorge", "grove", "haven", "hollow", "hop", "ladder",
        "leap", "ledge", "loop", "maze", "pass", "path", "peak", "reach", "reef", "ridge", "rift", "rise",
        "roll", "run", "rush", "slide", "spire", "sprint", "steps", "summit", "tower", "trail", "valley", "vault",
    ];

    /// <summary>
    /// The upper bound of Next is exclusive, so the last word can be drawn and the lists may change
    /// length freely. Random.Shared may be used from several threads at once.
    /// </summary>
    public static string Next() => Heads[Random.Shared.Next(Heads.Length)] + Tails[Random.Shared.Next(Tails.Length)];
}
