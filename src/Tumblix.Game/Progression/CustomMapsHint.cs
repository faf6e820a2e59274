using Tumblix.Game.Core;

namespace Tumblix.Game.Progression;

/// <summary>Decides when a practised player who has never seen the custom maps is pointed to them: twice at most.</summary>
public sealed class CustomMapsHint(Prefs prefs, PreGame preGame)
{
    public const string VisitCountKey = "custom maps visit count";

    private const string FirstKey = "try cm ack";
    private const string SecondKey = "try cm ack2";

    /// <summary>Counts the hints that are due as given.</summary>
    /// <returns>Whether there was one to give.</returns>
    public bool TryTake()
    {
        if (preGame.customMap || prefs.Get(VisitCountKey, 0) > 0)
        {
            return false;
        }

        int runs = preGame.GetAchievementProgress(Achievement.Runs);
        return Take(FirstKey, runs > 23) | Take(SecondKey, runs is > 70 and < 150);
    }

    private bool Take(string key, bool isDue)
    {
        if (!isDue || prefs.Get(key, false))
        {
            return false;
        }

        prefs.Set(key, true);
        return true;
    }
}
