/*
 * Builds a column for each level with a badge, dimmed at first, and its time limit. Light
 * brightens one level's pair and LightAll goes through them all; both rely on the list being
 * filled in level order, so that a level is also its index.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Items;

namespace Tumblix.Game.Progression.Screens.Results;

/// <summary>The seven skill levels beneath a <see cref="SkillBar"/>, each with the time that it takes.</summary>
public sealed class SkillSymbols : Row
{
    private const float Dimmed = 0.45f;

    private readonly List<(SkillBadge Badge, Label Limit)> symbols = [];

    public SkillSymbols(SkillScale scale)
    {
        for (int level = 0; level <= SkillScale.Best; level++)
        {
            var badge = new SkillBadge(level, 32) { Opacity = Dimmed };
            // Level 0 has no limit, and SecondsFor(0) would read index -1.
            var limit = new Label(level == 0 ? "" : $"≤ {scale.SecondsFor(level)} s.", Styles.Caption);
            symbols.Add((badge, limit));
            Add(new Column(Space.XS, align: Align.Center) { badge, limit }.Grows());
        }
    }

    public void Light(int level) => (symbols[level].Badge.Opacity, symbols[level].Limit.Color) = (1, Palette.Text);

    public void LightAll() => symbols.ForEach(symbol => Light(symbol.Badge.Level));
}
