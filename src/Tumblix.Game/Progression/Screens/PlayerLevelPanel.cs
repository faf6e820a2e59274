using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Online;

namespace Tumblix.Game.Progression.Screens;

/// <summary>The player's online name, experience level and way to the next level.</summary>
public sealed class PlayerLevelPanel : GameComponent
{
    public PlayerLevelPanel() => Width = 240;

    /// <summary>What to call a player who has no online name.</summary>
    public string? OfflineName { get; init; }

    private string Name => Prefs.Get(AccountKeys.UserName, OfflineName ?? I18n["player-unknown"]);

    private ManagePlayerLevel Experience => App.ManagePlayerLevel;

    protected override Widget Build() => new Panel(gap: Space.XS, justify: Align.Center)
    {
        new Row(Space.S)
        {
            new IconView(Icon.UserCircle),
            new Label(() => Name, Styles.Strong with { Size = 16 }).Grows(),
            Label.Of(Experience.GetLevel, level => I18n["result-level", level], Styles.Tag.In(Palette.Accent)),
        },
        new ProgressBar(() => (float)Experience.GetXpToNextLevel() / ManagePlayerLevel.XpPerLevel),
    }.Padded(Insets.Of(Space.M, Space.S));
}
