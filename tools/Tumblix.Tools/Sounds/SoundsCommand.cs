/*
 * Turns the chosen sounds into Ogg files and measures the result. For each sound, Run has Encode
 * render it and pipe the samples to oggenc, then reads the finished file back with Decode, so the
 * printed figures include what compression did. The order matters, since Decode and the file size
 * need the file that Encode has just written.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Tumblix.Engine.Audio;
using Tumblix.Tools.Sounds.Scores;

namespace Tumblix.Tools.Sounds;

/// <summary>Renders the scores to content/audio and prints what the game will hear of each file.</summary>
public sealed class SoundsCommand : ICommand
{
    /// <summary>
    /// Level themes appear twice, the second time as their waiting variants.
    /// </summary>
    public static IEnumerable<ISound> All =>
    [
        .. MenuThemes.All, .. LevelThemes.All, .. LevelThemes.All.Select(theme => theme.Waiting()), .. Effects.All,
    ];

    public string Name => "sounds";

    public string Usage =>
        "[NAME...] [--spectrograms DIR]  renders the music and the effects, or those whose name contains NAME (needs oggenc)";

    public static string PathOf(ISound sound) => Repository.PathOf("content", "audio", sound.Name + ".ogg");

    public static Vector2[] Decode(ISound sound)
    {
        using var reader = new OggClip(PathOf(sound)).Open();
        return MemoryClip.From(reader).Frames.ToArray();
    }

    public int Run(Arguments arguments)
    {
        // No names means all sounds. Matching is by part of the name and minds case, so
        // "music_level_happy" also picks its "_wfs" variant.
        var chosen = All.Where(sound => arguments.Values.Count == 0 || arguments.Values.Any(sound.Name.Contains)).ToList();
        if (chosen.Count == 0)
        {
            throw new UsageException("No sound has such a name.");
        }

        string? pictures = arguments.Option("spectrograms");
        Console.WriteLine($"{"",-26}{"seconds",8}{"peak",8}{"loudness",10}{"seam",8}{"KiB",6}");
        foreach (var sound in chosen)
        {
            Encode(sound);
            var heard = Decode(sound);
            Console.WriteLine(
                $"{sound.Name,-26}{(double)heard.Length / Mixer.SampleRate,8:F2}{Meter.Peak(heard),8:F1}" +
                $"{Meter.Loudness(heard),10:F1}{Meter.Seam(heard),8:F1}{new FileInfo(PathOf(sound)).Length / 1024,6}");
            if (pictures is not null)
            {
                // Only scores are marked as looping.
                Spectrogram.Save(heard, loops: sound is Score, Path.Combine(pictures, sound.Name + ".png"));
            }
        }

        return 0;
    }

    private static void Encode(ISound sound)
    {
        // X and Y alternate in 16-bit samples, the stereo layout oggenc assumes for raw input
        // unless told otherwise.
        short[] samples = [.. sound.Render().SelectMany(frame => new[] { Quantise(frame.X), Quantise(frame.Y) })];
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(sound))!);

        // With a fixed serial number an unchanged score gives an unchanged file.
        using var encoder = StartEncoder(
            "--quiet", "--raw", $"--raw-rate={Mixer.SampleRate}", "--serial=1", $"--quality={(sound is Score ? 3 : 6)}",
            $"--output={PathOf(sound)}", "-");
        encoder.StandardInput.BaseStream.Write(MemoryMarshal.AsBytes(samples.AsSpan()));
        // Closing the pipe tells oggenc that the sound is over; without it, both processes would
        // wait for each other forever.
        encoder.StandardInput.Close();
        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
        {
            throw new IOException($"oggenc could not write {PathOf(sound)}.");
        }
    }

    private static Process StartEncoder(params string[] options)
    {
        // Process.Start throws Win32Exception when the program can't be started, which becomes a
        // message about the package to install.
        try
        {
            return Process.Start(new ProcessStartInfo("oggenc", options) { RedirectStandardInput = true })!;
        }
        catch (Win32Exception)
        {
            throw new UsageException("oggenc was not found; it is in the package vorbis-tools.");
        }
    }

    /// <summary>
    /// 1.0 becomes 32767. A sample of 1.1 would be 36044, too large for a short, so checked throws
    /// instead of letting it wrap round to a loud click.
    /// </summary>
    private static short Quantise(float sample) => checked((short)MathF.Round(sample * short.MaxValue));
}
