/*
 * Reads and writes through one shared set of options. Arrange runs when the serializer builds its
 * description of a type, and there sets the member order and wraps the setters that must ignore
 * null.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tumblix.Formats;

/// <summary>Maps plain records to JSON by field name: base fields first. A missing or null member keeps its default.</summary>
public static class PlainJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        AllowTrailingCommas = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { Arrange } },
    };

    /// <summary>
    /// The run-time type decides which fields are written, so a derived record held as its base is
    /// written whole.
    /// </summary>
    public static string Write(object record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <returns>The record, or null when the text does not map onto one.</returns>
    public static T? Read<T>(string text)
        where T : class => Read<T>(Encoding.UTF8.GetBytes(text));

    internal static T? Read<T>(byte[] json)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void Arrange(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            // Lower orders are written first: SerializeableMapContent has depth 1 and
            // SerializeableLocalTumblixMap 2, so version precedes background.
            member.Order = Depth(member.DeclaringType);
            // Value types keep their setter, so a null for an int still fails and makes Read
            // return null.
            if (!member.PropertyType.IsValueType && member.Set is { } set)
            {
                member.Set = (record, value) =>
                {
                    if (value is not null)
                    {
                        set(record, value);
                    }
                };
            }
        }
    }

    private static int Depth(Type type) => type.BaseType is { } parent ? Depth(parent) + 1 : 0;
}
