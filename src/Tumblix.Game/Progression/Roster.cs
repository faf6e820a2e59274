using Tumblix.Game.Core;

namespace Tumblix.Game.Progression;

/// <summary>Who takes part in a local match. The names are kept between launches; orbs and results are not.</summary>
public sealed class Roster(Prefs prefs, PreGame preGame, I18n i18n)
{
    public const int FewestPlayers = 2;
    public const int MostPlayers = 8;

    private const string CountKey = "lastNumberOfMultiplayerPlayers";

    /// <summary>The entry whose orb is being chosen. It falls back to the first when the roster has shrunk below it.</summary>
    public int choosingPlayer
    {
        get => field < preGame.multiplayerPlayers.Count ? field : field = 0;
        set;
    }

    public List<string> LoadNames() =>
    [
        .. from index in Enumerable.Range(0, Math.Clamp(prefs.Get(CountKey, FewestPlayers), 0, MostPlayers))
           select prefs.Get(NameKey(index), $"{i18n["player"]} {index}"),
    ];

    public void StoreNames(IReadOnlyList<string> names)
    {
        prefs.Set(CountKey, names.Count);
        foreach (var (index, name) in names.Index())
        {
            prefs.Set(NameKey(index), name);
        }
    }

    /// <summary>Makes a new entry for each name, all with the first orb.</summary>
    public void SignUp(IReadOnlyList<string> names)
    {
        StoreNames(names);
        preGame.multiplayerPlayers.Clear();
        preGame.multiplayerPlayers.AddRange(names.Select((name, id) => new Player(name, id)));
        preGame.multiplayerMode = true;
    }

    private static string NameKey(int index) => $"lastMPPName_{index}";
}
