/*
 * Builds short scripts of antics that take the monkey through a career, a match, the map library,
 * the editor or the store. Next draws one script, and the caller performs each antic before it
 * asks for the following one. That order matters: the iterators read game.Scene and the open
 * dialogs between steps to decide whether to go on, so listing a script in advance would decide on
 * stale state. Names and choices come from the shared Random, so an added or moved draw changes
 * everything that a seed plays afterwards.
 */
using Tumblix.Engine.Input;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Editor.Screens.Library;
using Tumblix.Game.Online.Screens;
using Tumblix.Game.Online.Screens.Store;
using Tumblix.Harness;

namespace Tumblix.Tools.Monkey;

/// <summary>
/// Ways from the main menu to what chance alone would seldom reach. Each step is thought up only when its turn comes, and
/// fails if the monkey has meanwhile strayed too far for it.
/// </summary>
public sealed class Errands(TestGame game, Antics antics, Tally tally, Random random)
{
    /// <summary>
    /// Each turn is two steps, Finish and Confirm, so a match adds 60 steps at most after its level
    /// is reached.
    /// </summary>
    private const int MostTurnsOfAMatch = 30;

    /// <summary>
    /// Of the twelve numbers, 10 and 11 give an empty errand, so about one time in six the monkey
    /// goes straight on to its romp.
    /// </summary>
    public IEnumerable<Antic> Next() => random.Next(12) switch
    {
        0 or 1 => PlayCareer(),
        2 => PlayMatch(),
        3 or 4 => BuildAndPublish(),
        5 or 6 => DownloadAndPlay(),
        7 => OpenLibrary(random.Any(Enum.GetValues<CustomMapsTab>())),
        8 => OpenLibrary(CustomMapsTab.OwnMaps).Append(Click("library-new-map")),
        9 => [Click("menu-market")],
        _ => [],
    };

    private Antic Click(string textKey) => new($"click {textKey}", () => game.Click(textKey));

    /// <summary>
    /// The widget is picked when the step is performed, not when the errand is put together, so it
    /// comes from the screen that the earlier steps have led to. Without a match every T qualifies.
    /// </summary>
    private Antic ClickAny<T>(Func<T, bool>? match = null)
        where T : Widget => new($"click any {typeof(T).Name}", () =>
    {
        game.Find(match);
        game.Click(random.Any([.. game.All<T>().Where(match ?? (_ => true))]));
    });

    private Antic Confirm() => new("confirm", () => game.Wait(0.2).Press(Key.Enter).Settle());

    private Antic ChooseModes(bool isMatch) => new($"choose the career, as a match: {isMatch}", () =>
    {
        // Clicks only if custom maps are on, since the goal is to have them off. The discard
        // merely turns the conditional expression into a statement.
        _ = game.PreGame.customMap ? game.Click("custom-maps") : game;
        // The key clicked is that of the mode to be left: if a match is wanted while
        // multiplayerMode is false, the click goes to "singleplayer". If the mode is right already
        // nothing is clicked, as that would switch it away.
        _ = game.PreGame.multiplayerMode != isMatch ? game.Click(isMatch ? "singleplayer" : "multiplayer") : game;
    });

    private Antic Finish() => new("finish the run", () =>
    {
        if (game.Level.Map.Route is not null && random.OneIn(6))
        {
            game.PlayRoute();
        }

        // An upgraded orb strays from the route.
        antics.TakeShortCut();
        game.PassAchievements().Wait(1);
    });

    /// <summary>
    /// The scene is read again after each confirmation has been performed, so this stops as soon as
    /// the level is there. After five it gives up and lets the next step find out where it is.
    /// </summary>
    private IEnumerable<Antic> ConfirmUpToTheLevel()
    {
        for (int screens = 0; screens < 5 && game.Scene != SceneNames.Level; screens++)
        {
            yield return Confirm();
        }
    }

    /// <summary>
    /// Plays one to seven rounds, as the upper bound of Next is exclusive. SelectMany starts a
    /// round only once the one before is through, so its first look at the scene comes after the
    /// last Confirm.
    /// </summary>
    private IEnumerable<Antic> PlayCareer() => new[] { ChooseModes(isMatch: false), Click("menu-play") }
        .Concat(Enumerable.Range(0, random.Next(1, 8)).SelectMany(_ => ConfirmUpToTheLevel().Append(Finish()).Append(Confirm())));

    private IEnumerable<Antic> PlayMatch()
    {
        yield return ChooseModes(isMatch: true);
        yield return Click("menu-play");
        // A main button that is still disabled means that names are missing. Each pass enters one,
        // and the condition is checked anew before the next.
        while (game.Scene == SceneNames.PlayerSelect && game.All<Button>().Any(button => button is { IsMainAction: true, Enabled: false }))
        {
            yield return Antic.Of("sign up", $"Ape {random.Next(1000)}", name => game.Enter(game.Find<TextField>(), name));
        }

        yield return Click("mp-choose-orbs");
        yield return Click("menu-play");
        foreach (var antic in ConfirmUpToTheLevel())
        {
            yield return antic;
        }

        for (int turn = 0; turn < MostTurnsOfAMatch && game.Scene == SceneNames.Level; turn++)
        {
            yield return Finish();
            yield return Confirm();
        }
    }

    private IEnumerable<Antic> OpenLibrary(CustomMapsTab tab)
    {
        yield return ChooseModes(isMatch: false);
        yield return Click("menu-library");
        yield return new("wait for the server", () => game.Wait(1));
        // If the profile dialog is open, it is filled in about half of the time. Otherwise it is
        // left to the loop below, which dismisses it like any other.
        if (game.All<EventHandlerCustomMaps>().Any(online => online.context_createProfile.IsOpen) && random.OneIn(2))
        {
            yield return CreateAccount();
        }

        for (int dialogs = 0; dialogs < 4 && game.All<Modal>().Any(); dialogs++)
        {
            yield return new("dismiss a dialog", () => game.Press(Key.Escape));
        }

        yield return Antic.Of("choose the tab", tab, chosen => game.ChooseTab(chosen));
    }

    private Antic CreateAccount() => Antic.Of("sign up as", $"Monkey {random.Next(1000)}", name => game.CreateAccount(name));

    private IEnumerable<Antic> BuildAndPublish()
    {
        // Drawn once and shared by the steps below, because the card is later looked up by the
        // very title under which the map was built.
        string title = $"Tree {random.Next(1000)}";
        var openCard = Antic.Of("open the card of", title, name => game.OpenCard(name));
        var build = Antic.Of("build", title, name =>
        {
            game.BuildSmallMap(name);
            tally.Count("maps built");
        });
        // The whole list is made before its first step runs, so whatever depends on the state of
        // the game has to stay inside a lambda. The account is an example: whether one exists is
        // asked only when that step comes, and a name is drawn only if none does.
        Antic[] steps =
        [
            Click("library-new-map"), build, Click("editor-leave"), openCard, Click("library-play"), Finish(),
            Click("result-done"), openCard, Click("library-publish"),
            new("sign up if need be", () => (game.App.OnlineAccount.Exists ? null : CreateAccount())?.Perform()),
            new("publish", () => game.Click(game.Online.uploadPanel.btn_uploadToStoreFinal)),
        ];
        return OpenLibrary(CustomMapsTab.OwnMaps).Concat(steps);
    }

    /// <summary>
    /// Two kinds of card are clicked: first a search result of the store, then, in the library, a
    /// card that has a map assigned to it.
    /// </summary>
    private IEnumerable<Antic> DownloadAndPlay() => OpenLibrary(CustomMapsTab.Store).Concat(
    [
        ClickAny<MapStoreMapResult>(),
        new("download", () => game.Click(game.Online.preview.btn_downloadMapFinal)),
        Click("store-show-in-library"),
        ClickAny<MapStoreMap>(card => card.assignedMap is not null),
        Click("library-play"),
        Finish(),
    ]);
}
