using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Online.Screens;

/// <summary>How hard a store map is: the share of those who have it that never reached its top skill level.</summary>
public sealed class DifficultyMeter : Row
{
    /// <summary>With fewer downloads the share says nothing yet.</summary>
    private const int FewestDownloads = 10;

    /// <param name="figures">The store calls the number of players who have mastered a map its difficulty.</param>
    public DifficultyMeter(
        Func<(int downloads, int uniquedownloads, int difficulty)> figures, I18n i18n, string whileUnknown = ":  ?")
        : base(Space.S + Space.XS)
    {
        sld_difficulty = new ProgressBar(() =>
            figures() is (_, > 0 and var players, var masters) ? 1 - (float)masters / players : 0);
        Add(Label.Of(IsKnown, known => i18n["map-difficulty"] + (known ? "" : whileUnknown), Styles.Body.In(Palette.Dim)));
        Add(sld_difficulty.Grows().ShownWhen(IsKnown).Observing(bar => bar.Color = Palette.Coin.Mixed(Palette.Bad, bar.Value)));

        bool IsKnown() => figures().downloads >= FewestDownloads;
    }

    public ProgressBar sld_difficulty { get; }
}
