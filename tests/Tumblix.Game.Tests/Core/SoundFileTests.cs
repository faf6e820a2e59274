/*
 * Holds every track and effect to limits for length, level and clean edges, by decoding it with
 * SoundsCommand and measuring the frames with Meter.
 */
using Tumblix.Engine.Audio;
using Tumblix.Tools.Sounds;
using Tumblix.Tools.Sounds.Scores;

namespace Tumblix.Game.Tests.Core;

/// <summary>Measures the committed files as the game decodes them.</summary>
public sealed class SoundFileTests
{
    [Fact]
    public void EveryTrackIsLongEquallyLoudAndLoopsWithoutASeam() => Assert.All(SoundsCommand.All.OfType<Score>(), score =>
    {
        var frames = SoundsCommand.Decode(score);
        // Peak and loudness are taken from the first ten seconds only; a shorter track would
        // already fail at this slice.
        var opening = frames[..(10 * Mixer.SampleRate)];

        Assert.True(score.Seconds >= 40);
        Assert.Equal(Tape.FrameAt(score.Seconds), frames.Length);
        Assert.InRange(Meter.Seam(frames), -120, -38);
        Assert.InRange(Meter.Peak(opening), -15, -3);
        Assert.Equal(Score.Loudness, Meter.Loudness(opening), tolerance: 1.5);
    });

    [Fact]
    public void EveryEffectIsSoftAndBeginsAndEndsInSilence() => Assert.All(Effects.All, effect =>
    {
        var frames = SoundsCommand.Decode(effect);

        Assert.InRange(Meter.Peak(frames), -30, -3);
        // Only the first and the last frame are measured. The range is open below because complete
        // silence has a level of minus infinity.
        Assert.InRange(Meter.Peak([frames[0], frames[^1]]), double.NegativeInfinity, -50);
    });
}
