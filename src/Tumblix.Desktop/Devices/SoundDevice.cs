using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tumblix.Engine.Audio;

namespace Tumblix.Desktop.Devices;

/// <summary>Feeds the mixer to the default sound card, or to SDL's silent stand-in where there is none.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int ChunkSamples = 1024;

    private readonly SDL_AudioStream* stream;
    private GCHandle<Mixer> mixer;

    public SoundDevice(Mixer source)
    {
        mixer = new GCHandle<Mixer>(source);

        // Without a card ALSA has nothing to offer but a screenful of complaints. A sound server may still be there.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
        {
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        }

        stream = Open();
        if (stream is null)
        {
            SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "dummy", SDL_HintPriority.SDL_HINT_OVERRIDE);
            stream = Open();
        }

        SDL_ResumeAudioStreamDevice(stream);
    }

    public string Description => stream is null ? "none" : $"{SDL_GetCurrentAudioDriver()}";

    public void Dispose()
    {
        // This waits for a callback that is under way, so the handle outlives its last use.
        SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint handle, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        float* samples = stackalloc float[ChunkSamples];
        for (int left = neededBytes / sizeof(float); left > 0; left -= ChunkSamples)
        {
            int count = Math.Min(left, ChunkSamples);
            GCHandle<Mixer>.FromIntPtr(handle).Target.Read(new Span<float>(samples, count));
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        }
    }

    // A machine without a sound card fails at either step, depending on the driver.
    private SDL_AudioStream* Open()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            return null;
        }

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        nint handle = GCHandle<Mixer>.ToIntPtr(mixer);
        var opened = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, handle);
        if (opened is null)
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }

        return opened;
    }
}
