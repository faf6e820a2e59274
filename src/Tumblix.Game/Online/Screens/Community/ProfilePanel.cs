/*
 * Gives profile panels one way to load a record: Load clears the old one, starts the given fetch,
 * and takes the reply only if the panel is alive and no later load has begun. The statistics table
 * and the spinner read Record and IsLoading, so they follow by themselves.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Formats.Store;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Online.Screens.Community;

/// <summary>A panel that fetches the record of a player or a team.</summary>
public abstract class ProfilePanel<TRecord> : OnlinePanel
    where TRecord : StatsInfo
{
    protected const float DialogWidth = 640;

    public CustomMapsStatsTabluar statsTabular = null!;

    private int requests;

    /// <summary>Null until the reply to the latest request is there.</summary>
    protected TRecord? Record { get; private set; }

    protected bool IsLoading { get; private set; }

    protected void Load(Action<Action<bool, TRecord?>> fetch, Action<TRecord>? loaded = null)
    {
        // Numbers this load. If a second one starts before the first has answered, the first reply
        // carries 1 while requests is 2, and it is dropped.
        int mine = ++requests;
        (Record, IsLoading, Problem) = (null, true, "");
        fetch((_, record) =>
        {
            if (!IsAlive || mine != requests)
            {
                return;
            }

            (Record, IsLoading, Problem) = (record, false, record is null ? I18n["profile-failed"] : "");
            // Runs after Record is set, so the callback can already rely on it. Success is judged
            // by the record alone; the reply's flag is ignored.
            if (record is not null)
            {
                loaded?.Invoke(record);
            }
        });
    }

    protected CustomMapsStatsTabluar StatsTable() => statsTabular = new(() => Record, I18n);

    protected Spinner LoadingMark() => new Spinner(18).ShownWhen(() => IsLoading);
}
