/*
 * Turns a local map into XML text in a single forward pass. Write checks the map, opens an
 * XmlWriter over memory and passes it to a private instance, whose WriteDocument emits the
 * metadata and then the start, ground, air pieces, finishes and coins. That writer is the shared
 * state, so the order of calls is the order of the document, and each element opened must be
 * closed by its own method. Numbers become text in the Add overloads and end in the string
 * overload, which filters characters.
 */
using System.Globalization;
using System.Text;
using System.Xml;
using static Tumblix.Formats.Maps.SerializeableMapContent;

namespace Tumblix.Formats.Maps;

/// <summary>Writes the older XML form of a map, which holds one start, six skill limits and no rules.</summary>
public sealed class MapXmlWriter
{
    /// <summary>
    /// This encoding emits no byte order mark, which GetString would otherwise keep as the first
    /// character of the result.
    /// </summary>
    private static readonly XmlWriterSettings Settings =
        new() { Indent = true, NewLineChars = "\n", Encoding = new UTF8Encoding() };

    private readonly XmlWriter writer;
    private readonly char decimalMark;

    private MapXmlWriter(XmlWriter writer, char decimalMark) => (this.writer, this.decimalMark) = (writer, decimalMark);

    /// <param name="culture">Lends its decimal comma, if it has one. Its other signs could not be read everywhere.</param>
    /// <exception cref="ArgumentException">The map has no start.</exception>
    public static string Write(SerializeableLocalTumblixMap map, CultureInfo culture)
    {
        // WriteDocument takes starts[0] without looking, and further starts are not written.
        if (map.starts.Length == 0)
        {
            throw new ArgumentException("The XML form needs a start piece.", nameof(map));
        }

        using var bytes = new MemoryStream();
        // The inner block disposes the XmlWriter before the bytes are read, because text still in
        // its buffer would be missing from the result.
        using (var writer = XmlWriter.Create(bytes, Settings))
        {
            new MapXmlWriter(writer, culture.NumberFormat.NumberDecimalSeparator == "," ? ',' : '.').WriteDocument(map);
        }

        return Encoding.UTF8.GetString(bytes.ToArray());
    }

    private void WriteDocument(SerializeableLocalTumblixMap map)
    {
        writer.WriteStartDocument(standalone: true);
        writer.WriteStartElement("TumblixMap");
        writer.WriteAttributeString("mapEditorVersion", "1.0");
        GenerateTumblixXMLHeader(map);
        addBlock("srt", map.starts[0]);
        Array.ForEach(map.ground, plate => addBlock("gnd", plate));
        foreach (var block in map.AirBlocks())
        {
            addBlock(KindOf(block), block);
        }

        Array.ForEach(map.ends, finish => addBlock("fin", finish));
        // A coin is not a Block, so its position is copied into one, and its id is written as 0.
        Array.ForEach(map.coins, coin => addBlock("coin", new Block { pX = coin.pX, pY = coin.pY }));
        // Also closes the root element, which is still open here.
        writer.WriteEndDocument();
    }

    private void GenerateTumblixXMLHeader(SerializeableLocalTumblixMap map)
    {
        writer.WriteStartElement("Metadata");
        Add("author", map.mapAuthor);
        Add("mapName", map.mapTitle);
        Add("dateCreated", map.dateCreated);
        Add("lengthInBlocks", map.mapLength);
        Add("nrOfObsacles", map.obstacles);
        Add("mapId", map.localMapId);
        Add("background", map.background);
        writer.WriteStartElement("skillLevelTimes");
        // Runs from 1 to 6: entry 0 becomes sklLVL_1 and entry 5 becomes sklLVL_6, while the
        // seventh limit is left out.
        for (int level = 1; level < SkillLimitCount; level++)
        {
            Add($"sklLVL_{level}", map.skillLevelTimes[level - 1]);
        }

        writer.WriteEndElement();
        writer.WriteEndElement();
    }

    private void addBlock(string type, Block block)
    {
        writer.WriteStartElement("Block");
        writer.WriteAttributeString("type", type);
        Add("id", block.id);
        Add("posX", block.pX);
        Add("posY", block.pY);
        // Chosen by run-time type, since the list of plain blocks can hold Triggered ones; pieces
        // without a case keep just id and position.
        switch (block)
        {
            case Triggered triggered:
                Add("movSpd", triggered.spd);
                Add("movRange", triggered.range);
                break;
            case Moving moving:
                Add("movSpd", moving.spd);
                Add("srtDirInv", moving.startDir.ToString());
                Add("rngX", moving.range.X);
                Add("rngY", moving.range.Y);
                break;
            case Flashing flashing:
                Add("flsSpd", flashing.drtion);
                Add("flsOfst", flashing.ofst);
                break;
            case Spinning spinning:
                Add("spnSpd", spinning.spd);
                Add("spnOfst", spinning.ofst);
                break;
        }

        writer.WriteEndElement();
    }

    // A vanishing block has no settings, and its template says what it is.
    private static string KindOf(Block block) => block switch
    {
        Triggered => "mov",
        Moving => "mov2",
        Flashing => "fls",
        Spinning => "spn",
        _ => "air",
    };

    private void Add(string name, int number) => Add(name, number.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Formatting invariantly first leaves the dot as the one sign to swap: with a comma, 4.7
    /// becomes "4,7".
    /// </summary>
    private void Add(string name, float number) =>
        Add(name, number.ToString(CultureInfo.InvariantCulture).Replace('.', decimalMark));

    // A name from an imported map may hold control characters, which XML cannot carry.
    private void Add(string name, string text) => writer.WriteElementString(
        name, string.Concat(text.EnumerateRunes().Where(rune => !rune.IsBmp || XmlConvert.IsXmlChar((char)rune.Value))));
}
