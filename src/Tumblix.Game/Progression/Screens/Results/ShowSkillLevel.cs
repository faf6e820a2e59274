/*
 * Settles the reward for the finished runs, then builds a modal around a MatchResult or a
 * SoloResult, with a strip of offers and the coin display above it. Awake must set the reward
 * before Build, which hands it to both the coin animation and the panel. Start deals with the
 * magic box offer at once, outside matches, whereas the like offer waits for the solo panel's
 * BarFilled event. A tap or a direction key sends the panel's coins off early.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Input;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Levels;
using Tumblix.Game.Online.Screens;

namespace Tumblix.Game.Progression.Screens.Results;

/// <summary>The result screen, made anew for each finished run once that is saved. Opening it pays the reward.</summary>
public sealed class ShowSkillLevel(IRunActions actions, IReadOnlyList<FinishedRun> runs, TumblixMap map) : GameComponent
{
    private const int ResultsBetweenBoxOffers = 8;
    private const int BoxesToAfford = 3;

    private CoinReward reward;
    private ResultPanel panel = null!;

    /// <summary>The strip above the panel, for what the player may do besides going on.</summary>
    public Row Offers { get; } = new(Space.S + Space.XS);

    protected override void Awake() => reward = App.RunRewards.Settle(runs, map.timeScoreRating);

    protected override Widget Build()
    {
        var scale = new SkillScale(map.timeScoreRating);
        var coinFly = new CoinFly(reward.Total);
        panel = PreGame.multiplayerMode
            ? new MatchResult(actions, runs, scale, reward, coinFly)
            : new SoloResult(actions, runs[0], scale, reward, coinFly).With(solo => solo.BarFilled += OfferLike);
        return new Modal
        {
            panel,
            new Row(Space.S + Space.XS)
            {
                PreGame.publicCustomMap ? new ReportMapButton() : null,
                Offers.Grows(),
                coinFly.txt_coins,
                new NoteCounter(Bank),
            }.Tall(Button.NormalHeight).Padded(Insets.Of(Space.S, 0)).Aligned(y: Align.Start),
            coinFly,
        }.GuardedAfterPlay();
    }

    protected override void Start()
    {
        AudioManager.Play("music_endScreen");
        if (!PreGame.multiplayerMode)
        {
            OfferMagicBox();
        }
    }

    protected override bool OnPointerDown(Pointer pointer)
    {
        panel.SkippAnimation();
        return true;
    }

    // Without a pointer, looking round the buttons stands for a tap on the panel.
    protected override bool OnKey(KeyPress press)
    {
        // A held key skips only through its first press, and keys without a direction don't count.
        if (!press.IsRepeat && press.Direction != Vector2.Zero)
        {
            panel.SkippAnimation();
        }

        return false;
    }

    private void OfferMagicBox()
    {
        // The counter lives in PreGame and so spans result screens: from 8, seven solo results
        // return here and the eighth goes on. It restarts even if the player then can't afford the
        // offer, which puts the next try off by another eight.
        if (--PreGame.showMagicBoxContextInNROunds > 0)
        {
            return;
        }

        PreGame.showMagicBoxContextInNROunds = ResultsBetweenBoxOffers;
        if (Bank.coins >= BoxesToAfford * Halvex.MagicBoxPrice)
        {
            Offers.Add(new Row(Space.S)
            {
                new BoxView(Palette.Note, Button.CompactHeight),
                new PriceButton(I18n["result-magic-box"], () => App.MagicBoxes.Price, actions.BuyMagicBox).Compact(),
            });
        }
    }

    private void OfferLike()
    {
        // These are checked when the bar comes to rest, not when the screen opens. With more than
        // one run required, a first run brings no offer, and the pattern at the end leaves out the
        // case of no selected map.
        if (PreGame.publicCustomMap && !Halvex.CurrentOnlineMapIsLiked() && PreGame.DeviceIsOnline() && App.OnlineAccount.Exists
            && App.UniversalCalculator.GetLevelStats(runs[0].orbNr).nrOfRuns > 1
            && App.MapLibrary.selectedOnlineCustomMap is { } played)
        {
            Offers.Add(new LikeOffer(played).GuardedAfterPlay());
        }
    }
}
