/*
 * Builds a text table from the ICU library on the machine and writes it to the path given as FILE.
 * Run loads two ICU libraries of one version, binds their C functions to delegates, and opens a
 * checker that must be closed after the last skeleton call. The table holds a version comment, a
 * "blank" and a "bidi" line of code point ranges, then a line for each decomposed character whose
 * ICU skeleton differs from itself.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Tumblix.Tools.Unicode;

/// <summary>
/// Writes the server's table of look-alike letters and of characters that show nothing, from the ICU library of the
/// machine that runs it (on Debian, libicu). Run it again when that library brings a newer Unicode.
/// </summary>
public sealed class LookAlikesCommand : ICommand
{
    private const int LastCodePoint = 0x10FFFF;
    /// <summary>
    /// This and the next two are ICU's own property numbers, passed as they stand to
    /// u_hasBinaryProperty.
    /// </summary>
    private const int DefaultIgnorable = 5;
    private const int BidiControl = 2;
    private const int WhiteSpace = 31;
    private const int SkeletonCapacity = 64;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nint Open(ref int status);

    /// <summary>
    /// Both lengths and the return value count UTF-16 units, not bytes or code points.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int Skeleton(
        nint checker, uint type, ushort[] text, int length, [Out] ushort[] skeleton, int capacity, ref int status);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Close(nint checker);

    /// <summary>
    /// ICU answers with a one-byte boolean, hence sbyte and the comparisons with zero.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate sbyte HasProperty(int codePoint, int property);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void UnicodeVersion(byte[] version);

    public string Name => "unicode look-alikes";

    public string Usage => "FILE  Writes the server's look-alike and blank characters from the machine's ICU.";

    public int Run(Arguments arguments)
    {
        string file = arguments.Required(0, "FILE");
        var (i18n, common, version) = LoadIcu();
        var open = Function<Open>(i18n, "uspoof_open", version);
        var skeleton = Function<Skeleton>(i18n, "uspoof_getSkeleton", version);
        var close = Function<Close>(i18n, "uspoof_close", version);
        var has = Function<HasProperty>(common, "u_hasBinaryProperty", version);
        byte[] unicode = new byte[4];
        Function<UnicodeVersion>(common, "u_getUnicodeVersion", version)(unicode);

        int status = 0;
        nint checker = open(ref status);
        Check(status);
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"# Unicode {unicode[0]}.{unicode[1]}.{unicode[2]}, read from ICU {version}")
            .Append(" by the tool's `unicode look-alikes`. Its licence is in LICENSE-Unicode.txt beside this file.\n");
        text.Append("blank").AppendJoin("", Ranges(c => has(c, DefaultIgnorable) != 0 || has(c, WhiteSpace) != 0)).Append('\n');
        text.Append("bidi").AppendJoin("", Ranges(c => has(c, BidiControl) != 0)).Append('\n');
        try
        {
            ushort[] result = new ushort[SkeletonCapacity];
            for (int c = 0; c <= LastCodePoint; c++)
            {
                // Only characters that a decomposed text can hold are ever looked up.
                if (c is >= 0xD800 and <= 0xDFFF || !IsDecomposed(c))
                {
                    continue;
                }

                string alone = char.ConvertFromUtf32(c);
                ushort[] units = [.. alone.Select(unit => (ushort)unit)];
                // The buffer is reused, so only its first length units belong to this character. A
                // skeleton longer than the buffer makes ICU set an error status, and Check then
                // stops the run.
                int length = skeleton(checker, 0, units, units.Length, result, result.Length, ref status);
                Check(status);
                string prototype = new([.. result.Take(length).Select(unit => (char)unit)]);
                if (prototype != alone)
                {
                    // Cyrillic U+0430, whose skeleton is Latin a, gives "0430 0061".
                    text.Append(Hex(c)).AppendJoin("", prototype.EnumerateRunes().Select(rune => $" {Hex(rune.Value)}")).Append('\n');
                }
            }
        }
        finally
        {
            close(checker);
        }

        // Written only once the whole table is built, so an ICU error leaves an existing file as
        // it was.
        File.WriteAllText(file, text.ToString());
        Console.WriteLine($"Wrote {file}.");
        return 0;
    }

    private static IEnumerable<string> Ranges(Func<int, bool> holds)
    {
        for (int c = 0; c <= LastCodePoint; c++)
        {
            if (holds(c))
            {
                int first = c;
                // Leaves c on the run's last member, so the outer loop goes on after it: 9 to 13
                // gives " 0009-000D".
                while (c < LastCodePoint && holds(c + 1))
                {
                    c++;
                }

                yield return first == c ? $" {Hex(c)}" : $" {Hex(first)}-{Hex(c)}";
            }
        }
    }

    /// <summary>
    /// False for U+00E9, which decomposes to U+0065 U+0301. Text that IsNormalized rejects as
    /// invalid also counts as false, so Run skips it.
    /// </summary>
    private static bool IsDecomposed(int c)
    {
        string alone = char.ConvertFromUtf32(c);
        try
        {
            return alone.IsNormalized(NormalizationForm.FormD);
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static string Hex(int c) => c.ToString("X4", CultureInfo.InvariantCulture);

    private static (nint I18n, nint Common, int Version) LoadIcu()
    {
        // Tries the newest first; both libraries must load under the same number, which Function
        // also needs.
        for (int version = 90; version >= 50; version--)
        {
            if (NativeLibrary.TryLoad($"libicui18n.so.{version}", out nint i18n)
                && NativeLibrary.TryLoad($"libicuuc.so.{version}", out nint common))
            {
                return (i18n, common, version);
            }
        }

        throw new UsageException("No ICU library was found; on Debian install libicu.");
    }

    /// <summary>
    /// ICU's exports carry the version, so "uspoof_open" with 72 is looked up as "uspoof_open_72";
    /// GetExport throws if it is missing.
    /// </summary>
    private static T Function<T>(nint library, string name, int version)
        where T : Delegate =>
        Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(library, $"{name}_{version}"));

    private static void Check(int status)
    {
        // ICU reports warnings as negative codes and success as zero, so only positive ones are
        // failures.
        if (status > 0)
        {
            throw new InvalidOperationException($"ICU failed with error {status}.");
        }
    }
}
