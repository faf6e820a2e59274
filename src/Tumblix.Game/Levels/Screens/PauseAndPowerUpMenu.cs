using System.Collections.Immutable;

namespace Tumblix.Game.Levels.Screens;

/// <summary>
/// The pause menu: the ways on and out, and the power-ups, each of which can be picked once a run.
/// </summary>
public sealed partial class PauseAndPowerUpMenu(RunScene scene) : GameComponent
{
    /// <summary>Floating never ends by itself, so it is only ever an orb's ability.</summary>
    private static readonly ImmutableArray<PowerUp> Offered =
        [.. Enum.GetValues<PowerUp>().Except([PowerUp.CoinMultiplier, PowerUp.HorizontalFloat])];

    private readonly HashSet<PowerUp> picked = [];

    /// <summary>A restart or the next level ends every effect, so a pick marked as active would be a false promise.</summary>
    private Run? pickedIn;

    private PlayerController FirstPlayer => scene.Run.players[0];

    // Built anew for each pause, so that it eases in and the focus starts on its main action.
    protected override void OnEnable()
    {
        if (pickedIn != scene.Run)
        {
            picked.Clear();
            pickedIn = scene.Run;
            pickedIn.Restarted += picked.Clear;
        }

        Refill([Layout()]);
    }

    protected override void OnDisable() => Clear();

    private void MoveBackToStart()
    {
        scene.Pause.ResumeGame();
        scene.Run.TeleportToStart();
        foreach (var hud in scene.Play.Huds)
        {
            hud.Controls.Forget();
        }
    }

    private void ShowSureQuitOrQuit()
    {
        if (scene.QuitPenalty is { } seconds)
        {
            string warning = I18n["sure-quit_d1"] + seconds + I18n["sure-quit_d2"];
            AskFirst(I18n["sure-quit"], warning, I18n["pause-quit"], scene.QuitGame);
        }
        else
        {
            scene.QuitGame();
        }
    }

    private void ActivateButton(PowerUp button)
    {
        Debug.Log($"Powerup Button {(int)button} wurde geklickt.");
        Debug.Log($"button clicked: index ={(int)button}");
        if (button == PowerUp.Restart)
        {
            scene.Reload();
            return;
        }

        picked.Add(button);
        FirstPlayer.Effects.SelectPowerUp(button);
    }
}
