using Tumblix.Engine.Drawing;
using Tumblix.Engine.Input;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;

namespace Tumblix.Game.Levels.Screens.Hud;

/// <summary>The ability button, with the ability's icon and its charge.</summary>
public sealed class SpecialAbilityInGame : Pressable
{
    private const float Diameter = 84;

    private readonly PlayerController player;

    public SpecialAbilityInGame(PlayerController player)
    {
        (this.player, Width, Height, Focusable) = (player, Diameter, Diameter, false);
        Observe(() => Enabled = player.Ability.IsReady);
    }

    // Timing is everything, so it acts on the press and not on the release.
    protected override bool OnPointerDown(Pointer pointer)
    {
        Click();
        return false;
    }

    protected override void Draw(Painter painter)
    {
        var ability = player.Ability;
        var color = ability.IsReady ? Palette.Accent : ability.abilityActive ? Palette.Coin : Palette.Dim;
        RingButtonArt.Draw(painter, Area, PowerUpIcons.Of((int)player.Loadout.Ability), ability.Charge, color, Highlight);
    }
}
