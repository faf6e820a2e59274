using System.Numerics;
using System.Text.Json.Serialization;

namespace Tumblix.Formats.Maps;

/// <summary>The pieces, limits and rules of a custom map. Field names and their order are the file format.</summary>
public class SerializeableMapContent
{
    public const int SkillLimitCount = 7;

    public int version;
    public bool hasSpecialRules;

    /// <summary>Whole seconds: entry k is the limit of skill level k + 1, and the last lies beyond level 6.</summary>
    public int[] skillLevelTimes = new int[SkillLimitCount];

    public Groundplate[] ground = [];

    [JsonConverter(typeof(BlocksConverter))]
    public Block[] blocks = [];
    public Coin[] coins = [];
    public Dissolving[] dissolvings = [];
    public Flashing[] flashings = [];
    public Moving[] movings = [];
    public Spinning[] spinnings = [];
    public Start[] starts = [];
    public Fin[] ends = [];
    public List<Rule> rules = [];

    /// <summary>Every placed piece but the coins.</summary>
    public IEnumerable<Block> AllBlocks() => [.. ground, .. AirBlocks(), .. starts, .. ends];

    public IEnumerable<Block> AirBlocks() => [.. blocks, .. flashings, .. movings, .. dissolvings, .. spinnings];

    /// <summary>A template id and a position in world units.</summary>
    public class Block
    {
        public int id;
        public float pX;
        public float pY;
    }

    public sealed class Groundplate : Block;

    public sealed class Dissolving : Block;

    public sealed class Start : Block;

    public sealed class Fin : Block;

    public sealed class Flashing : Block
    {
        /// <summary>The initial counter, in physics steps.</summary>
        public int ofst;

        /// <summary>The flashing rate, in physics steps.</summary>
        public int drtion;
    }

    public sealed class Spinning : Block
    {
        /// <summary>The start rotation, in degrees.</summary>
        public float ofst;

        public float spd;
    }

    public sealed class Moving : Block
    {
        /// <summary>Whether the start direction is inverted.</summary>
        public bool startDir;

        public float spd;

        /// <summary>Half the travel on each axis.</summary>
        [JsonConverter(typeof(VectorConverter))]
        public Vector2 range;
    }

    /// <summary>
    /// A trigger-moved block. It is listed among the plain blocks, with its force and range where they are known.
    /// </summary>
    public sealed class Triggered : Block
    {
        /// <summary>The force of a newly placed block, which drives it at four world units a second.</summary>
        public const float DefaultForce = 120_000;

        public const float DefaultRange = 4.7f;

        /// <summary>The driving force along its axis.</summary>
        public float spd = DefaultForce;

        /// <summary>How far its two triggers lie from its place.</summary>
        public float range = DefaultRange;
    }

    public sealed class Coin
    {
        public float pX;
        public float pY;
    }

    public sealed class Rule
    {
        public Type type = Type.Coins;
        public Operator oprtr = Operator.IsLessThan;
        public int value = 42;

        public enum Type
        {
            Coins,
            Jumps,
        }

        public enum Operator
        {
            IsLessThan,
            IsMoreThan,
        }
    }

    /// <summary>What the library's cards show beside a loaded record. Never part of a file.</summary>
    public sealed class Stats
    {
        public bool error;
        public string fileName = "";
        public int bestRunTime = -1;
        public int bestRunSkillLevel = -1;
        public int nrOfRuns;
        public bool shouldRecalculate;

        public Stats Copy() => (Stats)MemberwiseClone();
    }
}
