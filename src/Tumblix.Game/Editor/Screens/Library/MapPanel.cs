/*
 * Supplies dialogs about a single map with a best-run display and with play and delete buttons.
 * Deleting does not close the dialog directly: LateUpdate checks MapIsListed and removes the panel
 * once the map has left the list, which also covers removal from elsewhere.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Formats.Maps;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Editor.Screens.Library;

/// <summary>A dialog about one map. It closes when that map leaves the library, whoever removed it.</summary>
public abstract class MapPanel : MapFilePanel
{
    /// <summary>
    /// Asked on every LateUpdate, so it should stay cheap and change nothing.
    /// </summary>
    protected abstract bool MapIsListed { get; }

    protected override void LateUpdate()
    {
        if (!MapIsListed)
        {
            Remove();
        }
    }

    /// <summary>
    /// A negative best time means there is none and shows noTime; 0 already counts as a time.
    /// </summary>
    protected Row OwnBest(SerializeableMapContent.Stats stats, string noTime) => new(Space.S + Space.XS)
    {
        new SkillBadge(stats.bestRunSkillLevel, 48),
        new Figure(() => stats.bestRunTime < 0 ? noTime : Halvex.TimeOrDashes(stats.bestRunTime), I18n["library-best"]),
    };

    protected Button PlayButton(Action play) =>
        new Button(I18n["library-play"], Icon.Play, play, ButtonKind.Primary).AtLeast(180);

    /// <param name="delete">Returns whether the map is gone.</param>
    protected IconButton DeleteButton(string title, Func<bool> delete) => new(
        Icon.Trash,
        I18n["delete"],
        () => AskFirst(I18n["library-delete"], I18n["library-delete_d", title], I18n["delete"], () =>
            EditMapContext_Delete(delete)),
        size: Button.NormalHeight);

    private void EditMapContext_Delete(Func<bool> delete)
    {
        // A failed deletion leaves the map listed, so the dialog stays open and only the toast
        // tells of it.
        bool isGone = delete();
        App.Toasts.ShowOutcome(isGone, I18n["library-deleted"], I18n["library-cannot-delete"]);
        if (isGone)
        {
            AnalyticsManager.TriggerEvent(AnalyticsManager.Events.UserDeletedMap);
        }
    }
}
