namespace Tumblix.Engine.Audio;

/// <summary>Plays one clip, once at a time. It belongs to the main thread; every change is ramped, so none clicks.</summary>
public sealed class Voice(Mixer mixer, Clip clip, MixerGroup group)
{
    private Playback? playback;

    public float Volume
    {
        get;
        set
        {
            field = value;
            playback?.Volume = value;
        }
    } = 1;

    /// <summary>The speed of play: 2 is an octave up.</summary>
    public float Pitch
    {
        get;
        set
        {
            field = value;
            playback?.Pitch = value;
        }
    } = 1;

    public bool Loop { get; init; }

    /// <summary>False while paused, and once a clip that does not loop has run out.</summary>
    public bool IsPlaying => playback is { HasEnded: false, IsPaused: false };

    /// <summary>Plays from the start, also when already playing or paused.</summary>
    public void Play()
    {
        Stop();
        playback = new Playback(clip, group, Loop) { Volume = Volume, Pitch = Pitch };
        mixer.Add(playback);
    }

    public void Stop()
    {
        playback?.IsReleased = true;
        playback = null;
    }

    public void Pause() => playback?.IsPaused = true;

    public void UnPause() => playback?.IsPaused = false;
}
