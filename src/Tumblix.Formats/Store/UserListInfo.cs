/*
 * Carries ranked users as plain data; inside it, UserInfo means the nested class and not the
 * StatsInfo subclass.
 */
namespace Tumblix.Formats.Store;

/// <summary>The ranking of users, best first.</summary>
public sealed class UserListInfo
{
    public UserInfo[] results = [];

    public sealed class UserInfo
    {
        public string name = "";
        public int id;
        public string team = "";
        public int highscores;
        public int highscores2;
        public int highscores3;
        public int score;
    }
}
