/*
 * Changes a sound's volume or pitch gradually, with one dictionary of routines for fades and one
 * for glides, so the two kinds do not interrupt each other. Starting or cancelling first stops the
 * routine stored for that sound, and both kinds step through Ramp. A sound needs its source set
 * before any call here.
 */
using Tumblix.Engine.Audio;
using Tumblix.Engine.Scenes;
using Tumblix.Engine.Timing;

namespace Tumblix.Game.Core.Sound;

/// <summary>The running fades and pitch glides of the sounds. A new one takes over from the last of its kind.</summary>
internal sealed class SoundRamps(Waiter wait, DebugLog debug)
{
    private const double UpdateSeconds = 0.04;

    private readonly Dictionary<HalvexSound, Routine> fades = [];
    private readonly Dictionary<HalvexSound, Routine> glides = [];

    public void FadeOut(HalvexSound sound, float seconds)
    {
        fades.GetValueOrDefault(sound)?.Stop();
        fades[sound] = Fade(sound, sound.source!, seconds);
    }

    public void CancelFade(HalvexSound sound)
    {
        fades.GetValueOrDefault(sound)?.Stop();
        // Set after the stop, since a further step of the fade would overwrite it.
        sound.source!.Volume = sound.volume;
    }

    public void Glide(HalvexSound sound, float from, float to, float seconds)
    {
        var source = sound.source!;
        glides.GetValueOrDefault(sound)?.Stop();
        glides[sound] = Ramp(from, to, seconds, pitch => source.Pitch = pitch);
    }

    public void CancelGlide(HalvexSound sound)
    {
        glides.GetValueOrDefault(sound)?.Stop();
        sound.source!.Pitch = sound.pitch;
    }

    private async Routine Fade(HalvexSound sound, Voice source, float seconds)
    {
        await Ramp(source.Volume, 0, seconds, volume => source.Volume = volume);
        // The voice stops before its volume returns to the sound's own level, so the jump back is
        // not heard.
        source.Stop();
        debug.Log($"Sound {sound.name} faded out", DebugX.ColorAudio);
        source.Volume = sound.volume;
    }

    /// <summary>Moves a value in even steps, the first at once. Over no time it does nothing.</summary>
    private async Routine Ramp(float from, float to, float seconds, Action<float> apply)
    {
        // One second gives 25 steps: a fade from 1 runs 1, 0.96 and so on down to 0.04.
        int steps = (int)Math.Round(seconds / UpdateSeconds);
        for (int step = 0; step < steps; step++)
        {
            apply(float.Lerp(from, to, (float)step / steps));
            await wait.RealSeconds(UpdateSeconds);
        }

        // The loop ends one step short of the target. A time too short for a single step, such as
        // 0.01 seconds, lands here at once.
        if (seconds > 0)
        {
            apply(to);
        }
    }
}
