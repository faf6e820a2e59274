using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;

namespace Tumblix.Game.Online.Screens;

/// <summary>A player's name, and beneath it their team if they have one.</summary>
public sealed class NameWithTeam : Column
{
    public NameWithTeam(Func<string> name, Func<string> team, TextStyle style)
        : base(justify: Align.Center) => Add(
        new Label(name, style with { LineHeight = 1.2f }),
        new Label(team, Styles.Small.In(ColorManager.teamNameColor)).ShownWhen(() => team() != ""));
}
