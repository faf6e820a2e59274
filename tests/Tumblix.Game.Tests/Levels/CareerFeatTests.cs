/*
 * Plays routes stored with career levels in the real level scene and checks that each one finishes
 * and earns its achievement. The route's inputs come from the level file, while the run itself
 * happens in the game, so a redesigned level needs new routes that still show the feat.
 */
using Tumblix.Engine.Storage;
using Tumblix.Game.Levels.Career;
using Tumblix.Game.Progression;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Levels;

/// <summary>The achievements that ask for a feat in a run need career levels that allow it.</summary>
public sealed class CareerFeatTests
{
    [Theory]
    [InlineData(0, 5, 4, ProofKind.NoJump, Achievement.NoJump)]
    [InlineData(0, 5, 4, ProofKind.ManyJumps, Achievement.SkilledJumper)]
    [InlineData(3, 6, 2, null, Achievement.QuickRun)]
    [InlineData(2, 2, 0, ProofKind.Coins, Achievement.CleanSweep)]
    public void AStoredRunPlayedWithKeysInTheLevelSceneEarnsItsAchievement(
        int expedition, int chapter, int level, ProofKind? kind, int achievement)
    {
        using var game = TestGame.Start();
        game.OpenLevel(expedition, chapter, level);
        var file = LevelFile.Parse(ContentFolder.ReadText(LevelFile.PathOf(expedition, chapter, level))!, 0, Motifs.OfCareer());
        // Without a kind, the level's main route is used. First throws if the level stores no
        // proof of the kind asked for.
        var route = kind is null ? file.Route! : file.Proofs.First(proof => proof.Kind == kind).Route;

        game.Play(route.Inputs).PassAchievements();
        Assert.True(game.Player.hasFinishedTheRun);
        Assert.Equal(1, game.PreGame.GetAchievementProgress(achievement));
    }
}
