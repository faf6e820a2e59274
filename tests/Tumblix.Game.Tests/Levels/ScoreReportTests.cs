/*
 * Tests when a finished run is reported to the online store and what the player sees afterwards.
 * Game and Server come from the base class: the tests script the server's replies, play a store
 * map to its finish, wait for the report and then look at the forms sent, the stored flags or the
 * score cache. The tests rely on the same inputs giving the same time on every run.
 */
using Tumblix.Formats.Maps;
using Tumblix.Formats.Store;
using Tumblix.Game.Core;
using Tumblix.Game.Tests.Online;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Levels;

public sealed class ScoreReportTests : ScriptedTest
{
    private const int Me = 4711;
    private const int Nobody = -1;

    /// <summary>The times are counted from the run's own; null is a vacant place.</summary>
    [Theory]
    [InlineData(0, 50, 80, Me, 2, false)]
    [InlineData(1, 50, 80, Me, 2, true)]
    [InlineData(-70, -20, 10, 1, Me, false)]
    [InlineData(-40, 10, 40, 1, Me, true)]
    [InlineData(-80, -30, 0, 1, 2, false)]
    [InlineData(-80, -30, null, 1, 2, true)]
    [InlineData(-80, -30, null, Nobody, Nobody, true)]
    public void ATimeIsSentOnlyIfItCouldGainAPlace(
        int first, int second, int? third, int firstHolder, int secondHolder, bool sent)
    {
        // With no local user, the vacant holders' id of -1 must not be taken for the player's own.
        if (firstHolder == Nobody)
        {
            Game.App.UserCredentialManager.DeleteLocalUser();
        }

        var map = StoreMap();
        // This first run only measures the time, and the places are then set around it. For a time
        // of 300, a third of 80 becomes 380, while null makes the whole sum null and so -1.
        int time = Game.OpenMap(map).RollToFinish().Player.stopWatch;
        (map.lowesttime, map.lowesttime_2, map.lowesttime_3) = (time + first, time + second, time + third ?? -1);
        (map.highscore_user_id, map.highscore_user_id_2) = (firstHolder, secondHolder);

        Game.OpenMap(map).RollToFinish().Wait(1.5);
        Assert.Equal(sent, Server.Forms.Any(form => form.Contains($"highscore={time}")));
    }

    [Fact]
    public void AWorldRecordIsAnnouncedAndSkillLevelSixIsReportedOnce()
    {
        // A reply of 2 to the score report stands for first place; other requests get an empty
        // answer.
        Server.Script = request => ScriptedServer.Reply(request.Contains(ApiPaths.API_METHOD_REPORT_SCORE) ? "2" : "");
        Game.OpenMap(StoreMap());
        string code = Game.PreGame.GetFormattedLevelCode();
        Game.Prefs.Set(code + " hasHighScore3", true);

        Assert.True(Game.RollToFinish().Wait(1.5).Shows(Game.I18n["run-place-1"]));
        // The flag for third place, set before the run, has to give way to the one for first.
        Assert.Equal([true, false, false], LevelKeys.HasHighScore.Select(flag => Game.Prefs.HasKey(code + flag)));
        Game.OpenMap(StoreMap()).RollToFinish().Wait(1.5);
        // Both runs reach the skill level, but the forms of the two together hold a single report
        // of it.
        Assert.Single(Server.Forms, form => form.Contains(ApiPaths.API_METHOD_REPORT_SKILL_LEVEL_6));
    }

    /// <summary>
    /// An answer with status 200 that is no score reply, such as a sign-in page, must count as a
    /// failure too.
    /// </summary>
    [Theory]
    [InlineData("", 500)]
    [InlineData("<html>Sign in</html>", 200)]
    public void AFailedReportIsKeptUnlessThePlayerHasBeenFaster(string reply, int status)
    {
        Server.Answer(reply, status);
        Assert.True(Game.OpenMap(StoreMap()).RollToFinish().Wait(1.5).Shows(Game.I18n["run-score-cached"]));
        // Twenty ticks without steering make this run slower than the first, so it must not add a
        // second cached score.
        Game.OpenMap(StoreMap()).Play(60, 1).Play(20, 0).RollToFinish().Wait(1.5);
        Assert.Equal(1, Game.App.ScoreCache.cachedHighscores);
    }

    /// <summary>
    /// Builds a new map on each call, so times and holders set by one test never reach another,
    /// while the fixed id keeps it the same level.
    /// </summary>
    private static SerializeableOnlineTumblixMap StoreMap()
    {
        var map = SampleMaps.Flat<SerializeableOnlineTumblixMap>();
        (map.mapId, map.name, map.author) = (7, "Tiptoe", "Mira");
        return map;
    }
}
