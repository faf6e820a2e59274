using System.Runtime.InteropServices;

namespace Tumblix.Desktop.Tests;

/// <summary>
/// Puts letters that the virtual keyboard lacks on keys of their own. Otherwise xdotool lends a spare key to each such
/// letter while it types and takes it back at once, and the game, which reads the keymap in its own time, now and then
/// sees the key after the loan has ended and loses the letter.
/// </summary>
internal static unsafe partial class SpareKeys
{
    public static void Add(string display, string letters)
    {
        nint connection = XOpenDisplay(display);
        if (connection == 0)
        {
            throw new InvalidOperationException($"No connection to display {display}");
        }

        try
        {
            XDisplayKeycodes(connection, out int first, out int last);
            nuint* map = XGetKeyboardMapping(connection, (byte)first, last - first + 1, out int perKey);
            var free = new Queue<int>();
            for (int code = last; code >= first; code--)
            {
                if (Enumerable.Range(0, perKey).All(level => map[((code - first) * perKey) + level] == 0))
                {
                    free.Enqueue(code);
                }
            }

            XFree((nint)map);
            nuint* both = stackalloc nuint[2];
            foreach (var rune in letters.EnumerateRunes().Where(rune => rune.Value > 0x7e).Distinct())
            {
                // Latin-1 letters are their own key symbols; the others are the Unicode range's.
                both[0] = both[1] = (nuint)(rune.Value <= 0xff ? rune.Value : 0x01000000 + rune.Value);
                XChangeKeyboardMapping(connection, free.Dequeue(), 2, both, 1);
            }

            XSync(connection, 0);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    private const string Library = "libX11.so.6";

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Library)]
    private static partial int XDisplayKeycodes(nint display, out int first, out int last);

    [LibraryImport(Library)]
    private static partial nuint* XGetKeyboardMapping(nint display, byte first, int count, out int symbolsPerKey);

    [LibraryImport(Library)]
    private static partial int XChangeKeyboardMapping(nint display, int first, int symbolsPerKey, nuint* symbols, int count);

    [LibraryImport(Library)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(Library)]
    private static partial int XFree(nint data);
}
