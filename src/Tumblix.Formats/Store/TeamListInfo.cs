/*
 * Carries ranked teams as plain data; the nested TeamInfo is separate from the StatsInfo subclass
 * of that name.
 */
namespace Tumblix.Formats.Store;

/// <summary>The ranking of teams, best first.</summary>
public sealed class TeamListInfo
{
    public TeamInfo[] results = [];

    public sealed class TeamInfo
    {
        public string name = "";
        public int worldrecords;
        public int highscores2;
        public int highscores3;
        public int score;
    }
}
