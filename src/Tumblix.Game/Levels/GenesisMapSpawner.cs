using Tumblix.Engine.Scenes;
using Tumblix.Game.Core;

namespace Tumblix.Game.Levels;

/// <summary>Turns the selection into a map to play, and puts the extra pickups into it.</summary>
public sealed class GenesisMapSpawner(PreGame preGame, Random random, LocalLog localLog, DebugLog debug)
{
    public const int VideoRewardCoins = 10;

    private const int baseFragmentSpawningFrequency = 10;
    private const int videoAdSpawningFrequency = 8;
    private const int RewardRedraws = 15;
    private const float RewardClearance = 0.01f;

    // Where the reward for a video falls, as offsets from its pickup.
    private static readonly Box CoinScatter = new(new(-1.8f, -1.4f), new(3.5f, 1.8f));
    private static readonly Box FragmentScatter = new(new(-1.4f, -1.4f), new(4, 1.6f));
    private static readonly Box RedrawScatter = new(new(-1.8f, -1.4f), new(3.5f, 1.5f));

    private (int Coin, Pickup Pickup)? swap;

    /// <summary>Null when the selection names no level, or a map that cannot be read.</summary>
    public TumblixMap? activeMap { get; private set; }

    /// <summary>Without the one that was swapped for a pickup.</summary>
    public int nrOfCoinsInActiveMap => activeMap!.content.Coins.Length - (swap is null ? 0 : 1);

    /// <summary>Loads the selected level or map.</summary>
    public void SetMap()
    {
        preGame.selectedOrb = Math.Max(0, preGame.selectedOrb);
        if (preGame is { s_selectedChapter: -1, s_selectedLVL: -1, customMap: false })
        {
            debug.Log("Entwicklungsmodus");
            preGame.SelectCareerLevel(0, 0, 0);
            debug.Log($"Leveld Code = {preGame.GetFormattedLevelCode()}");
        }

        localLog.Log(preGame.customMap
            ? $"Playing {preGame.customMapTitle} by {preGame.customMapAuthor} with id {preGame.onlineCustomMapId}"
            : $"Playing {preGame.GetFormattedLevelCode()}");
        swap = null;
        activeMap = preGame.customMap
            ? BuildCustomMap()
            : TumblixMap.Career(preGame.GetExpeditionIndex(), preGame.s_selectedChapter, preGame.s_selectedLVL);
    }

    /// <summary>Draws whether one coin of a career level gives way to a fragment or, failing that, to a video.</summary>
    /// <param name="orbs">Those that are playing; the fragment is of one of them.</param>
    public void SpawnFragmentsAndVideoAds(IReadOnlyList<int> orbs, bool adIsReady)
    {
        var coins = activeMap!.content.Coins;
        bool isVeryFirstLevel = preGame.selectedOrb == 0 && activeMap is { day: "A", chapter: 0, level: 0 };
        if (activeMap.isCustomMap || coins.IsEmpty || isVeryFirstLevel)
        {
            return;
        }

        int orb = orbs[random.Next(orbs.Count)];
        int coin = random.Next(coins.Length);
        float rarity = Halvex.VAL_BASE_ORB_PROBABILITIE / Halvex.VAL_ORB_PROBABILITIES[orb];
        if (random.Next((int)MathF.Round(rarity * baseFragmentSpawningFrequency)) == 0)
        {
            Swap(new CollectableFragment(coins[coin], orb));
            debug.Log($"Fragment has been initialized with {orb}");
        }
        else if (random.Next(videoAdSpawningFrequency) == 0 && preGame.DeviceIsOnline() && adIsReady)
        {
            Swap(new CollectableVideoAd(coins[coin]));
        }

        void Swap(Pickup pickup)
        {
            debug.Log("Getting the coins from map");
            debug.Log($"{coins.Length} coins have been found.");
            debug.Log($"deleting coin with index {coin}");
            swap = (coin, pickup);
        }
    }

    /// <summary>A run of the active map. A swapped pickup that an earlier turn has taken stays gone.</summary>
    public Run CreateRun(IReadOnlyList<OrbLoadout> orbs, RunServices services)
    {
        var map = activeMap!;
        bool hidesOtherStarts = !map.isCustomMap && !preGame.multiplayerMode && map.content.Starts.Length > 1;
        var course = new Course(hidesOtherStarts ? WithFirstStartOnly(map.content) : map.content, map.timeScoreRating)
        {
            IsCustomMap = map.isCustomMap,
            Rules = map.isCustomMap && preGame.selectedMapContent is { } record ? Course.RulesOf(record) : [],
            WorldRecord = () => preGame.publicCustomMap ? preGame.onlineCustomMapHighScore : 0,
        };
        var run = new Run(course, orbs, services);
        if (swap is var (coin, pickup))
        {
            run.Level.Pickups.Replace(coin, _ => pickup);
        }

        return run;
    }

    /// <summary>Scatters coins and a fragment of the selected orb around the place of a video pickup.</summary>
    public void SpawnVideoReward(LevelSimulation level, Vector2 videoAdPosition)
    {
        for (int i = 0; i < VideoRewardCoins; i++)
        {
            level.Pickups.Add(new Coin(FindSpot(CoinScatter)) { shouldReinstantiateAfterCollectInNextRound = false });
        }

        level.Pickups.Add(new CollectableFragment(FindSpot(FragmentScatter), preGame.selectedOrb));

        Vector2 FindSpot(Box scatter)
        {
            var (spot, draws) = (Draw(scatter), 0);
            for (; draws < RewardRedraws && !level.IsFree(spot, RewardClearance); draws++)
            {
                debug.Log($"Searching new spawn position because {spot} is occupied.");
                spot = Draw(RedrawScatter);
            }

            debug.Log($"Found a spot after {draws} iterations");
            return spot;
        }

        Vector2 Draw(Box scatter) =>
            videoAdPosition + scatter.Min + scatter.Size * new Vector2(random.NextSingle(), random.NextSingle());
    }

    private static LevelLayout WithFirstStartOnly(LevelLayout layout) =>
        new(layout.Solids, layout.Coins, layout.Starts[..1], layout.Finishes) { Background = layout.Background };

    private TumblixMap? BuildCustomMap() =>
        MapFile.LoadSelected(preGame, debug) is { } record ? TumblixMap.Custom(record, preGame.customMapBackground) : null;
}
