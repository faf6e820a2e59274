using System.Text.Json;
using System.Text.Json.Serialization;
using static Tumblix.Formats.Maps.SerializeableMapContent;

namespace Tumblix.Formats.Maps;

/// <summary>
/// Writes the plain blocks, and of a trigger-moved one also its force and range. A reader that knows neither passes over them,
/// and an entry without them is a block as it is newly placed.
/// </summary>
internal sealed class BlocksConverter : JsonConverter<Block[]>
{
    public override Block[] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var entries = JsonSerializer.Deserialize<Entry[]>(ref reader, options) ?? [];
        return [.. entries.Select(entry => entry is null ? throw new JsonException("A block is missing.") : entry.ToBlock())];
    }

    public override void Write(Utf8JsonWriter writer, Block[] value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value.Select(Entry.Of).ToArray(), options);

    private sealed class Entry
    {
        public int id;
        public float pX;
        public float pY;

        [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
        public float? spd;

        [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
        public float? range;

        public static Entry Of(Block block) => new()
        {
            id = block.id,
            pX = block.pX,
            pY = block.pY,
            spd = (block as Triggered)?.spd,
            range = (block as Triggered)?.range,
        };

        public Block ToBlock() => spd is null && range is null
            ? new Block { id = id, pX = pX, pY = pY }
            : new Triggered
            {
                id = id,
                pX = pX,
                pY = pY,
                spd = spd ?? Triggered.DefaultForce,
                range = range ?? Triggered.DefaultRange,
            };
    }
}
