using Tumblix.Engine.Widgets;
using Tumblix.Game.Art.Backdrops;

namespace Tumblix.Game.Art.Widgets;

/// <summary>A whole screen: scenery, a way back and a title, things at the top right, and a body that fills the rest.</summary>
public sealed class Page : Widget
{
    /// <summary>On a very wide window the content stays together in the middle.</summary>
    public const float WidestContent = 1440;

    private const int DefaultBackground = 4;

    /// <param name="back">The scene that the back button fades to.</param>
    public Page(string title, string back, int background = DefaultBackground)
        : this(title, (Action?)null, background) =>
            BackButton.Clicked += () => ((TumblixApp)Stage.Owner).SceneTransition.LoadSceneFading(back);

    public Page(string title, Action? back, int background = DefaultBackground)
    {
        // A page may also be laid over another, as the main menu's panels are.
        (IsModal, TakesPointer) = (true, true);
        Title = new(title, Styles.Title);
        Backdrop = new(background, Backdrop.BehindMenu);
        BackButton = new IconButton(Icon.CaretLeft, "", back).GoBackOnKeycodeEsc();
        Add(Backdrop);
        Add(new Column(Space.L) { new Row(Space.M + Space.XS) { BackButton, Title.Grows(), Header }, Body.Grows() }
            .Padded(new(Space.XL, Space.L, Space.XL, Space.XL)).AtMost(WidestContent));
    }

    public Label Title { get; }

    public Backdrop Backdrop { get; }

    public Button BackButton { get; }

    public Row Header { get; } = new(Space.S + Space.XS);

    public Column Body { get; } = new(Space.M);
}
