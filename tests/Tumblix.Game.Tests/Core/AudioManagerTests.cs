/*
 * Tests the AudioManager inside a running TestGame: starting, fading and bending sounds, the music
 * of scenes and levels, and what reaches the mixer. Most tests act on a sound by its name, let
 * time pass with Wait and then read the Voice behind it. xUnit creates a new instance of the class
 * for each test case, so every case has its own game, which Dispose ends.
 */
using Tumblix.Engine.Audio;
using Tumblix.Engine.Input;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Core;
using Tumblix.Harness;
using Tumblix.Tools.Sounds;

namespace Tumblix.Game.Tests.Core;

public sealed class AudioManagerTests : IDisposable
{
    private const string Theme = "music_level_chill";

    private readonly TestGame game = TestGame.Start();

    private AudioManager Audio => game.App.AudioManager;

    /// <summary>
    /// Single also fails if the name is missing from the table or listed twice.
    /// </summary>
    private Voice Source => Audio.sounds.Single(sound => sound.name == Theme).source!;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Both lists are sorted, so only their content counts. The button click is added by hand
    /// because the manager's table is expected to lack it.
    /// </summary>
    [Fact]
    public void TheTableAndTheScoresNameTheSameSounds() => Assert.Equal(
        SoundsCommand.All.Select(sound => sound.Name).Order(),
        Audio.sounds.Select(sound => sound.name).Append("sfx_buttonClick").Order());

    [Fact]
    public void AFadeRunsEvenlyThroughAPauseAndLeavesTheSoundReady()
    {
        // A time scale of zero stands for the pause; the fade has to run on regardless.
        game.Stage.Time.Scale = 0;
        Audio.Play(Theme);
        Audio.FadeOut(Theme, 2);

        game.Wait(1.5);
        // After 1.5 of 2 seconds a linear fade has 1 - 1.5 / 2 = 0.25 left. The tolerance equals
        // 0.05 seconds of that fade.
        Assert.Equal(0.25, Source.Volume, tolerance: 0.025);
        game.Wait(0.5);
        // The volume returns to 1 once the sound has stopped; otherwise the next Play would be
        // silent.
        Assert.Equal((false, 1), (Source.IsPlaying, Source.Volume));

        Audio.Play(Theme);
        Audio.FadeOut(Theme, 0);
        Assert.Equal((false, 1), (Source.IsPlaying, Source.Volume));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PlayingCancelsAFade(bool onlyIfNotPlaying)
    {
        Audio.Play(Theme);
        // Two fades overlap on purpose. A survivor of either would have stopped the sound within
        // the two seconds waited below.
        Audio.FadeOut(Theme, 1);
        Audio.FadeOut(Theme, 1.5f);
        game.Wait(0.5);

        // With the flag set, the sound is still playing and need not start again, but the call
        // must cancel the fade all the same.
        Action play = onlyIfNotPlaying ? () => Audio.Play(Theme, true) : () => Audio.Play(Theme);
        play();
        game.Wait(2);

        Assert.Equal((true, 1), (Source.IsPlaying, Source.Volume));
    }

    [Fact]
    public void OnlyThePlainPlayRestartsASound()
    {
        const string twoSeconds = "sfx_someProgressBar";
        // The sound starts at 0.3 seconds, so it is still silent at 0.25.
        Audio.Play(twoSeconds, timeDelay: 0.3f);
        game.Wait(0.25);
        Assert.False(Audio.IsPlaying(twoSeconds));

        game.Wait(1.5);
        // At 1.75 seconds the sound is 1.45 seconds into its two. Without a restart it would be
        // over at 2.3, but the next check comes at 3.25.
        Audio.Play(twoSeconds);
        game.Wait(1.5);
        Assert.True(Audio.IsPlaying(twoSeconds));

        // This call must leave the sound where it is, 1.5 seconds in, so that it ends within the
        // next second. A restart would keep it playing.
        Audio.Play(twoSeconds, onlyPlayIfNotAlreadyPlaying: true);
        game.Wait(1);
        Assert.False(Audio.IsPlaying(twoSeconds));
    }

    [Fact]
    public void ThePitchGlidesToItsTargetAndBackFromWhereverItIs()
    {
        // Straight after a shift with no duration the pitch still reads 1.
        Audio.PitchShiftDown(Theme, 0.5f, transitionDuration: 0);
        Assert.Equal(1, Source.Pitch);

        Audio.PitchShiftDown(Theme, 0.75f, transitionDuration: 1);
        game.Wait(1);
        Assert.Equal(0.75f, Source.Pitch);

        Audio.PitchShiftBackUp(Theme, transitionDuration: 1);
        // The way back starts at 0.75, so after 0.6 seconds it has reached 0.75 + 0.6 × 0.25 =
        // 0.9.
        game.Wait(0.6);
        Assert.Equal(0.9, Source.Pitch, tolerance: 0.011);
        game.Wait(0.4);
        Assert.Equal(1, Source.Pitch);
    }

    [Fact]
    public void ANewSceneEndsTheLevelsMusicWithItsSlowMotionButNotTheMenus()
    {
        Audio.PlaySceneTheme(AudioManager.SceneTheme.LevelSelect);
        Audio.Play(Theme);
        Audio.PitchShiftDown(Theme, 0.75f, transitionDuration: 1);

        // The scene changes halfway through the glide, and the second waited afterwards outlasts
        // the rest of it, so a glide left running would move the pitch away from 1.
        game.Wait(0.5).Open(SceneNames.ProfileEditor).Wait(1);

        Assert.Equal((false, 1), (Source.IsPlaying, Source.Pitch));
        Assert.True(Audio.IsPlaying(AudioManager.s_selectLevelMusic));
    }

    [Fact]
    public void ACustomMapSoundsLikeTheExpeditionWhoseSkyItHas()
    {
        // Each pair names an expedition and the background that shares its music. The backgrounds
        // -1 and 9 belong to none of the four and fall back to A.
        foreach (var (day, background) in new[] { ("A", 4), ("B", 5), ("C", 6), ("D", 3), ("A", -1), ("A", 9) })
        {
            (game.PreGame.customMap, game.PreGame.s_selectedDay) = (false, day);
            string career = Audio.InGameMusicTheme;

            (game.PreGame.customMap, game.PreGame.customMapBackground, game.PreGame.s_selectedDay) = (true, background, "C");
            // The selected day is C in every round, so the music of a custom map must come from
            // its background and not from a day chosen earlier.
            Assert.Equal((career, day is "B" or "D"), (Audio.InGameMusicTheme, Audio.IsCurrentSongByVelor));
        }
    }

    [Fact]
    public void AnUnknownNameOnlyWarns()
    {
        List<string> lines = [];
        // Subscribing after the start keeps messages from the launch out of the list. Both texts
        // are compared word for word, one in English and one in German.
        game.App.Debug.Written += (_, line) => lines.Add(line);

        Audio.Play("nothing");
        Audio.PitchShiftBackUp("nothing", 1);

        Assert.Equal(["The sound nothing has not been found.", "Der Sound nothing wurde im AudioManager nicht gefunden."], lines);
    }

    [Fact]
    public void AControlClicksAtTheEffectsVolume()
    {
        game.Stage.Scenes.Show(new Pressable { Shortcuts = [Key.K] });
        // Silencing the music first shows that the click does not pass through the music group.
        game.App.Mixer.SetFloat(Mixer.MusicMaster, MixerGroup.SilentDecibels);

        Assert.True(LoudestAfterPress() > 0.05);
        game.App.Mixer.SetFloat(Mixer.SFXMaster, MixerGroup.SilentDecibels);
        Assert.Equal(0, LoudestAfterPress());

        float LoudestAfterPress()
        {
            // The buffer takes as many samples as SampleRate, and its highest one tells whether
            // the press was audible.
            var samples = new float[Mixer.SampleRate];
            game.Press(Key.K).App.Mixer.Read(samples);
            return samples.Max();
        }
    }
}
