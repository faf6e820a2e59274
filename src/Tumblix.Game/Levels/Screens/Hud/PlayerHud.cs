using Tumblix.Engine.Widgets;
using Tumblix.Game.Levels.Screens.View;

namespace Tumblix.Game.Levels.Screens.Hud;

/// <summary>Everything that lies over one player's view of the level.</summary>
public sealed partial class PlayerHud(Run run, PlayerController player, LevelCamera camera) : GameComponent
{
    private const float RuleNotMetSeconds = 3;

    private readonly Stack popups = [];
    private double ruleNotMetUntil;

    public PlayerControls Controls { get; } = new(player);

    public ControlHints Hints { get; } = new(player.playerNR);

    /// <summary>What the pause button does; without it there is none.</summary>
    public Action? Pause { get; init; }

    public bool OffersPause { get; set; } = true;

    private Vector2 OrbOnScreen => ToHud(player.Orb.PositionAt(Time.Interpolation));

    /// <summary>The first player to leave the pad brings up everybody's timer.</summary>
    private bool ShowsTimer => run.Course.IsTest || (!player.hasFinishedTheRun && run.HasBegun);

    public void ShowCoinBonus() => popups.Add(new PlusCoinPopup(
        string.Create(I18n.Culture, $"+{player.Loadout.CoinBonus}"), $"({I18n["coinbonus"]})", () => OrbOnScreen));

    public void ClearPopups() => popups.Clear();

    protected override void Awake()
    {
        run.FinishRefused += who => ruleNotMetUntil = who == player ? Time.RealNow + RuleNotMetSeconds : ruleNotMetUntil;
        run.Collected += (who, pickup) =>
        {
            if (who == player && pickup is Coin && !run.Course.IsTest)
            {
                popups.Add(new PlusCoinPopup("+1", null, () => ToHud(pickup.originalPosition)));
            }
        };
        run.Restarted += () =>
        {
            ruleNotMetUntil = 0;
            ClearPopups();
            Controls.Forget();
            ownOrbTag?.Show();
        };
    }

    protected override void LateUpdate()
    {
        while (popups.Children.Count > 0 && popups.Children[0] is PlusCoinPopup { IsOver: true } oldest)
        {
            oldest.Remove();
        }
    }

    // The camera's viewport is this widget's place in its parent, turned as it is.
    private Vector2 ToHud(Vector2 world) => FromStage(Parent!.ToStage(camera.ToScreen(world)));
}
