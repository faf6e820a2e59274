/*
 * Plays sound from frames already in memory. From drains another reader into an array, and Open
 * hands out readers that share the frames but keep their own place, so overlapping plays do not
 * disturb each other.
 */
namespace Tumblix.Engine.Audio;

/// <summary>A clip that is held whole, ready to play.</summary>
public sealed class MemoryClip(ReadOnlyMemory<Vector2> frames) : Clip
{
    public ReadOnlyMemory<Vector2> Frames => frames;

    public override double Seconds => (double)frames.Length / Mixer.SampleRate;

    /// <summary>Reads all that <paramref name="reader"/> has left.</summary>
    public static MemoryClip From(IClipReader reader)
    {
        List<Vector2> all = [];
        Span<Vector2> chunk = stackalloc Vector2[1024];
        for (int count; (count = reader.Read(chunk)) > 0;)
        {
            all.AddRange(chunk[..count]);
        }

        return new MemoryClip(all.ToArray());
    }

    public override IClipReader Open() => new Reader(frames);

    private sealed class Reader(ReadOnlyMemory<Vector2> rest) : IClipReader
    {
        public int Read(Span<Vector2> frames)
        {
            int count = Math.Min(frames.Length, rest.Length);
            rest.Span[..count].CopyTo(frames);
            // Dropping what was copied makes rest the position too; once it is empty, count is 0,
            // which signals the end.
            rest = rest[count..];
            return count;
        }

        public void Dispose()
        {
        }
    }
}
