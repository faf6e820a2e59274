/*
 * Looks sounds up by name in one table and plays them through sources that are made when needed.
 * Sounds marked autoLoadToMemory get their source in the constructor; the others get it from
 * Prepare at first use and lose it whenever a scene has loaded. Fades and pitch glides are left to
 * the shared ramps, so Play calls off a running fade before it starts a sound. Names that are not
 * in the table lead to a warning and no sound.
 */
using System.Collections.Immutable;
using Tumblix.Engine.Audio;
using Tumblix.Engine.Scenes;
using Tumblix.Engine.Timing;
using Tumblix.Game.Core.Sound;

namespace Tumblix.Game.Core;

/// <summary>Plays sounds and music by name. Its fades, glides and delays count real time, so they go on in a pause.</summary>
public sealed class AudioManager
{
    public const string s_blockPlace = "sfx_meBlockPlace";
    public const string s_blockDelete = "sfx_meBlockDelete";
    public const string s_selectLevelMusic = "music_selectLevel";

    private const string MainMenuMusic = "music_mainMenu";
    private const string LevelScore = "music_CentauriTheme";
    private const string Velor1 = "music_level_velor1";
    private const string Velor2 = "music_level_velor2";
    private const string Happy = "music_level_happy";
    private const string Chill = "music_level_chill";

    public static readonly ImmutableArray<string> jumpnames = ["sfx_jump_0", "sfx_jump_1", "sfx_jump_2", "sfx_jump_3"];

    private readonly Mixer mixer;
    private readonly PreGame preGame;
    private readonly DebugLog debug;
    private readonly Waiter wait;
    private readonly SoundRamps ramps;
    private int jumpCounter;

    public AudioManager(Stage stage, Mixer mixer, PreGame preGame)
    {
        (this.mixer, this.preGame, debug, wait) = (mixer, preGame, stage.Log, new(stage.Scheduler));
        ramps = new(wait, debug);
        sounds = SoundTable.Create(mixer);
        foreach (var sound in sounds.Where(sound => sound.autoLoadToMemory))
        {
            LoadSoundSource(sound);
        }

        stage.Scenes.Loaded += OnSceneLoaded;
    }

    public enum SceneTheme
    {
        MainMenu,
        LevelSelect,
        MusicEndScreen,
        InGameMusic,
        InGameMusicWfs,
    }

    public IReadOnlyList<HalvexSound> sounds { get; }

    /// <summary>
    /// Worked out from preGame at each read: background 5 of a custom map gives Velor2 and
    /// background 4 gives Chill, while without a custom map expedition 2 gives Happy. When preGame
    /// changes, the name changes with it, even if the earlier track is still playing.
    /// </summary>
    public string InGameMusicTheme => preGame.customMap
        ? preGame.customMapBackground switch { 0 or 5 => Velor2, 1 or 2 or 6 or 8 => Happy, 3 or 7 => Velor1, _ => Chill }
        : preGame.GetExpeditionIndex() switch { 1 => Velor2, 2 => Happy, 3 => Velor1, _ => Chill };

    /// <summary>The variant that plays while the orb waits for the start.</summary>
    public string InGameMusicThemeWfs => InGameMusicTheme + "_wfs";

    public bool IsCurrentSongByVelor => InGameMusicTheme is Velor1 or Velor2;

    /// <summary>Each read gives the next jump sound in turn.</summary>
    public string JumpSFX
    {
        get
        {
            // Reading moves the counter on, so read once per jump and keep the name if it is
            // needed again. After index 3 the counter returns to 0.
            string name = jumpnames[jumpCounter];
            jumpCounter = (jumpCounter + 1) % jumpnames.Length;
            return name;
        }
    }

    /// <summary>
    /// Uses Find and not Prepare, so that asking neither loads a source nor logs a warning. An
    /// unknown or unloaded sound counts as not playing.
    /// </summary>
    public bool IsPlaying(string name) => Find(name)?.source?.IsPlaying ?? false;

    /// <summary>Plays from the start, also when the sound is playing already.</summary>
    public void Play(string name)
    {
        if (Find(name) is null)
        {
            debug.LogWarning($"The sound {name} has not been found.");
            return;
        }

        var sound = Prepare(name)!;
        // Without this, a fade begun earlier would go on to silence the sound that has just been
        // started again.
        ramps.CancelFade(sound);
        sound.source!.Play();
    }

    /// <summary>
    /// With the flag set, a sound that is playing goes on from where it is, but its fade is called
    /// off, so music that was just fading out stays. Without the flag this is the plain Play.
    /// </summary>
    public void Play(string name, bool onlyPlayIfNotAlreadyPlaying)
    {
        if (!onlyPlayIfNotAlreadyPlaying)
        {
            Play(name);
        }
        else if (Prepare(name) is { } sound)
        {
            ramps.CancelFade(sound);
            if (!sound.source!.IsPlaying)
            {
                Play(name);
            }
        }
    }

    /// <summary>
    /// Returns at once and gives no handle, so a Stop during the delay does not keep the sound from
    /// starting.
    /// </summary>
    public void Play(string name, float timeDelay) => _ = PlayLater(name, timeDelay);

    public void Stop(string name) => Prepare(name)?.source!.Stop();

    public void Pause(string name) => Prepare(name)?.source!.Pause();

    public void UnPause(string name) => Prepare(name)?.source!.UnPause();

    public void FadeOut(string name, float time)
    {
        debug.Log($"Fading out sound {name} in {time}", DebugX.ColorAudio);
        if (Prepare(name) is { } sound)
        {
            ramps.FadeOut(sound, time);
        }
    }

    public void PitchShiftDown(string name, float downTo, float transitionDuration)
    {
        if (Prepare(name) is { } sound)
        {
            // Starts from the pitch in the table, whereas the way back up starts from the source's
            // present pitch, so it can take over in the middle of a glide without a jump.
            ramps.Glide(sound, sound.pitch, downTo, transitionDuration);
        }
    }

    public void PitchShiftBackUp(string name, float transitionDuration)
    {
        if (Prepare(name) is { } sound)
        {
            ramps.Glide(sound, sound.source!.Pitch, sound.pitch, transitionDuration);
        }
    }

    public void PauseLevelScore() => Pause(LevelScore);

    public void UnPauseLevelScore() => UnPause(LevelScore);

    /// <summary>
    /// Starts only the main menu and level select music, and lets it run on when it is already
    /// playing, as when moving between screens that share a theme. The other themes do nothing
    /// here.
    /// </summary>
    public void PlaySceneTheme(SceneTheme theme)
    {
        if (theme is SceneTheme.MainMenu or SceneTheme.LevelSelect)
        {
            Play(theme == SceneTheme.MainMenu ? MainMenuMusic : s_selectLevelMusic, onlyPlayIfNotAlreadyPlaying: true);
        }
    }

    public void StopSceneTheme(SceneTheme theme)
    {
        switch (theme)
        {
            case SceneTheme.MainMenu:
                FadeOut(MainMenuMusic, 2);
                break;
            case SceneTheme.LevelSelect:
                FadeOut(s_selectLevelMusic, 1);
                break;
            case SceneTheme.MusicEndScreen:
                FadeOut("music_endScreen", 0.5f);
                Stop("sfx_someProgressBar");
                Stop("sfx_clickCountUp");
                break;
            case SceneTheme.InGameMusic:
                // The track is named by preGame at this moment, so call this before preGame moves
                // to another map or expedition; otherwise the fade goes to a different track.
                FadeOut(InGameMusicTheme, 1.5f);
                break;
        }
    }

    /// <summary>
    /// An existing source is kept, so loading twice neither interrupts the sound nor resets its
    /// volume and pitch.
    /// </summary>
    public void LoadSoundSource(HalvexSound s) =>
        s.source ??= new(mixer, s.clip, s.mixerGroup) { Volume = s.volume, Pitch = s.pitch, Loop = s.loop };

    public void UnloadSoundSource(HalvexSound s)
    {
        // Stopped before the reference is dropped, since afterwards nothing here could reach the
        // source to stop it.
        s.source?.Stop();
        s.source = null;
    }

    /// <summary>
    /// Names must match exactly, including case, and the first match in the table wins.
    /// </summary>
    private HalvexSound? Find(string name) => sounds.FirstOrDefault(sound => sound.name == name);

    /// <returns>The sound, now with a source, or null when the table has no such name.</returns>
    private HalvexSound? Prepare(string name)
    {
        var sound = Find(name);
        if (sound is null)
        {
            debug.LogWarning($"Der Sound {name} wurde im AudioManager nicht gefunden.");
        }
        else if (sound.source is null)
        {
            debug.Log($"The sound {name} will be dynamically loaded.");
            LoadSoundSource(sound);
        }

        return sound;
    }

    private void OnSceneLoaded()
    {
        // This pass needs the sources, so it must come before the next one, which drops those of
        // the sounds not kept in memory.
        foreach (var sound in sounds.Where(sound => sound.stopOnSceneChance))
        {
            if (sound.source is null)
            {
                debug.LogWarning("Source beim Audiomanager war null.");
                break;
            }

            // A level that is left in slow motion must not hand its pitch on to the next.
            ramps.CancelGlide(sound);
            sound.source.Stop();
        }

        // A sound that should play on across scenes therefore needs autoLoadToMemory set and
        // stopOnSceneChance clear. The sounds unloaded here get a new source from Prepare at their
        // next use.
        foreach (var sound in sounds.Where(sound => !sound.autoLoadToMemory))
        {
            UnloadSoundSource(sound);
        }
    }

    private async Routine PlayLater(string name, float seconds)
    {
        await wait.RealSeconds(seconds);
        // The name is looked up only after the wait, so a sound unloaded by a scene change in the
        // meantime is loaded again.
        Play(name);
    }
}
