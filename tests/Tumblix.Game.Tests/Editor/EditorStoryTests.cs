/*
 * Plays whole editor sessions through the interface: pieces are placed, panels used, maps test
 * played, saved, left, exported and reopened. Each test starts its own TestGame, drives it with
 * clicks and keys, and then compares what three places hold: the edited map, the library's records
 * in memory and the files in the data folder. Relaunch starts the game again on the same stored
 * data, which shows what really was kept. Order matters throughout, since most steps rely on the
 * panel or dialog that the step before left open.
 */
using System.Globalization;
using Tumblix.Engine.Input;
using Tumblix.Formats.Maps;
using Tumblix.Formats.Store;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Editor;
using Tumblix.Game.Editor.Screens;
using Tumblix.Game.Editor.Screens.Panels;
using Tumblix.Game.Editor.Screens.Pieces;
using Tumblix.Game.Levels.Screens;
using Tumblix.Harness;
using static Tumblix.Formats.Maps.SerializeableMapContent;

namespace Tumblix.Game.Tests.Editor;

public sealed class EditorStoryTests
{
    /// <summary>
    /// One map carries each kind of special block, a coin, a rule and a background, so a field lost
    /// between editor, file and level shows up here.
    /// </summary>
    [Fact]
    public void AMapOfEveryKindOfPieceIsTestedSavedPlayedInTheSameTimeAndReopened()
    {
        using var game = TestGame.Start().OpenEditor().LayShortGround();
        // The indexes below rely on the order of the first group on the special page: 1 has a
        // range, 2 a duration and offset, and 3 a speed.
        int[] specials = [.. PieceGroup.On(PiecePage.SpecialBlocks).First().Pieces.Select(chunk => chunk.id)];
        game.PlacePiece(PieceIds.Coin, 8, 5.5f).PlacePiece(18, 12.5f, 5.5f).PlacePiece(specials[0], 6.5f, 9.5f);
        game.PlacePiece(specials[1], 10.5f, 10.5f).Click("editor-block-settings").Slide("editor-block-range-y", 1.5f);
        game.PlacePiece(specials[2], 2.5f, 11.5f).Slide("editor-block-duration", 3).Slide("editor-block-offset", 50);
        game.PlacePiece(specials[3], 5.5f, 13.5f).Slide("editor-block-speed", 120).PlacePiece(specials[4], 12.5f, 13.5f);
        game.Click("editor-rules").Click("editor-rule-add").Type(game.Find<TextField>(), "0").Click("editor-done");
        game.Click("editor-background").Click(game.Find<BackgroundPanel>().Shown().OfType<Card>().ElementAt(6)).Press(Key.Escape);

        // The run must collect the coin, since the rule asks for more than 0 coins. Its length in
        // ticks is compared with the saved time and with the real level further down.
        int ticks = game.TestPlayToTheRight();
        var saved = game.SaveMap("Ev;ery~thing");

        // The file is read back from disk, so the checks cover what was written and not the record
        // in memory.
        Assert.True(MapJson.TryRead(File.ReadAllText(saved.stats.fileName), out SerializeableLocalTumblixMap? file, out _));
        Assert.Equal("custom_0.tumblix.json", Path.GetFileName(saved.stats.fileName));
        Assert.Equal(
            ("Everything", "-1", 6, 18, 6), (file.mapTitle, file.mapAuthor, file.background, file.mapLength, file.obstacles));
        // The sliders work in seconds, percent and size: 3 seconds become 150 ticks, 50 percent of
        // that is 75, and the speed of 120 keeps the block's negative direction.
        Assert.Equal((new Vector2(3, 1.5f), 150, 75, -120f),
            (file.movings.Single().range, file.flashings.Single().drtion, file.flashings[0].ofst, file.spinnings.Single().spd));
        // The six obstacles are two plain blocks and one each of dissolving, moving, flashing and
        // spinning. The time for level 6 is the run in whole seconds, so 1049 ticks would be
        // stored as 20.
        Assert.Equal((2, 1, ticks / 50), (file.blocks.Length, file.dissolvings.Length, file.skillLevelTimes[5]));
        Assert.Equal((8, 5.5f), (MathF.Round(file.coins.Single().pX, 2), MathF.Round(file.coins[0].pY, 2)));
        Assert.Equal((true, Rule.Type.Coins, Rule.Operator.IsMoreThan, 0),
            (file.hasSpecialRules, file.rules.Single().type, file.rules[0].oprtr, file.rules[0].value));

        (game.PreGame.customMap, game.PreGame.selectedMapContent) = (true, file);
        // The same input in the real level must take exactly as many ticks as in the test play. It
        // must also earn level 6, although the stored time was rounded down.
        var player = game.Open(SceneNames.Level).Find<LevelPlay>().Run.players[0];
        game.Wait(1).Hold(Key.D).WaitFor(() => player.hasFinishedTheRun).Release(Key.D);
        Assert.Equal((ticks, 6), (player.stopWatch, player.currentSkillLevel));

        string text = File.ReadAllText(saved.stats.fileName);
        // With the clock three days on, saving an unchanged map must still write the same text, so
        // no new date may slip into the file.
        game.Clock.Advance(TimeSpan.FromDays(3));
        Assert.False(game.OpenEditor(saved).Editor.Map.HasUnsavedChanges);
        Assert.Equal(text, File.ReadAllText(game.SaveMap("Everything").stats.fileName));
    }

    [Fact]
    public void SavingAgainReplacesTheOneMapAndOnlyASuccessfulSaveTouchesItsRecords()
    {
        using var game = TestGame.Start().OpenEditor();
        var first = game.BuildSmallMap("Twice");
        // The best run is stored under a code made of the map's id, author and title, so the key
        // is built from the first save and stays valid while those three stay the same.
        string bestRun = PreGame.GetFormattedLevelCode(first.localMapId, first.mapAuthor, first.mapTitle) + LevelKeys.BestRun;
        string before = MapJson.Write(first);
        game.Prefs.Set(bestRun, 70);
        // A directory standing where the draft file would go makes the save fail.
        var obstruction = Directory.CreateDirectory(first.stats.fileName + ".draft");

        game.PlacePiece(PieceIds.Coin, 14, 6).SaveMap("Twice");
        // After the failure the changes still count as unsaved, and the best run, the file and the
        // library's record are all as they were before.
        Assert.True(game.Shows(game.I18n["editor-cannot-write"]) && game.Editor.Map.HasUnsavedChanges);
        Assert.Equal((70, before), (game.Prefs.Get(bestRun, 0), File.ReadAllText(first.stats.fileName)));
        Assert.Equal(before, MapJson.Write(game.App.MapLibrary.mapEditorMapsInDir.Single()));

        obstruction.Delete();
        game.Click("ok").Click("save");
        var second = game.App.MapLibrary.mapEditorMapsInDir.Single();
        // The id is kept, so the second save replaces the first map. The best run is now stored as
        // -1; had the key merely been removed, Get would return its default of 0.
        Assert.Equal((2, first.localMapId, -1), (second.coins.Length, second.localMapId, game.Prefs.Get(bestRun, 0)));
        Assert.Single(Directory.GetFiles(game.DataFolder, "*.tumblix.json"));
        // Opening the editor without naming a map still finds the name Twice.
        Assert.Equal("Twice", game.OpenEditor().Editor.Map.Name);
    }

    [Fact]
    public void LeavingAsksFirstAndDiscardedChangesNeverReachTheLibrary()
    {
        using var game = TestGame.Start().OpenEditor();
        var saved = game.BuildSmallMap("Kept");
        string before = MapJson.Write(saved);
        // Nothing has changed since the save, so leaving goes straight to the library without a
        // question.
        Assert.Equal(SceneNames.CustomMaps, game.Click("editor-leave").Scene);

        // The first Escape closes the rules panel. Those in the next two lines ask to leave, and
        // cancel must keep the player in the editor.
        game.OpenEditor(saved).Click("editor-rules").Click("editor-rule-add").Press(Key.Escape).PlacePiece(1, 14, 12);
        Assert.Equal(SceneNames.MapEditor, game.Press(Key.Escape).Click("cancel").Scene);
        Assert.Equal(SceneNames.CustomMaps, game.Press(Key.Escape).Click("editor-discard").Scene);
        // The library's record in memory is compared, not the file, so the test fails if the
        // editor changes the record it was opened with instead of a copy.
        Assert.Equal(before, MapJson.Write(game.App.MapLibrary.mapEditorMapsInDir.Single()));
    }

    [Fact]
    public void ClosingTheWindowAsksOnlyAboutUnsavedWorkAndTheEditingTimeBecomesExperience()
    {
        using var game = TestGame.Start().OpenEditor();
        // An untouched map lets the window close at once.
        game.Stage.RequestQuit();
        Assert.True(game.Stage.HasQuit);

        game.Relaunch().OpenEditor().PlacePiece(0, 10, 10).Click("editor-test").Wait(5);
        // Asking to quit twice must not stack two dialogs: a single cancel has to leave none open.
        // The request also ends the test play that was running.
        game.Stage.RequestQuit();
        game.Stage.RequestQuit();
        game.Click("cancel");
        Assert.False(game.Stage.HasQuit || game.Editor.inPlayMode || game.All<Dialog>().Any());

        game.Stage.RequestQuit();
        Assert.True(game.Click("save").Stage.HasQuit);
        Assert.Single(Directory.GetFiles(game.DataFolder, "*.tumblix.json"));
        // Each second in the editor is worth about one point, and the five seconds of waiting make
        // up most of it. The points are read after another launch, so they must have been stored
        // by the time the game quit.
        Assert.InRange(game.Relaunch().Prefs.Get("xp", 0), 5, 7);
    }

    [Fact]
    public void TestPlayWarnsOfMissingLinesHoldsBackAnUnmetRuleAndOffersLaterRuns()
    {
        using var game = TestGame.Start().OpenEditor().LayShortGround();
        var times = game.Editor.Map.SkillTimes;
        // The map has no coin to collect, so the added rule stays unmet. Three seconds of rolling
        // must then fill in no time for level 6.
        game.Click("editor-rules").Click("editor-rule-add").Click("editor-done");
        game.Click("editor-test").Hold(Key.D).Wait(3).Release(Key.D);
        Assert.Equal("", times.InputOf(6));

        game.Press(Key.Escape).Click("editor-rules").Click("editor-rule-remove").Click("editor-done").Click("editor-times");
        // With the rule gone, a finished run leaves the typed 21 in place. It is held as rating
        // 20, one below the input, and the easier levels are derived from it.
        game.Type(game.Find<SkillTimesPanel>().Inputs[5], "21").Press(Key.Escape).TestPlayToTheRight();
        Assert.Equal([260, 137, 76, 45, 28, 20], times.timeScoreRating[..6]);
        // The keys after this run take over its time: level 6 drops from rating 20 to 1, which an
        // input shows as 2, and the editor is back in edit mode.
        game.Click("editor-test").Hold(Key.D).Wait(3).Release(Key.D).Press(Key.Enter, Key.O, Key.Escape);
        Assert.Equal((1, Mode.EDIT), (times.timeScoreRating[5], game.Editor.Tools.activeMode));

        // A second start is one fault and gives one warning. Once all is cleared, the missing
        // start is named before the missing end, and both are still shown after two seconds.
        game.PlacePiece(PieceIds.Start, 12, 11).Click("editor-test");
        Assert.Equal([MapEditorWarning.WarningType.MULTIPLE_STARTS], game.All<WarningNote>().Select(note => note.Warning));
        game.Press(Key.Escape).Click("editor-clear").Click("editor-clear-lines").Click("editor-clear-all").Press(Key.Escape);
        Assert.Equal(
            [MapEditorWarning.WarningType.NO_START, MapEditorWarning.WarningType.NO_END],
            game.Click("editor-test").Wait(2).All<WarningNote>().Select(note => note.Warning));
    }

    /// <summary>
    /// The purse holds exactly one group's price. Buying takes that group's offer away and leaves 0
    /// coins, so the one remaining offer cannot be used.
    /// </summary>
    [Fact]
    public void AGroupCostsItsPriceOnceAndStaysUnlocked()
    {
        using var game = TestGame.Start(coins: 2500).OpenEditor();
        Assert.False(game.Find<ClickableChunckSelect>(tile => tile.blockId == 6).IsUsable);

        game.Click(game.Find<BuyMoreMapEditorBlocks>(offer => offer.Group.Id == 0).btn_unlock).Frame();
        Assert.False(game.All<BuyMoreMapEditorBlocks>().Single().btn_unlock.IsUsable);

        // After a relaunch the stored flag alone must keep piece 6 available, with no second
        // payment.
        game.Relaunch().OpenEditor().PlacePiece(6, 10, 10);
        Assert.Equal((0, 1, 1), (game.Bank.coins, game.Prefs.Get("cp b unlckd 0", 0), game.Editor.Map.Count(6)));
    }

    /// <summary>
    /// The word arrives in the save panel with a capital letter. An empty answer counts as a failed
    /// one: the name stays empty and the server is reported as not available. Neither may mark the
    /// map as changed, or leaving would ask about work nobody did.
    /// </summary>
    [Theory]
    [InlineData("nebula", "Nebula")]
    [InlineData("", "")]
    public void ANewMapIsNamedAfterTheServersWordWithoutCountingAsChanged(string word, string name)
    {
        using var game = TestGame.Start(new TestSetup { Network = FakeNetwork.Saying(word) }).OpenEditor();
        game.Click("save").WaitFor(() => !game.Editor.RandomName.IsWaiting).Frame();

        Assert.Equal(name, game.Find<SavePanel>().inp_MapName.Text);
        Assert.Equal(word == "", game.Shows(game.I18n["server-not-available"]));
        Assert.False(game.Editor.Map.HasUnsavedChanges);
    }

    [Fact]
    public void AWordThatComesAfterTheFirstSaveRenamesNothing()
    {
        var server = new PretendServer { [ApiPaths.API_METHOD_GET_RANDOM_WORD] = "nebula" };
        using var game = TestGame.Start(new TestSetup { Network = server });
        // The answer is held back until the returned action is called. Waiting for other threads
        // is off meanwhile, since the harness would otherwise wait for a reply that cannot come
        // yet.
        var answer = server.HoldNext(ApiPaths.API_METHOD_GET_RANDOM_WORD);
        game.WaitsForOtherThreads = false;
        // The first click opens the save panel and the second saves under the default name, all
        // before the word arrives.
        game.OpenEditor().Click("save").Click("save");

        answer();
        game.WaitsForOtherThreads = true;
        Assert.Equal("My Tumblix Map", game.WaitFor(() => !game.Editor.RandomName.IsWaiting).Editor.Saver.Name);
    }

    [Fact]
    public void TheXmlExportLeavesTheSavedMapAloneAndCanBeBuiltFromAgain()
    {
        // The German culture writes decimals with a comma, so the export must contain 3,82 and the
        // import must read that form back.
        using var game = TestGame.Start(new TestSetup { Culture = "de-DE" }).OpenEditor();
        var saved = game.BuildSmallMap("Alt");
        // Exporting twice must leave one file, which Single checks below.
        game.OpenEditor(saved).Click("save").Click("editor-xml").Click("editor-xml-export").Click("editor-xml-export");
        game.Click("copy").Click("map-file-show").Click("share");

        string export = Directory.GetFiles(game.DataFolder, "*.xml").Single();
        Assert.Equal((export, File.ReadAllText(export)), (game.Shell.Opened.Single(), game.Shell.Text));
        Assert.Contains("<posX>3,82", game.Shell.Text);
        Assert.Equal(MapJson.Write(saved), File.ReadAllText(saved.stats.fileName));

        // A new map has no stamp yet, and shows the day in the player's own form.
        var day = DateTime.ParseExact(saved.dateCreated, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        Assert.True(game.OpenEditor().Click("save").Shows(day.ToString("d", CultureInfo.GetCultureInfo("de-DE"))));
        // Pastes the text that copy put on the clipboard above, into a new map, so name and blocks
        // can come from nowhere but the XML.
        game.Click("editor-xml").Click("paste");
        game.Click("editor-xml-load").Click("replace");
        var rebuilt = game.Editor.Map.ToRecord();
        Assert.Equal("Alt", game.Editor.Map.Name);
        Assert.Equivalent(saved.AllBlocks(), rebuilt.AllBlocks(), strict: true);

        // With the start cleared there is nothing the export can begin from, and the panel says
        // so.
        game.Click("editor-clear").Click("editor-clear-lines").Click("editor-clear-all").Press(Key.Escape);
        Assert.True(game.Click("save").Click("editor-xml").Click("editor-xml-export").Shows(game.I18n["editor-xml-needs-start"]));
    }

    [Fact]
    public void ThePanelsWorkWithoutAPointer()
    {
        using var game = TestGame.Start().OpenEditor();
        // PadEast closes each panel before the next is opened. The piece tile is then reached by
        // keys like any other control.
        game.PressByKeys("editor-rules").PressByKeys("editor-rule-add").Press(Key.O, Key.PadEast);
        game.PressByKeys("editor-times").Press(Key.PadEast, Key.PadRightShoulder).Frame();
        game.PressByKeys(game.Find<ClickableChunckSelect>(tile => tile.blockId == 19)).PressByKeys("save").Press(Key.PadSouth);

        Assert.Equal(19, game.App.PieceSlots.selectedChunk);
        // The map in the library holds the one rule added by keys, so both the panel and the save
        // have worked without a click.
        Assert.Single(game.App.MapLibrary.mapEditorMapsInDir.Single().rules);
        // PadStart both begins and ends a test play.
        Assert.True(game.Press(Key.PadStart).Editor.inPlayMode);
        Assert.False(game.Press(Key.PadStart).All<TestPlay>().Any());
    }
}
