using Tumblix.Engine.Widgets;

namespace Tumblix.Game.Art.Widgets;

/// <summary>
/// For what appears while the player's hands are still on the keys of a run: the result, the pop-ups and offers after it, and
/// an offer in the middle of it. The next jump, or a button mashed through the finish, must not answer it, so for a moment
/// it takes no input. A key that was already down when it appeared presses nothing later either, as no repeat of a held key does.
/// </summary>
public static class AfterPlay
{
    /// <summary>Real seconds from the first frame in which it is shown.</summary>
    public const float GuardSeconds = 0.6f;

    extension<T>(T widget)
        where T : Widget
    {
        /// <summary>Takes no input in its first moment on the screen, and again each time that it is shown anew.</summary>
        public T GuardedAfterPlay()
        {
            double? shownSince = null;
            widget.Enabled = false;
            return widget.Observing(it =>
            {
                shownSince = it.Visible ? shownSince ?? it.Stage.Time.RealNow : null;
                it.Enabled = it.Stage.Time.RealNow - shownSince >= GuardSeconds;
            });
        }
    }
}
