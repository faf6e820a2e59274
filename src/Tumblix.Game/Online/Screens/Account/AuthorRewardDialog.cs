/*
 * Turns the figures of one AuthorReward into a dialog. The constructor first makes the four
 * labels, then sets them into two tiles side by side, downloads on the left and likes on the
 * right, above a single button that dismisses the dialog. The reward is read only during
 * construction, so later changes to it do not reach the labels.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Online.Screens.Account;

/// <summary>Shows the coins that have just been paid for new downloads and likes.</summary>
public sealed class AuthorRewardDialog : Dialog
{
    public readonly Label txt_unrewardedDownloadsCount, txt_unrewardedDownloadsResult;
    public readonly Label txt_unrewardedLikesCount, txt_unrewardedLikesResult;

    public AuthorRewardDialog(AuthorReward reward, I18n i18n)
        : base(i18n["author-reward"], Icon.Gift)
    {
        (txt_unrewardedDownloadsCount, txt_unrewardedDownloadsResult) = (Count(reward.Downloads), Coins(reward.ForDownloads));
        (txt_unrewardedLikesCount, txt_unrewardedLikesResult) = (Count(reward.Likes), Coins(reward.ForLikes));
        Body.Add(new Paragraph(i18n["author-reward_d"], Styles.Body.In(Palette.Dim)));
        Body.Add(new Grid(columns: 2, Space.M)
        {
            Tile(
                new(Icon.DownloadSimple, 32), "author-reward-downloads",
                txt_unrewardedDownloadsCount,
                txt_unrewardedDownloadsResult),
            Tile(new(Icon.Heart, 32, Palette.Bad), "author-reward-likes", txt_unrewardedLikesCount, txt_unrewardedLikesResult),
        });
        Actions.Add(new Button(i18n["ok"], Dismiss, ButtonKind.Primary).AtLeast(140));

        // A local function, so that it can use the constructor's i18n. Callers hand over the text
        // key and not the text, which is looked up here.
        Well Tile(IconView icon, string textKey, Label count, Label coins) => new()
        {
            new Column(Space.S, align: Align.Center)
            {
                new Row(Space.S + Space.XS) { icon, count },
                new Label(i18n[textKey], Styles.Caption),
                new Row(Space.S) { new CoinView(), coins },
            },
        };
    }

    private static Label Count(int count) => new($"{count}", Styles.Hero with { Size = 44 });

    /// <summary>
    /// The plus sign is part of the text whatever the figure: 25 coins read "+25", and none read
    /// "+0".
    /// </summary>
    private static Label Coins(int coins) => new($"+{coins}", Styles.Number.In(Palette.Coin));
}
