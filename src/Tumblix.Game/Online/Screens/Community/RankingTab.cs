/*
 * Shows a server list as a table with a search field and a refresh button, leaving the request and
 * the rows to subclasses. Search and the delayed refresh both end in Fetch, which sends the
 * field's text and hands the answer to ApplyTeamListInfoToList. Latest, from the base class, drops
 * an answer that a later search has overtaken. Build creates the field and the button that Fetch
 * and the refresh use, so it has to run first.
 */
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Online.Screens.Community;

/// <summary>What the lists of players and teams share: a search field, a refresh button and a table.</summary>
public abstract class RankingTab<TList>(EventHandlerCustomMaps online) : OnlineTab(online)
    where TList : class
{
    private const double RefreshDelay = 2;
    private const float SearchWidth = 360;

    public TextField inp_searchTerm = null!;
    public Button refreshButton = null!;

    private readonly Column resultRows = new(Space.XS + 2);
    private readonly Scroller scroller = [];
    private readonly Stack notice = [];
    /// <summary>
    /// True when the list on show came from an empty search term; its rows are then numbered from
    /// 1. Matches of a search get no number.
    /// </summary>
    private bool isNumbered;

    /// <summary>The stem of the tab's text keys.</summary>
    protected abstract string Subject { get; }

    protected abstract Icon Symbol { get; }

    private bool HasRows => resultRows.Children.Count > 0;

    public override void Search() => Fetch(failed: Online.OnConnectionError);

    public void Refresh() => _ = RefreshAfterPause();

    public void ApplyTeamListInfoToList(TList list)
    {
        resultRows.Refill(RowsOf(list).Select((row, index) => row.Numbered(isNumbered ? index + 1 : null)));
        resultRows.FirstOrDefault()?.AsMainAction();
        scroller.Progress = 0;
        notice.Refill([isNumbered
            ? new EmptyState(Symbol, I18n[$"{Subject}-none"], I18n[$"{Subject}-none_d"])
            : new EmptyState(Icon.MagnifyingGlass, I18n["online-nothing-found"], I18n[$"{Subject}-not-found_d"])]);
    }

    protected abstract void Request(string searchTerm, Action<bool, TList?> done);

    protected abstract IEnumerable<RankingRow> RowsOf(TList list);

    protected virtual Button? MainButton() => null;

    protected override Widget Build()
    {
        inp_searchTerm = new(I18n[$"{Subject}-search"]) { Submitted = _ => Search() };
        refreshButton = new Button(I18n["refresh"], Icon.ArrowsClockwise, Refresh) { BusyText = I18n["loadinglevel"] }.Compact();
        scroller.Add(resultRows);
        return new Column(Space.M)
        {
            new Row(Space.S)
            {
                inp_searchTerm.Wide(SearchWidth),
                new IconButton(Icon.MagnifyingGlass, I18n["online-search"], Search, size: Button.CompactHeight),
                new Spinner().Margined(Space.S).ShownWhen(() => IsSearching && HasRows),
                new Spacer(),
                refreshButton,
                MainButton(),
            },
            new Panel(gap: Space.S + Space.XS)
            {
                RankingRow.Heading(I18n[$"{Subject}-column"], I18n).ShownWhen(() => HasRows),
                scroller.Grows().ShownWhen(() => HasRows),
                notice.Grows().ShownWhen(() => !HasRows && !IsSearching),
                new Stack { new Spinner(48).Centered() }.Grows().ShownWhen(() => !HasRows && IsSearching),
            }.Padded(Space.M).Grows(),
        };
    }

    private void Fetch(Action? failed, Action? ended = null)
    {
        // Read once when sending, so the numbering follows the term that was asked and not what
        // has been typed since.
        string term = inp_searchTerm.Text;
        var show = Latest<TList?>((_, list) =>
        {
            // A null list counts as the failure; the success flag is not looked at.
            if (list is not null)
            {
                isNumbered = term == "";
                ApplyTeamListInfoToList(list);
                return;
            }

            // The notice is hidden while there are rows. A failure then leaves the old rows in
            // place, and the toast has to tell of it.
            notice.Refill([ConnectionFailure()]);
            failed?.Invoke();
            if (HasRows)
            {
                App.Toasts.ShowFailure(I18n["error-network"]);
            }
        });
        Request(term, (success, list) =>
        {
            // Called outside the Latest wrapper, so the refresh button is freed even when a newer
            // search has made this answer stale.
            ended?.Invoke();
            show(success, list);
        });
    }

    private async Routine RefreshAfterPause()
    {
        refreshButton.IsBusy = true;
        await Wait.RealSeconds(RefreshDelay);
        Fetch(failed: null, ended: () => refreshButton.IsBusy = false);
    }
}
