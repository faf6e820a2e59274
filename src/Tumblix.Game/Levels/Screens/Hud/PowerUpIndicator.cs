using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Levels.Screens.Hud;

/// <summary>The icons of the effects that are running on an orb.</summary>
public sealed class PowerUpIndicator : Row
{
    public PowerUpIndicator(PowerUpEffects effects)
        : base(Space.S) => Add(Enum.GetValues<PowerUp>().Where(powerUp => powerUp.HasIndicator).Select(powerUp =>
            new Plate { new IconView(PowerUpIcons.Of((int)powerUp), 24, Palette.Coin) }.Padded(Space.S + Space.XS)
                .ShownWhen(() => effects.IsRunning(powerUp))));
}
