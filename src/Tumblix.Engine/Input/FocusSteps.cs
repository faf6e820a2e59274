using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;

namespace Tumblix.Engine.Input;

/// <summary>Where an arrow or the d-pad leads from a control.</summary>
internal static class FocusSteps
{
    /// <summary>Being off to the side counts this much more than being far ahead.</summary>
    private const float SidewaysCost = 3;

    /// <summary>
    /// A list is walked to its end before it is left. Where it has no control nearby, the step scrolls it instead, so that
    /// what lies between and beyond its controls can be read too.
    /// </summary>
    /// <returns>The control that gets the focus; null when the focus stays.</returns>
    public static Widget? Take(Widget current, Vector2 direction, IEnumerable<Widget> controls)
    {
        var others = controls.Where(control => control != current).ToList();
        if (current.Lineage.Skip(1).OfType<ScrollView>().FirstOrDefault(view => view.Scrolls(direction)) is { } list)
        {
            var next = Nearest(current.StageBounds, direction, others.Where(other => other.IsInside(list)), it => it.StageBounds);
            if ((next is null || !list.IsWithinAPage(next)) && list.Nudge(direction))
            {
                return null;
            }

            if (next is not null)
            {
                return next;
            }

            others.RemoveAll(other => other.IsInside(list));
        }

        // A control that is scrolled away counts only where its list shows none.
        var listsInUse = others.Append(current).Where(control => control.IsInSight).Select(ListOf).ToHashSet();
        var candidates = others.Where(other => other.IsInSight || !listsInUse.Contains(ListOf(other)));
        var sameList = others.Where(other => ListOf(other) == ListOf(current));
        return Nearest(SeenAt(current), direction, candidates, SeenAt)
            ?? Nearest(current.StageBounds, direction, sameList, it => it.StageBounds);
    }

    private static ScrollView? ListOf(Widget control) => control.Lineage.Skip(1).OfType<ScrollView>().FirstOrDefault();

    /// <summary>A row that is scrolled out of sight lies under other controls, so it is taken to be at its list's edge.</summary>
    private static SKRect SeenAt(Widget control)
    {
        var bounds = control.StageBounds;
        return ListOf(control)?.StageBounds is { } view
            ? SKRect.Around(Vector2.Clamp(bounds.Center, new(view.Left, view.Top), new(view.Right, view.Bottom)), control.Size)
            : bounds;
    }

    private static Widget? Nearest(SKRect from, Vector2 direction, IEnumerable<Widget> among, Func<Widget, SKRect> boundsOf) =>
        among.Select(control => (Control: control, Cost: Cost(from, boundsOf(control), direction)))
            .Where(step => step.Cost < float.MaxValue).OrderBy(step => step.Cost).FirstOrDefault().Control;

    private static float Cost(SKRect from, SKRect to, Vector2 direction)
    {
        var offset = to.Center - from.Center;
        var gaps = Vector2.Abs(offset) - new Vector2(from.Width + to.Width, from.Height + to.Height) / 2;
        var across = new Vector2(Math.Abs(direction.Y), Math.Abs(direction.X));
        float gapAhead = Vector2.Dot(gaps, Vector2.Abs(direction));
        float gapAside = Vector2.Dot(gaps, across);

        // A control in the same row is not "below", however its centre lies.
        bool liesAhead = Vector2.Dot(offset, direction) > 1 && (gapAhead > -1 || gapAhead > gapAside);
        return liesAhead
            ? Math.Max(0, gapAhead) + SidewaysCost * Math.Max(0, gapAside) + 0.01f * Math.Abs(Vector2.Dot(offset, across))
            : float.MaxValue;
    }
}
