/*
 * Drives the library of a player's own maps through its screens and checks cards, files and stored
 * records against each other. Tests put files or records into a fresh game first and then open the
 * library, because a list that already has maps is not scanned again. Cards reads what is shown,
 * Maps what is held in memory, and Map builds a small map whose title is also its id. Records are
 * stored under a map's Code, so two files with the same content share them.
 */
using Tumblix.Formats.Maps;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Editor.Library;
using Tumblix.Game.Editor.Screens.Library;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Editor.Library;

public sealed class OwnMapsTests : IDisposable
{
    /// <summary>
    /// The German culture decides the expected date format and where Ä is sorted.
    /// </summary>
    private readonly TestGame game = TestGame.Start(new TestSetup { Culture = "de-DE" });

    private List<SerializeableLocalTumblixMap> Maps => game.App.MapLibrary.mapEditorMapsInDir;

    /// <summary>
    /// A card without a map or without a title reads as "+", which is how the tests see the card
    /// for a new map.
    /// </summary>
    private string Cards => string.Join(' ', game.All<CustomMap>().Select(card => card.assignedMap?.mapTitle ?? "+"));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The ending is matched whatever its case and needs no dot before it, so A and B are found and
    /// the .bak file is not. D arrives when the list is already filled and shows up only after A
    /// and B are deleted and the list is empty.
    /// </summary>
    [Fact]
    public void TheFolderIsScannedForItsEndingAndOnlyWhileTheListIsEmpty()
    {
        game.PutFile("A.TUMBLIX.JSON", MapJson.Write(Map("A")));
        game.PutFile("map_0tumblix.json", MapJson.Write(Map("B")));
        game.PutFile("c.tumblix.json.bak", MapJson.Write(Map("C")));
        game.OpenLibrary().PutMap(Map("D"));
        game.OpenLibrary();
        Assert.Equal("A B +", Cards);

        Delete("A");
        Delete("B");
        Assert.Equal("D +", Cards);
    }

    [Fact]
    public void EachOrderSortsWhatTheLastOneLeftAndOutlivesTheScreen()
    {
        // Zebra's date has no time and counts as midnight, so birke is later on the same day.
        // "once" is no date; it is shown as it stands and comes last.
        game.PutMap(Map("Zebra", date: "2021-03-04", blocks: 1, length: 50));
        game.PutMap(Map("Äpfel", date: "once", blocks: 3, length: 50));
        game.PutMap(Map("birke", date: "2021-03-04 05:06:07", blocks: 2, length: 90));
        var chooser = game.OpenLibrary().Library.localMaps.dropdown_mapEditOrorderOptions;
        Assert.Equal("Zebra birke Äpfel +", Cards);
        Assert.True(game.Shows("04.03.2021 - 00:00") && game.Shows("04.03.2021 - 05:06") && game.Shows("once"));

        // Each row depends on the one before. By length, birke leads with 90, while Äpfel and
        // Zebra tie at 50 and keep the order that sorting by name gave them. An ordinal sort by
        // name would put Zebra first and Äpfel last.
        foreach (var (order, cards) in new[]
        {
            (OrderBy.NAME, "Äpfel birke Zebra +"),
            (OrderBy.LENGTH, "birke Äpfel Zebra +"),
            (OrderBy.NR_OF_BLOCKS, "Äpfel birke Zebra +"),
        })
        {
            game.Choose(chooser, (int)order);
            Assert.Equal(cards, Cards);
        }

        Assert.Equal((int)OrderBy.NR_OF_BLOCKS, game.OpenLibrary().Library.localMaps.dropdown_mapEditOrorderOptions.Selected);
    }

    [Theory]
    [InlineData("{}", "map-problem-not-a-map")]
    [InlineData("""{"coins":[{"pX":1e30}]}""", "map-problem-bad-number")]
    [InlineData("""{"coins":[]}""", "library-cannot-write")]
    public void AFailedImportSaysWhyAndLeavesNothingBehind(string text, string reason)
    {
        // A directory where the draft should be written makes the write fail, so even the readable
        // third text ends in an error.
        Directory.CreateDirectory(Path.Combine(game.DataFolder, "map_0tumblix.json.draft"));
        // Nothing has been pasted yet, so there is nothing to save.
        Assert.False(game.OpenLibrary().Click("library-import").Find<ImportMapContext>().btn_importFromCode_save.Enabled);

        game.Paste(text).Click("library-import").Wait(0.1);

        Assert.True(game.Shows(game.I18n[reason]));
        Assert.Empty(Maps);
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.json").Where(file => file.Contains("map_")).ToList());
    }

    /// <summary>
    /// The new map takes over the path of the old one, while the record goes, since it belonged to
    /// the old Code. A skill level of -1 means that there is no record.
    /// </summary>
    [Fact]
    public void ReplacingAMapSwapsItsFileAndCardAndDropsItsTimes()
    {
        var old = Map("Old");
        string path = game.PutRecord(old.Code, 6).PutMap(old);

        game.OpenLibrary().Click("library-manage").OpenCard("Old").Click("replace");
        game.Paste(MapJson.Write(Map("New"))).Click("replace").Click("replace").Wait(0.1);

        Assert.Equal(("New +", path, -1), (Cards, Maps[0].stats.fileName, Maps[0].stats.bestRunSkillLevel));
        // The file must hold just what the list holds, or the next scan would show another map.
        Assert.Equal(MapJson.Write(Maps[0]), File.ReadAllText(path));
        Assert.False(game.Prefs.HasKey(old.Code + LevelKeys.BestRun));
        Assert.Empty(game.All<Dialog>());
    }

    /// <summary>
    /// Both twins have the same Code, so the record must outlive the first of them. Broken maps
    /// have no title to go by, and their cards are found by file name.
    /// </summary>
    [Fact]
    public void ADeleteTakesOnlyItsOwnFileAndRecordsThatNoOtherMapShares()
    {
        var map = Map("Twin");
        game.PutRecord(map.Code, 3).PutMap(map);
        game.PutFile("copy.tumblix.json", MapJson.Write(map));
        game.PutFile("bad.tumblix.json", "{");
        string worse = game.PutFile("worse.tumblix.json", "");
        game.OpenLibrary();

        Delete("bad.tumblix.json");
        Delete("Twin");

        // False sorts before true, so the remaining twin with its level 3 comes ahead of the
        // broken map.
        Assert.Equal([(false, 3), (true, -1)], Maps.Select(left => (left.stats.error, left.stats.bestRunSkillLevel)).Order());
        Assert.True(File.Exists(worse) && game.Prefs.HasKey(map.Code + LevelKeys.BestRun));
    }

    [Fact]
    public void AFileThatWillNotGoKeepsItsCardAndTimes()
    {
        var map = Map("Stuck");
        string path = game.PutRecord(map.Code, 3).PutMap(map);
        game.OpenLibrary();
        // A directory of the same name makes deleting the file fail.
        File.Delete(path);
        Directory.CreateDirectory(path);

        Delete("Stuck");

        Assert.True(game.Shows(game.I18n["library-cannot-delete"]) && game.Prefs.HasKey(map.Code + LevelKeys.BestRun));
        Assert.Equal("Stuck +", Cards);
    }

    [Fact]
    public void FullSlotsStopNewMapsUntilOneIsBought()
    {
        for (int slot = 0; slot < MapSlots.FreeSlots; slot++)
        {
            game.PutMap(Map($"{slot}"));
        }

        // One coin short of the price, so a single added coin must enable the button and leave a
        // balance of 0.
        game.Prefs.Set(Bank.PREFS_COINS, 2499);
        var buy = game.OpenLibrary().Find<BuyMoreCustomMapsSlotsContext>().btn_unlock;
        Assert.True(game.Click("library-new-map").Shows(game.I18n["library-full"]));
        Assert.False(buy.Enabled || Cards.Contains('+'));

        game.Bank.AddCoins(1);
        game.Click("ok").Click(buy);

        Assert.EndsWith("+", Cards);
        // The tuple is evaluated from the left, so the game is relaunched before the slot is read,
        // and both values must come from storage.
        Assert.Equal((0, 1), (game.Relaunch().Bank.coins, game.Prefs.Get("customMaps Slot unlocked 0", 0)));
    }

    /// <summary>
    /// The map is still listed when the records are erased, so its card must not rely on the skill
    /// level found earlier.
    /// </summary>
    [Fact]
    public void ErasingAllProgressClosesThePublishingGateAgain()
    {
        var map = Map("Mastered");
        game.PutRecord(map.Code, 6).PutMap(map);
        game.OpenLibrary().Prefs.DeleteAll();

        Assert.True(game.OpenLibrary().OpenCard("Mastered").Shows(game.I18n["library-publish-hint"]));
    }

    /// <summary>
    /// Brackets and commas inside strings are left alone. An escaped quote does not end a string,
    /// but the quote after an escaped backslash does. Surplus closing brackets must not push the
    /// depth below zero: after "]]", the "[" still indents by one level.
    /// </summary>
    [Theory]
    [InlineData("""{"a":[1,2],"b":"x,y"}""", "{\n    \"a\": [\n        1,\n        2\n    ],\n    \"b\": \"x,y\"\n}")]
    [InlineData("""["\",[","\\",1]""", "[\n    \"\\\",[\",\n    \"\\\\\",\n    1\n]")]
    [InlineData("]][1", "\n]\n][\n    1")]
    public void JsonIsIndentedOutsideItsStrings(string compact, string indented) =>
        Assert.Equal(indented, JsonHelper.FormatJson(compact));

    /// <summary>
    /// Sets only the stored count of blocks and the stored length, which is enough for sorting; no
    /// blocks are laid.
    /// </summary>
    private static SerializeableLocalTumblixMap Map(string title, string date = "", int blocks = 0, int length = 0) =>
        new() { mapTitle = title, localMapId = title, dateCreated = date, obstacles = blocks, mapLength = length };

    /// <summary>
    /// Deleting takes two clicks, the second one to confirm.
    /// </summary>
    private void Delete(string title) => game.OpenCard(title).Click("delete").Click("delete").Frame();
}
