/*
 * Turns XML text into a SerializeableLocalTumblixMap in three steps: Parse vets the text and
 * builds the tree, Read picks the map out of it, and MapLimits.Check judges the result. Lookups go
 * through Node, which carries a missing element along as null, so absent data ends in a default at
 * the leaf. Data that is present but malformed throws instead, and TryRead turns those exceptions
 * into a MapProblem.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using static Tumblix.Formats.Maps.SerializeableMapContent;

namespace Tumblix.Formats.Maps;

/// <summary>Reads the older XML form of a map, within the same limits as the JSON form.</summary>
public static class MapXmlReader
{
    /// <summary>
    /// A map is four levels deep. The text of an element is gathered by recursion, so far more must be refused.
    /// </summary>
    private const int MaxDepth = 16;

    private const int DefaultBackground = 2;

    /// <summary>
    /// Shared by both passes in Parse. A document type declaration raises an XmlException, so it
    /// ends as NotAMap, and nothing external is fetched.
    /// </summary>
    private static readonly XmlReaderSettings Settings = new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };

    public static bool TryRead(string text, [NotNullWhen(true)] out SerializeableLocalTumblixMap? map, out MapProblem problem)
    {
        map = null;
        if (text.Length > MapLimits.MaxTextLength)
        {
            problem = MapProblem.TooLarge;
            return false;
        }

        try
        {
            // An XML declaration must be the very first thing in the text, so a byte order mark or
            // blank lines before it would fail the parse.
            var read = Read(Parse(text.TrimStart('\uFEFF').TrimStart()));
            problem = MapLimits.Check(read);
            map = problem == MapProblem.None ? read : null;
        }
        catch (Exception error) when (error is XmlException or FormatException or OverflowException)
        {
            // Numbers and booleans that do not parse, or overflow an int, count as BadNumber; map
            // is still null here because it is set only after the check.
            problem = error is XmlException ? MapProblem.NotAMap : MapProblem.BadNumber;
        }

        return map is not null;
    }

    private static XElement Parse(string text)
    {
        using var scan = XmlReader.Create(new StringReader(text), Settings);
        // A streaming pass that builds no tree, so depth is known before XElement.Load runs. The
        // root is at depth 0 and the text of a skill time at 4.
        while (scan.Read())
        {
            if (scan.Depth > MaxDepth)
            {
                throw new XmlException("The document is nested too deeply.");
            }
        }

        using var reader = XmlReader.Create(new StringReader(text), Settings);
        var root = XElement.Load(reader);
        return IsNamed(root, "TumblixMap") ? root : throw new XmlException("The document is no map.");
    }

    private static SerializeableLocalTumblixMap Read(XElement root)
    {
        var metadata = new Node(root).Child("Metadata");
        var limits = metadata.Child("skillLevelTimes");
        // Blocks are grouped by the value of their first attribute, whatever its name. A kind that
        // does not occur yields an empty sequence, hence an empty array, and unknown kinds are
        // ignored.
        var kinds = root.Elements().Where(element => IsNamed(element, "Block") && element.HasAttributes)
            .ToLookup(element => element.FirstAttribute!.Value, element => new Node(element), StringComparer.OrdinalIgnoreCase);
        // Entry 0 is the fallback for sklLVL_1, so 70, and entry 5 for sklLVL_6, so 20. A fixed 10
        // follows as the seventh time.
        int[] standardLimits = [70, 60, 50, 40, 30, 20];
        return new SerializeableLocalTumblixMap
        {
            mapAuthor = metadata.Text("author") ?? "",
            mapTitle = metadata.Text("mapName") ?? "",
            dateCreated = metadata.Text("dateCreated") ?? "",
            mapLength = metadata.Integer("lengthInBlocks", 0),
            obstacles = metadata.Integer("nrOfObsacles", 0),
            localMapId = metadata.Text("mapId") ?? "",
            background = metadata.Integer("background", DefaultBackground),
            skillLevelTimes =
                [.. standardLimits.Select((standard, entry) => limits.Integer($"sklLVL_{entry + 1}", standard)), 10],
            starts = [.. kinds["srt"].Select(node => node.Place(new Start()))],
            ends = [.. kinds["fin"].Select(node => node.Place(new Fin()))],
            coins = [.. kinds["coin"].Select(node => new Coin { pX = node.Real("posX", 0), pY = node.Real("posY", 0) })],
            ground = [.. kinds["gnd"].Select(node => node.Place(new Groundplate { id = node.Integer("id", 0) }))],
            blocks =
            [
                .. kinds["air"].Select(node => node.PlaceInAir(new Block())),
                .. kinds["mov"].Select(node =>
                    node.PlaceInAir(new Triggered
                    {
                        spd = node.Real("movSpd", Triggered.DefaultForce), range = node.Real("movRange", Triggered.DefaultRange),
                    })),
            ],
            flashings =
            [
                .. kinds["fls"].Select(node =>
                    node.PlaceInAir(new Flashing { drtion = node.Integer("flsSpd", 100), ofst = node.Integer("flsOfst", 0) })),
            ],
            spinnings =
            [
                .. kinds["spn"].Select(node =>
                    node.PlaceInAir(new Spinning { spd = node.Real("spnSpd", 75), ofst = node.Real("spnOfst", 0) })),
            ],
            movings =
            [
                .. kinds["mov2"].Select(node => node.PlaceInAir(new Moving
                {
                    spd = node.Real("movSpd", 2),
                    range = new(node.Real("rngX", 3), node.Real("rngY", 0)),
                    startDir = bool.Parse(node.Text("srtDirInv") ?? bool.FalseString),
                })),
            ],
        };
    }

    private static bool IsNamed(XElement element, string name) =>
        element.Name.LocalName.Equals(name, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// An element that may be missing. Names match in any case, and of two children of one name the last counts.
    /// </summary>
    private readonly record struct Node(XElement? Element)
    {
        public Node Child(string name) => new(Element?.Elements().LastOrDefault(child => IsNamed(child, name)));

        public string? Text(string name) => Child(name).Element?.Value;

        /// <summary>
        /// Only a missing element gives the default: an empty one has the text "", which throws a
        /// FormatException.
        /// </summary>
        public int Integer(string name, int absent) =>
            Text(name) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : absent;

        /// <summary>
        /// Either decimal sign works: "1,5" becomes "1.5". With both, "1,234.5" becomes "1.234.5"
        /// and throws. NaN and infinity can parse, and are left for MapLimits.Check to refuse.
        /// </summary>
        public float Real(string name, float absent) => Text(name) is { } text
            ? float.Parse(text.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture)
            : absent;

        /// <summary>
        /// Fills in the given block and returns the same object with its own type, so it fits
        /// inside an initialiser. The id is left alone, which lets ground default to 0 where
        /// PlaceInAir uses 1.
        /// </summary>
        public T Place<T>(T block)
            where T : Block
        {
            (block.pX, block.pY) = (Real("posX", 0), Real("posY", 0));
            return block;
        }

        public T PlaceInAir<T>(T block)
            where T : Block
        {
            block.id = Integer("id", 1);
            return Place(block);
        }
    }
}
