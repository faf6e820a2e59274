using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Formats.Maps;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Progression;

namespace Tumblix.Game.Editor.Screens.Library;

/// <summary>What the cards of the library share. A card stays in its place and is given one map after another.</summary>
public abstract class MapCard : Card
{
    public const float NarrowestWidth = 280;
    public const float CardHeight = 228;

    protected MapCard()
        : base(null) => (Padding, Height) = (Space.S, CardHeight);

    protected I18n I18n => App.I18n;

    /// <summary>Adds or removes cards at the start of a grid until there are as many as wanted.</summary>
    public static IEnumerable<(int Index, T Card)> Deal<T>(Grid grid, List<T> cards, int count, Func<T> create)
        where T : MapCard
    {
        while (cards.Count > count)
        {
            cards[^1].Remove();
            cards.RemoveAt(cards.Count - 1);
        }

        while (cards.Count < count)
        {
            cards.Add(create());
            grid.Insert(cards.Count - 1, cards[^1]);
        }

        return cards.Index();
    }

    /// <summary>The face of a card that shows no map.</summary>
    public static Column Sign(Icon icon, SKColor color, string title, string sentence) =>
        new Column(Space.S, Align.Center, Align.Center)
        {
            new IconView(icon, 44, color) { Glows = true }.Margined(new(Bottom: Space.XS)),
            new Label(title, Styles.Strong),
            new Label(sentence, Styles.Caption) { MaxLines = 3, TextAlign = Align.Center },
        }.Padded(Space.M);

    protected Column ErrorFace(SerializeableMapContent.Stats stats) =>
        Sign(Icon.FileX, Palette.Bad, I18n["library-unreadable"], Path.GetFileName(stats.fileName));

    protected void CountForMultiplayer()
    {
        if (App.PreGame.multiplayerMode)
        {
            App.SocialManager.IncrementAchievementProgress(Achievement.MatchesStarted, 1);
        }
    }
}
