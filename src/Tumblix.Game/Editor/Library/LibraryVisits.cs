using Tumblix.Game.Core;
using Tumblix.Game.Online;
using Tumblix.Game.Progression;

namespace Tumblix.Game.Editor.Library;

/// <summary>Counts the visits to the custom-maps screen, and says what follows from their number.</summary>
public sealed class LibraryVisits(Prefs prefs)
{
    private static readonly TimeSpan FirstInterval = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan LaterInterval = TimeSpan.FromHours(36);

    private bool isFirstCustomMapVisitInSession = true;

    public int ScreenVisitCount
    {
        get => prefs.Get(CustomMapsHint.VisitCountKey, 0);
        set => prefs.Set(CustomMapsHint.VisitCountKey, value);
    }

    /// <summary>How old a downloaded map's figures must be for this visit to refresh them.</summary>
    public TimeSpan updateMapTimeInterval { get; private set; } = LaterInterval;

    public bool SuggestsTeam => ScreenVisitCount is 4 or 21 && prefs.Get(AccountKeys.Team, "") == "";

    public void Count()
    {
        updateMapTimeInterval = isFirstCustomMapVisitInSession ? FirstInterval : LaterInterval;
        isFirstCustomMapVisitInSession = false;
        ScreenVisitCount++;
    }
}
