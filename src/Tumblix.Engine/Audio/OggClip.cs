using System.Buffers.Binary;
using NVorbis;

namespace Tumblix.Engine.Audio;

/// <summary>An Ogg Vorbis file, untouched until it is played. A short one is then decoded once; a long one is streamed.</summary>
public sealed class OggClip(string path) : Clip
{
    private const double LongestKeptSeconds = 4;
    private const int LargestPageBytes = 65_307;
    private const int PageHeaderBytes = 27;
    private const int FrameCountOffset = 6;

    private readonly Lazy<long> frameCount = new(() => CountFrames(path));
    private MemoryClip? decoded;

    /// <summary>How the last page of a stream begins: capture pattern, version, end-of-stream flag.</summary>
    private static ReadOnlySpan<byte> LastPage => "OggS\0\x04"u8;

    /// <summary>The same for a last page that opens with the rest of a packet.</summary>
    private static ReadOnlySpan<byte> ContinuedLastPage => "OggS\0\x05"u8;

    public override double Seconds => (double)frameCount.Value / Mixer.SampleRate;

    public override IClipReader Open()
    {
        if (Seconds > LongestKeptSeconds)
        {
            return new Reader(path, frameCount.Value);
        }

        if (decoded is null)
        {
            using var reader = new Reader(path, frameCount.Value);
            decoded = MemoryClip.From(reader);
        }

        return decoded.Open();
    }

    // The last page's header carries the length, which spares a game without a sound device the decoder altogether.
    private static long CountFrames(string path)
    {
        using var file = File.OpenHandle(path);
        long length = RandomAccess.GetLength(file);
        var tail = new byte[Math.Min(length, LargestPageBytes)].AsSpan();
        RandomAccess.Read(file, tail, length - tail.Length);

        int page = Math.Max(tail.LastIndexOf(LastPage), tail.LastIndexOf(ContinuedLastPage));
        return page >= 0 && page + PageHeaderBytes <= tail.Length
            ? BinaryPrimitives.ReadInt64LittleEndian(tail[(page + FrameCountOffset)..])
            : throw new InvalidDataException($"{path} is not a whole Ogg file.");
    }

    // The decoder can run on into the padding of the last block, which would be a click in a loop; hence the count.
    private sealed class Reader(string path, long framesLeft) : IClipReader
    {
        private readonly VorbisReader vorbis = new(path);
        private readonly float[] samples = new float[2048];

        public int Read(Span<Vector2> frames)
        {
            int channels = vorbis.Channels;
            int wanted = (int)Math.Min(framesLeft, Math.Min(frames.Length, samples.Length / channels));
            int count = vorbis.ReadSamples(samples, 0, wanted * channels) / channels;
            for (int i = 0; i < count; i++)
            {
                frames[i] = new Vector2(samples[i * channels], samples[(i * channels) + Math.Min(1, channels - 1)]);
            }

            framesLeft -= count;
            return count;
        }

        public void Dispose() => vorbis.Dispose();
    }
}
