/*
 * Converts by way of Pair, whose member names x and y become the JSON names, so renaming them
 * changes the file format.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tumblix.Formats.Maps;

/// <summary>Writes a vector with the lower-case members that map files have.</summary>
internal sealed class VectorConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // A member that is absent from the JSON leaves its coordinate at 0.
        var pair = JsonSerializer.Deserialize<Pair>(ref reader, options);
        return new Vector2(pair.x, pair.y);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, new Pair(value.X, value.Y), options);

    private record struct Pair(float x, float y);
}
