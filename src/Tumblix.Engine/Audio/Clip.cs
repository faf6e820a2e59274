namespace Tumblix.Engine.Audio;

/// <summary>Sound data at <see cref="Mixer.SampleRate"/>.</summary>
public abstract class Clip
{
    /// <summary>The length at normal pitch. Asking decodes nothing.</summary>
    public abstract double Seconds { get; }

    /// <summary>Starts a reading from the beginning. The mixer calls this on the device's thread.</summary>
    public abstract IClipReader Open();
}

/// <summary>One pass through a clip, in frames of left (X) and right (Y).</summary>
public interface IClipReader : IDisposable
{
    /// <returns>The number of frames read; 0 at the end of the clip.</returns>
    int Read(Span<Vector2> frames);
}
