using Tumblix.Engine.Scenes;
using Tumblix.Engine.Storage;
using Tumblix.Game.Core;
using Tumblix.Game.Platform;

namespace Tumblix.Game.Online;

/// <summary>
/// An account, cached times and downloaded maps mean something only to the server that they came from. When the game is
/// pointed at another, this puts them on that server's shelf and takes down the new one's. Every step can be repeated,
/// so a launch that dies half-way is finished by the next.
/// </summary>
internal sealed class ServerShelf(Device device, Prefs prefs, DebugLog debug)
{
    private const string Folder = "servers";

    private static readonly string[] TextKeys =
    [
        AccountKeys.UserName, AccountKeys.Team, AccountKeys.RetrievingNumber, AccountKeys.RetrievingMail,
        AccountKeys.LastDeleteOrderCheck,
    ];

    private static readonly string[] NumberKeys =
        [AccountKeys.HasSavedEmail, AccountKeys.MailSentCount, AccountKeys.LastReportedLevel];

    /// <returns>False when another server's things may still be in place, so that nothing must be sent.</returns>
    public bool Arrange()
    {
        string current = device.Server.Identity;
        string marker = device.PathOf(Folder, "current");
        try
        {
            string last = File.Exists(marker) ? File.ReadAllText(marker) : ServerConnection.HostedIdentity;
            if (last != current)
            {
                MoveFiles(device.DataFolder, device.PathOf(Folder, last));
                MoveKeys("", KeyPrefix(last));
                if (!prefs.Save())
                {
                    return false;
                }

                AtomicFile.Write(marker, current);
            }

            MoveFiles(device.PathOf(Folder, current), device.DataFolder);
            MoveKeys(KeyPrefix(current), "");
            return true;
        }
        catch (Exception error) when (AtomicFile.IsFailure(error))
        {
            debug.LogError(error.Message);
            return false;
        }
    }

    private static string KeyPrefix(string server) => $"server {server} - ";

    private static void MoveFiles(string from, string to)
    {
        string[] files =
        [
            .. FilesIn(from).Where(file => file.EndsWith(MapLibrary.DownloadedEnding, StringComparison.OrdinalIgnoreCase)),
            .. FilesIn(Path.Combine(from, UserCredentialManager.Folder)),
            .. FilesIn(Path.Combine(from, ScoreCache.Folder)),
        ];
        foreach (string file in files)
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Move(file, target);
        }
    }

    private static string[] FilesIn(string folder) => Directory.Exists(folder) ? Directory.GetFiles(folder) : [];

    private void MoveKeys(string from, string to)
    {
        foreach (string key in TextKeys.Concat(NumberKeys).Where(key => prefs.HasKey(from + key)))
        {
            if (TextKeys.Contains(key))
            {
                prefs.Set(to + key, prefs.Get(from + key, ""));
            }
            else
            {
                prefs.Set(to + key, prefs.Get(from + key, 0));
            }

            prefs.DeleteKey(from + key);
        }
    }
}
