using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;

namespace Tumblix.Game.Online.Screens;

/// <summary>A player's name, and beneath it their team if they have one.</summary>
public sealed class NameWithTeam : Column
{
    /// <summary>Room for both lines on a map's card, so that cards line up whoever has a team.</summary>
    public const float CardHeight = 34;

    public NameWithTeam(Func<string> name, Func<string> team, TextStyle style)
        : base(justify: Align.Center) => Add(
        new Label(name, style with { LineHeight = 1.2f }),
        new Label(team, Styles.Small.In(ColorManager.teamNameColor)).ShownWhen(() => team() != ""));
}
