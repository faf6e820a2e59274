using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Orbs;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Progression.Screens;

/// <summary>One of the twelve orbs to choose from, with its name and a line beneath. Only an owned one can be chosen.</summary>
public abstract class OrbTile : Card
{
    private const float OrbSize = 72;
    private const float SelectedSpin = 40;

    private readonly Func<bool> isSelected;

    protected OrbTile(TumblixApp app, int orbNr, Func<bool> isSelected, Action onClick, Widget footer)
        : base((() => app.Debug.Log($"Button clicked: {orbNr}")) + onClick)
    {
        (this.orbNr, this.isSelected, Enabled) = (orbNr, isSelected, app.Bank.orbBought(orbNr));
        (Tint, Padding, IsMainAction) = (Palette.Go, Space.XS, State == OrbState.SELECTED);
        var orb = new OrbView(orbNr, OrbSize) { Locked = !Enabled, Glow = 0.6f }.Margined(new(Bottom: Space.S));
        var name = Label.Of(() => app.Prefs.Version, _ => app.Halvex.GetOrbUserName(orbNr), Styles.Strong with { Size = 16 });
        Add(new Column(Space.XS, Align.Center, Align.Center) { orb, name, footer });
        Add(new IconView(Icon.CheckCircle, 22, Palette.Go).Aligned(Align.End, Align.Start).Margined(Space.XS)
            .ShownWhen(() => IsSelected));
        Observe(() =>
        {
            IsSelected = State == OrbState.SELECTED;
            orb.Spin = IsSelected ? SelectedSpin : 0;
        });
    }

    public enum OrbState
    {
        LOCKED,
        UNLOCKED,
        SELECTED,
    }

    public int orbNr { get; }

    public OrbState State => !Enabled ? OrbState.LOCKED : isSelected() ? OrbState.SELECTED : OrbState.UNLOCKED;

    /// <summary>A tile for every orb, filling the room that it is given.</summary>
    public static Grid ForEveryOrb(Func<int, OrbTile> tile) =>
        new Grid(columns: 4, Space.S + Space.XS) { Enumerable.Range(0, Halvex.numberOfTotalOrbs).Select(tile) }
            .With(grid => grid.FillsHeight = true);
}

/// <summary>An orb on the statistics screen, with the share of the career that has been played with it.</summary>
public sealed class MenuOrb(TumblixApp app, int orb, Action onClick)
    : OrbTile(app, orb, () => app.PreGame.selectedOrb == orb, onClick, Progress(app, orb))
{
    private static Label Progress(TumblixApp app, int orb)
    {
        float percent = MathF.Round(new OrbCareer(app.Prefs, orb).Progress * 10) / 10;
        return new($"{percent.ToString(app.I18n.Culture)}%", Styles.Caption) { Opacity = app.Bank.orbBought(orb) ? 1 : 0 };
    }
}

/// <summary>An orb that a player may take into a match, with its ability.</summary>
public sealed class MultiplayerOrb(TumblixApp app, int orb, Func<bool> isSelected, Action onClick)
    : OrbTile(app, orb, isSelected, onClick, Ability(app.I18n, Halvex.GetAbilityIndexForOrb(orb)))
{
    private static Row Ability(I18n i18n, int powerUp) => new(Space.XS + 2)
    {
        new IconView(PowerUpIcons.Of(powerUp), 16),
        new Label(i18n[Halvex.id_powerup[powerUp]], Styles.Small),
    };
}
