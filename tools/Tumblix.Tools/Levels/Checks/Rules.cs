using Tumblix.Game.Levels.Career;

namespace Tumblix.Tools.Levels.Checks;

/// <summary>The figures that the career's levels are held to.</summary>
public static class Rules
{
    public const int FewestCoins = 8;
    public const int MostCoins = 25;
    public const int ClumsyRuns = 4;

    /// <summary>Holding right and jump, from any moment, earns at most this skill level in the first chapter…</summary>
    public const int FirstChapterIdleSkill = 3;

    /// <summary>…and this after it.</summary>
    public const int IdleSkill = 2;

    /// <summary>Where blocks move, holding one way and jump is tried from every step of this many, as the orb waits.</summary>
    public const int IdleMoments = 400;

    /// <summary>The ways the idle orb holds: right, then left.</summary>
    public static readonly int[] IdleHeadings = [1, -1];

    /// <summary>Jump is held (0) or mashed: pressed for half of each period of this many steps.</summary>
    public static readonly int[] MashPeriods = [0, 8];

    /// <summary>A landing after a flight of this many seconds or more must have been in view for this many before it.</summary>
    public const float LongFlight = 0.3f;

    public const float LandingWarning = 0.4f;

    /// <summary>
    /// Late landings allowed to the clumsy bot's runs of a level, on each screen. It slips into falls that no player
    /// chooses, from places that the level does not mean to be seen from, so a few are no fault of the camera's; more
    /// mean that a player who stumbles as often would keep landing blind.
    /// </summary>
    public const int ClumsyLateLandings = 2;

    /// <summary>
    /// Each level needs this many coins off the fast line: placed by hand, this far or further from the orb's path on the
    /// best route, which a jump's height puts out of its reach, and collected by another stored run.
    /// </summary>
    public const int OffLineCoins = 2;

    public const float OffLine = 2.5f;

    /// <summary>
    /// Two levels whose fast lines read closer than this are near-copies: the cost of matching what one meets to what the
    /// other meets, over how much the two meet at all.
    /// </summary>
    public const float NearCopyDistance = 0.19f;

    /// <summary>
    /// Two levels whose solid layouts draw closer than this are near-copies, however their fast lines run: what differs
    /// between their pictures over what the two hold, and how differently shaped they are.
    /// </summary>
    public const float NearCopyPicture = 0.317f;

    /// <summary>A second way, and the run with many jumps, must be good for this skill level.</summary>
    public const int DecentSkill = 4;

    public const int ManyJumps = 30;
    public const float SprintSeconds = 6;

    /// <summary>A second way passes its fork this closely.</summary>
    public const float ForkRadius = 1.5f;

    /// <summary>The fast line keeps this far from the fork of a second way.</summary>
    public const float ForkSeparation = 3;

    /// <summary>A second way keeps this far from the fast line, along the length of its path, at the least: a jump's width.</summary>
    public const float SecondWayLength = 8;

    /// <summary>A climb or descent spans this height, and at least half its width.</summary>
    public const float VerticalSpan = 20;

    /// <summary>A level doubles back if its fast line goes this far leftwards.</summary>
    public const float DoubleBackSpan = 10;

    public const int VerticalLevels = 30;
    public const int DoubleBackLevels = 25;
    public const int ForkedLevels = 40;

    /// <summary>The level whose coins an achievement asks for, all in one run.</summary>
    public static readonly LevelId Hoard = new(2, 2, 0);

    /// <summary>A chapter's fifth level is its breather and its sixth its test, which is among its two hardest.</summary>
    public const int Breather = 4;

    public const int Test = 5;
    public const int TestRank = 2;

    /// <summary>An expedition's last chapters must be harder on average than as many first ones.</summary>
    public const int EndChapters = 3;

    public static int IdleSkillAllowed(LevelId id) => id is (0, 0, _) ? FirstChapterIdleSkill : IdleSkill;

    /// <summary>The seconds between which a level's best time lies.</summary>
    public static (float Shortest, float Longest) BandOf(LevelId id)
    {
        (float shortest, float longest) = id switch
        {
            (0, 0, 0) => (12, 20), // The tutorial's last ten seconds play on the move.
            (0, _, _) => (8, 20),
            (1, _, _) => (12, 28),
            (2, _, _) => (15, 35),
            (3, 6, _) => (3, 10), // Sprints.
            _ => (20, 50),
        };
        return (id.Level == Breather ? shortest * 0.7f : shortest, longest);
    }

    /// <summary>The declared forks that the fast line does not take.</summary>
    public static IEnumerable<Vector2> OtherWays(LevelFile file, Replay best) =>
        file.Forks.Where(fork => best.DistanceTo(fork) >= ForkSeparation);
}
