/*
 * Shows one power-up as a card with its icon, name and description, and swaps the description for
 * an "active" chip once it is picked. The card keeps no picked state of its own: it asks the
 * isPicked delegate, and a click only calls onClick.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Levels.Screens;

/// <summary>A power-up button of the pause menu.</summary>
public sealed class RecentlyUsedPowerup : Card
{
    public RecentlyUsedPowerup(PowerUp id, I18n i18n, Func<bool> isPicked, Action onClick)
        : base(onClick)
    {
        // The enum's number is the index, so id_powerup has to keep the enum's order. The same key
        // with "_d" names the description.
        string key = Halvex.id_powerup[(int)id];
        (this.id, Tint, Padding) = (id, Palette.Go, Space.S + Space.XS);
        // A picked card is disabled as it is selected, so it cannot be clicked a second time.
        Observe(() => (IsSelected, Enabled) = (isPicked(), !isPicked()));
        Add(new Column(6)
        {
            new Row(Space.S)
            {
                new IconView(PowerUpIcons.Of((int)id), 26),
                new Label(i18n[key], Styles.Strong with { Size = 16 }).Grows(),
            },
            new Paragraph(i18n[key + "_d"], Styles.Small).ShownWhen(() => !isPicked()),
            new Chip(i18n["active"], Palette.Go).Aligned(Align.Start).ShownWhen(isPicked),
        }.AtLeast(height: 84));
    }

    public PowerUp id { get; }

    protected override void Draw(Painter painter)
    {
        // A picked button is spent, but it is good news and stays bright.
        float opacity = painter.Opacity;
        base.Draw(painter);
        painter.Opacity = opacity;
    }
}
