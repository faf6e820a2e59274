/*
 * Pins how store records are read, by parsing a text, writing it back with WriteRecord and
 * comparing the strings; a field taken from the wrong position shows up as a difference.
 * Semicolons separate fields and tildes separate records.
 */
using static Tumblix.Formats.Store.MapStoreWire;

namespace Tumblix.Formats.Tests.Store;

public sealed class MapStoreWireTests
{
    /// <summary>
    /// The numbers from 4 to 18 equal their own zero-based position, so a shifted field is easy to
    /// spot.
    /// </summary>
    private const string Full =
        "1;Hill;Ada;2026-03-04 05:06:07;4;5;6;7;8;Bo;10;11;12;13;14;15;16;17;18;Cy;Di;TBo;TCy;TDi;Makers;1";

    // The server's tests pin what is written, so this pins what is read.
    [Fact]
    public void ReadsEveryFieldFromWhereItIsWritten() =>
        Assert.Equal(Full, WriteRecord(CreateMapStoreMapInfoFromResponseString(Full + ";a later field")!));

    [Fact]
    public void OptionalFieldsFallBack() => Assert.Equal(
        "1;Hill;Ada;soon;4;5;6;-1;-1;;-1;0;-1;-1;0;-1;-1;-1;-1;;;;;;;0",
        WriteRecord(CreateMapStoreMapInfoFromResponseString("1;Hill;Ada;soon;4;5;6;;x;;;;;;;;;;;;;;;;;-2")!));

    [Fact]
    public void AListSkipsWhatIsNoRecord()
    {
        // Only Full is a valid record here; the others are empty, too short, lack the last field,
        // hold a word for a number or have an overlong name.
        string[] pieces =
            ["", "1", Full[..^2], Full.Replace(";5;", ";five;"), Full.Replace("Hill", new string('h', 999)), Full, ""];

        Assert.Equal("Hill", Assert.Single(ReadList(string.Join('~', pieces))).name);
    }
}
