/*
 * Walks through the scenes with a gamepad alone. Each run prepares a game in Enter, asks at
 * several window widths which controls the pad cannot reach, and then checks that the East button
 * leads out of the current layer.
 */
using Tumblix.Engine.Input;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Core;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Core;

public sealed class NavigationTests
{
    /// <summary>
    /// Skip(1) leaves out the first scene of the build order.
    /// </summary>
    public static TheoryData<string> Scenes => [.. SceneList.InBuildOrder.Skip(1).Select(scene => scene.Name)];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void AGamepadAloneReachesEveryControlOfASceneAndFindsTheWayBack(string scene)
    {
        using var game = TestGame.Start(coins: 5000);
        Enter(game, scene);

        foreach (int width in (int[])[960, 1280, 1680])
        {
            // The layout depends on the width, so reachability is asked anew after each resize.
            // Assert.Empty prints what it finds, hence the description with width, label and
            // position.
            Assert.Empty(game.Resize(width, 720).OutOfThePadsReach().Select(control => $"{width}: {Describe(control)}"));
        }

        var layer = game.Stage.Focus.Scope;
        game.Press(Key.PadEast).Frame().Settle();
        // The focus scope is compared by identity, so leaving a scene and closing a layer above it
        // both count as a way back.
        Assert.NotSame(layer, game.Stage.Focus.Scope);
    }

    private static string Describe(Widget control) =>
        $"{control.GetType().Name} \"{control.Shown().OfType<Label>().FirstOrDefault()?.Text}\" at {control.StageBounds}";

    private static void Enter(TestGame game, string scene)
    {
        // This state has to be in place before the scene opens, since the scene is shown with it:
        // a chosen level, one record and, for two scenes, a roster of players.
        game.App.OnlineAccount.IsPutOff = true;
        game.PreGame.skipMainMenuUi = true;
        game.PreGame.SelectCareerLevel(0, 0, 0);
        game.Record(orb: 0, (0, 0, 0), skill: 4);
        if (scene is SceneNames.OrbSelect or SceneNames.MatchResults)
        {
            game.WithRoster("Ada", "Bo");
        }

        // The editor has its own way in; the discard only lets both calls stand in one expression.
        _ = scene == SceneNames.MapEditor ? game.OpenEditor() : game.Open(scene);

        // While the d-pad steers an orb, the controls are those of the pause menu.
        if (scene is SceneNames.Level or SceneNames.Training)
        {
            game.Press(Key.PadStart);
        }

        game.Wait(0.5);
    }
}
