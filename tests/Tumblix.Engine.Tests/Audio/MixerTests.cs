/*
 * Plays voices with constant signals through one mixer and checks the samples that come out, so
 * each expected value is a plain product or sum. A test makes its clip with Level, starts voices
 * on the music or effects group, and calls Pull, which both moves the mixer's time on and returns
 * what was heard. Volume, pause and pitch changes are made between pulls, and the last sample of a
 * pull shows where the signal settled.
 */
using Tumblix.Engine.Audio;

namespace Tumblix.Engine.Tests.Audio;

public sealed class MixerTests
{
    private readonly Mixer mixer = new();

    [Fact]
    public void EachMasterVolumeScalesItsOwnGroupOnly()
    {
        new Voice(mixer, Level(0.4f), mixer.Music) { Loop = true, Volume = 0.5f }.Play();
        new Voice(mixer, Level(0.1f), mixer.Effects) { Loop = true }.Play();

        // Minus 20 decibels is a factor of 0.1, so the music gives 0.4 × 0.5 × 0.1 = 0.02 and the
        // untouched effects add 0.1.
        mixer.SetFloat(Mixer.MusicMaster, -20);
        Assert.Equal(0.12f, Pull(0.2)[^1], 0.0001f);

        mixer.SetFloat(Mixer.MusicMaster, -80);
        Assert.Equal(0.1f, Pull(0.2)[^1]);
    }

    /// <summary>
    /// The leading 0 in the list makes the first start count as a step too. The lower bound of
    /// 0.001 proves that the signal moved at all, as a silent mixer would otherwise pass.
    /// </summary>
    [Fact]
    public void NoChangeMakesAStepInTheSignal()
    {
        var voice = new Voice(mixer, Level(0.7f), mixer.Music) { Loop = true };
        Action[] changes =
        [
            voice.Play, voice.Pause, voice.UnPause, voice.Play, () => voice.Volume = 0.1f, () => voice.Volume = 1,
            () => mixer.Music.Decibels = -80, () => mixer.Music.Decibels = 0, voice.Stop,
        ];

        List<float> heard = [0];
        foreach (var change in changes)
        {
            change();
            heard.AddRange(Pull(0.1));
        }

        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0.001f, 0.005f);
        Assert.Equal(0, heard[^1]);
    }

    [Fact]
    public void ALoudSumStaysWithinFullScale()
    {
        // Five voices add up to -4.5, far beyond full scale.
        for (int i = 0; i < 5; i++)
        {
            new Voice(mixer, Level(-0.9f), mixer.Effects).Play();
        }

        Assert.All(Pull(0.01), sample => Assert.InRange(sample, -1, -0.9f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AOneShotEndsAfterItsLengthAtItsPitchAndWaitsWhilePaused(bool withDevice)
    {
        // Time has to pass alike whether samples are pulled or the mixer is merely advanced. Two
        // seconds at pitch 2 last one: 0.5 + 0.4 leaves the voice playing, and 0.11 more ends it.
        // The two seconds spent paused must not count.
        Action<double> pass = withDevice ? seconds => Pull(seconds) : mixer.Advance;
        var voice = new Voice(mixer, Level(0.5f, seconds: 2), mixer.Effects) { Pitch = 2 };
        voice.Play();
        pass(0.5);

        voice.Pause();
        for (int i = 0; i < 100; i++)
        {
            pass(0.02);
        }

        Assert.False(voice.IsPlaying);

        voice.UnPause();
        pass(0.4);
        Assert.True(voice.IsPlaying);
        pass(0.11);
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void AnUnreadableClipIsReportedOnceAndTheRestPlaysOn()
    {
        List<Exception> failures = [];
        mixer.Failed += failures.Add;
        new Voice(mixer, new OggClip("nowhere.ogg"), mixer.Music) { Loop = true }.Play();
        new Voice(mixer, Level(0.5f), mixer.Effects) { Loop = true }.Play();

        Pull(0.1);
        Assert.Equal(0.5f, Pull(0.1)[^1]);
        mixer.Advance(0);
        Assert.IsType<FileNotFoundException>(Assert.Single(failures));
    }

    /// <summary>
    /// At 0.05 seconds the default clip is shorter than most pulls, so a looping voice passes its
    /// seam while it is measured.
    /// </summary>
    private static MemoryClip Level(float level, double seconds = 0.05) =>
        new(Enumerable.Repeat(new Vector2(level), (int)(seconds * Mixer.SampleRate)).ToArray());

    /// <returns>The left channel.</returns>
    private float[] Pull(double seconds)
    {
        // Samples are interleaved by channel, so the array holds Channels values for each moment.
        var samples = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        mixer.Read(samples);
        return [.. samples.Where((_, index) => index % Mixer.Channels == 0)];
    }
}
