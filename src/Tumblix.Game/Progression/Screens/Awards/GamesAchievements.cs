/*
 * Shows, in a dialog, how far each achievement has got according to the local games service. Tile
 * turns each id into the service's own id and reads the percentage from App.Games, not from the
 * game's own progress.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Progression.Screens.Awards;

/// <summary>The local games service's own screen of achievements: what has been reported to it.</summary>
public sealed class GamesAchievements : GameComponent
{
    private const float DialogWidth = 900;

    protected override Widget Build() => new Dialog(
        $"{I18n["games-service"]}  ·  {I18n["achievements"]}", Icon.GameController, DialogWidth)
    {
        Dismissed = Remove,
        Body =
        {
            new Paragraph(I18n["games-local"], Styles.Caption),
            new Scroller { new Grid(columns: 3, Space.S) { Achievements.All.Select(Tile) } }.AsMainAction(),
        },
    };

    private Well Tile(int id)
    {
        // A percentage from 0 to 100, read once per tile. The label rounds it to three decimals
        // before the cast drops the fraction: 28.99999 reads 29, but 99.9 reads 99, so 100 is not
        // shown early.
        double percent = App.Games.ProgressOf(Halvex.GetSocialNetworkAchievementId(id));
        return new Well
        {
            new Row(Space.S + Space.XS)
            {
                // Gold here means that the service has the full 100 percent.
                new AchievementMedal(id, percent >= 100, 40),
                new Column(Space.XS)
                {
                    new Label(I18n[$"achievement_{id}"], Styles.Body),
                    new Row(Space.S)
                    {
                        new ProgressBar(() => (float)percent / 100, percent >= 100 ? Palette.Coin : Palette.Accent).Grows(),
                        new Label(I18n["games-percent", (int)Math.Round(percent, 3)], Styles.Small),
                    },
                }.Grows(),
            },
        }.Padded(Space.S + Space.XS);
    }
}
