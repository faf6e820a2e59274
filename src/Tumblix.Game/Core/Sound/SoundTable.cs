/*
 * Builds the list of sounds, each with its clip, mixer group and scene behaviour. Create makes
 * them through two local functions: Music gives looping tracks in the music group, Effect gives
 * sounds in the effects group. Both use the sound's name as its file name through ClipOf, which
 * the button click's voice also calls directly.
 */
using Tumblix.Engine.Audio;
using Tumblix.Engine.Storage;

namespace Tumblix.Game.Core.Sound;

/// <summary>Every sound of the game. The files get their final levels from the developer tool's "sounds" command.</summary>
internal static class SoundTable
{
    public static HalvexSound[] Create(Mixer mixer)
    {
        // Each theme yields two tracks, the plain one and one with the suffix _wfs, so a name
        // added here needs two files, as with music_level_happy.ogg and music_level_happy_wfs.ogg.
        string[] levelThemes = ["music_level_velor1", "music_level_velor2", "music_level_happy", "music_level_chill"];
        return
        [
            Music("music_mainMenu", endsWithScene: false),
            Music("music_selectLevel", endsWithScene: false),
            Music("music_endScreen", endsWithScene: true),
            Music("music_CentauriTheme", endsWithScene: true),
            .. levelThemes.Select(theme => Music(theme, endsWithScene: true)),
            .. levelThemes.Select(theme => Music(theme + "_wfs", endsWithScene: true)),
            .. AudioManager.jumpnames.Select(name => Effect(name)),
            Effect("sfx_jumpAirTime"),
            Effect("sfx_orbLandSound"),
            Effect("sfx_onGameStart"),
            Effect("sfx_playerHitsEnd"),
            Effect("sfx_coin"),
            Effect("sfx_coinClick"),
            Effect("sfx_someProgressBar", endsWithScene: true),
            Effect("sfx_clickCountUp", endsWithScene: true),
            Effect(AudioManager.s_blockPlace, kept: false),
            Effect(AudioManager.s_blockDelete, kept: false),
        ];

        HalvexSound Music(string name, bool endsWithScene) =>
            new() { name = name, clip = ClipOf(name), mixerGroup = mixer.Music, loop = true, stopOnSceneChance = endsWithScene };

        // The kept argument goes into autoLoadToMemory, which only the two block sounds turn off.
        HalvexSound Effect(string name, bool endsWithScene = false, bool kept = true) => new()
        {
            name = name,
            clip = ClipOf(name),
            mixerGroup = mixer.Effects,
            stopOnSceneChance = endsWithScene,
            autoLoadToMemory = kept,
        };
    }

    public static Clip ClipOf(string name) => new OggClip(ContentFolder.PathOf($"audio/{name}.ogg"));
}
