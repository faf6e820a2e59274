using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Platform.Screens;

/// <summary>
/// The local ads service's video: an animated tip with a countdown. It counts real time, so it plays over a paused level.
/// </summary>
public sealed class TipClip(int number, bool isRewarded, Action<AdResult> finished) : GameComponent
{
    public const float Seconds = 8;

    private const float FilmHeight = 396;

    private readonly TipFilm film = TipFilm.All[number % TipFilm.All.Length];
    private float played;
    private bool isInBackground;

    protected override Widget Build()
    {
        var skip = new Button(I18n["video-skip"], Icon.SkipForward, () => End(AdResult.Skipped)).Compact().GoBackOnKeycodeEsc();
        var panel = new Panel
        {
            new Row(Space.S + Space.XS)
            {
                new IconView(Icon.Lightbulb, 26, Palette.Coin),
                new Label(I18n[film.TextKey], Styles.Heading).Grows(),
            },
            new Sketch((painter, area) => film.Draw(painter, area, played, Math.Max(0, PreGame.selectedOrb))).Tall(FilmHeight),
            new Paragraph(I18n[film.TextKey + "_d"], Styles.Body),
            new ProgressBar(() => played / Seconds),
            new Row(Space.M)
            {
                Label.Of(
                    () => (int)MathF.Ceiling(Seconds - played),
                    left => I18n[isRewarded ? "video-reward-in" : "video-ends-in", left],
                    Styles.Strong.In(Palette.Dim)).Grows(),
                skip,
            },
        };

        // The focus starts on the panel, so that a jump key still being tapped does not skip the reward away.
        (panel.Color, panel.Focusable, panel.IsMainAction) = (Palette.Panel, true, true);
        return new Modal { panel.Wide(FilmHeight * TipFilm.Aspect + 2 * Space.L).Centered() };
    }

    protected override void Update()
    {
        played += isInBackground ? 0 : Time.RealDelta;
        if (played >= Seconds)
        {
            End(AdResult.Finished);
        }
    }

    protected override void OnApplicationPause(bool paused) => isInBackground = paused;

    private void End(AdResult result)
    {
        Remove();
        finished(result);
    }
}
