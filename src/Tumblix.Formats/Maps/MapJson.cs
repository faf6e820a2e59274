using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;

namespace Tumblix.Formats.Maps;

/// <summary>The JSON form of a map. Every file, pasted text, upload and download is read here, and so checked.</summary>
public static class MapJson
{
    private const char ByteOrderMark = '\uFEFF';

    private static readonly string[] ContentMembers =
        ["skillLevelTimes", "ground", "blocks", "coins", "dissolvings", "flashings", "movings", "spinnings", "starts", "ends"];

    /// <summary>The compact text of a map. One that fails <see cref="MapLimits.Check"/> could not be read back.</summary>
    public static string Write(SerializeableMapContent map) => PlainJson.Write(map);

    public static bool TryRead<T>(string text, [NotNullWhen(true)] out T? map, out MapProblem problem)
        where T : SerializeableMapContent
    {
        map = null;
        if (text.Length > MapLimits.MaxTextLength)
        {
            problem = MapProblem.TooLarge;
            return false;
        }

        byte[] json = Encoding.UTF8.GetBytes(text.TrimStart(ByteOrderMark));
        if (!HasContent(json) || PlainJson.Read<T>(json) is not { } read)
        {
            problem = MapProblem.NotAMap;
            return false;
        }

        Array.Resize(ref read.skillLevelTimes, SerializeableMapContent.SkillLimitCount);
        problem = MapLimits.Check(read);
        map = problem == MapProblem.None ? read : null;
        return map is not null;
    }

    internal static T CopyOf<T>(T map)
        where T : SerializeableMapContent => PlainJson.Read<T>(Write(map))!;

    // Missing members keep their defaults, so without this any JSON object at all would read as an empty map.
    private static bool HasContent(byte[] json)
    {
        try
        {
            var reader = new Utf8JsonReader(json);
            reader.Read();
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                if (ContentMembers.Contains(reader.GetString()))
                {
                    return true;
                }

                reader.Skip();
            }

            return false;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return false;
        }
    }
}
