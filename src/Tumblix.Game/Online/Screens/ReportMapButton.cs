using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Online.Screens;

/// <summary>The way to report the store map being played, outside the custom-maps screen.</summary>
public sealed class ReportMapButton : GameComponent
{
    private readonly SendReportConext report = new(SendReportConext.ReportingType.Map);

    protected override Widget Build() =>
        new Stack { report, new IconButton(Icon.Flag, I18n["report-map"], report.Open, size: Button.CompactHeight) };
}
