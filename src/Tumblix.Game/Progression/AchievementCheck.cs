/*
 * Reports what a finished run adds to the achievements, then queues the newly reached ones in
 * preGame.unlockedAchievements. CheckRun judges the run itself and CheckStatistics the totals of
 * its orb; both report to SocialManager, and Achievements decides afterwards whether a goal is
 * met. The run has to be saved before the call, because the totals come from the calculator and
 * not from the run.
 */
using Tumblix.Engine.Scenes;
using Tumblix.Engine.Timing;
using Tumblix.Game.Core;
using Tumblix.Game.Levels;

namespace Tumblix.Game.Progression;

/// <summary>Decides the achievements that depend on a saved run, and queues whatever is reached but not yet announced.</summary>
public sealed class AchievementCheck(
    Achievements achievements, SocialManager social, UniversalCalculator calculator, PreGame preGame, DebugLog debug)
{
    private const int SkilledJumps = 30;
    private const int SkilledLevel = 4;
    /// <summary>
    /// Both limits are in ticks, like stopWatch, and both comparisons are strict: a run of exactly
    /// 6 or 120 seconds earns neither award.
    /// </summary>
    private const int QuickTicks = 6 * GameTime.StepsPerSecond;
    private const int SlowTicks = 120 * GameTime.StepsPerSecond;

    private static readonly (int Expedition, int Chapter, int Level) SweptLevel = (2, 2, 0);

    public void CheckIfAchievementsHaveBeenUnlocked(FinishedRun player, int nrOfCoinsInActiveMap)
    {
        CheckRun(player, nrOfCoinsInActiveMap);
        CheckStatistics(player.orbNr);
        // Has to follow the two checks, so that the count includes what they have just brought
        // about, and to precede the loop, so that this achievement can be queued in the same pass.
        social.UpdateAchievementProgress(Achievement.AllOthers, achievements.ReachedCount);
        foreach (int id in Achievements.All)
        {
            QueueIfNew(id);
        }
    }

    private void CheckRun(FinishedRun player, int nrOfCoinsInActiveMap)
    {
        bool isSlow = player.stopWatch > SlowTicks;
        // Both codes are built for the same orb, so only the level can make them differ.
        bool isSweptLevel = preGame.GetFormattedLevelCode(player.orbNr)
            == PreGame.GetFormattedLevelCode(player.orbNr, SweptLevel.Expedition, SweptLevel.Chapter, SweptLevel.Level);
        Award(Achievement.SkilledJumper, player is { jumpsInCurrentRun: >= SkilledJumps, currentSkillLevel: >= SkilledLevel });
        Award(Achievement.QuickRun, player.stopWatch < QuickTicks);
        Award(Achievement.NoJump, player.jumpsInCurrentRun == 0);
        debug.Log($"I like Turtles Test: !achievement_shown[21]={!achievements.IsShown(Achievement.SlowRun)}, "
            + $"player.stopWatch={player.stopWatch}, player.stopWatch > 6000={isSlow}");
        Award(Achievement.SlowRun, isSlow);
        Award(Achievement.CleanSweep, isSweptLevel && preGame.coinsCollectedInCurrentRun >= nrOfCoinsInActiveMap);

        void Award(int id, bool earned)
        {
            // A feat that was already announced is not reported again. The totals in
            // CheckStatistics have no such guard and are sent on every check.
            if (earned && !achievements.IsShown(id))
            {
                social.UpdateAchievementProgress(id, 1);
            }
        }
    }

    private void CheckStatistics(int orb)
    {
        var figures = calculator.GetOrbStatistics(orb);
        var expeditions = Enumerable.Range(0, Halvex.numberOfTotalExpeditions)
            .Select(index => calculator.GetExpeditionStatistics(orb, index)).ToList();

        social.UpdateAchievementProgress(Achievement.EveryLevelTwice, figures.nrOfLevelsPlayedTwiceOrMore);
        // A chapter's mean is cut to a whole number before it is counted, so one played level
        // below SkillScale.Best keeps its chapter out.
        social.UpdateAchievementProgress(
            Achievement.ChaptersAtSix, expeditions.Sum(expedition => expedition.numberOfChaptersWithSkillLevel[SkillScale.Best]));
        social.UpdateAchievementProgress(Achievement.ExpeditionsAtFour, expeditions.Count(expedition => IsDoneAt(expedition, 4)));
        social.UpdateAchievementProgress(Achievement.ExpeditionsAtFive, expeditions.Count(expedition => IsDoneAt(expedition, 5)));
        foreach (var (index, _) in expeditions.Index().Where(entry => IsDoneAt(entry.Item, SkillScale.Best)))
        {
            // Index 2 gives number 33. The numbers 31 to 34 are set aside for this; a fifth
            // expedition would land on AllOthers, which is 35.
            social.UpdateAchievementProgress(Achievement.ExpeditionAtSix + index, 1);
        }

        social.UpdateAchievementProgress(Achievement.LevelsAtSix, figures.numberOfLevelsWithSkillLevel[SkillScale.Best]);
        social.UpdateAchievementProgress(Achievement.EveryLevelAtSix, figures.numberOfLevelsWithSkillLevel[SkillScale.Best]);

        // The skill level is a mean over the chapters, so a strong one makes up for a weak one:
        // means of 3 and 5 are done at 4. What is done at 5 also counts at 4.
        static bool IsDoneAt(ExpeditionStatistics expedition, int skillLevel) =>
            expedition.IsComplete && expedition.bestRun_skillLevel >= skillLevel;
    }

    private void QueueIfNew(int id)
    {
        bool shown = achievements.IsShown(id);
        debug.Log($"Achievement nr. {id}: progress={preGame.GetAchievementProgress(id)}, "
            + $"todo={Halvex.achievementTodos[id]}, shown={shown}");
        // The loop brings every number here, so progress made outside this class is announced too.
        // Marking it as shown keeps the next check from queueing it again.
        if (!shown && achievements.IsReached(id))
        {
            debug.Log($"Neuer Erfolg freigeschaltet!, {id}");
            preGame.unlockedAchievements.Push(id);
            achievements.MarkShownIfReached(id);
        }
    }
}
