/*
 * Fetches a version record over HTTP and keeps its fields in the preferences, where IsAccepted
 * reads them without a network. UpdateNewVersionInfo does not look at IsDue, so the caller has to
 * ask that first. It runs Fetch through Task.Run, parses the reply and hands it to Store; network,
 * timeout and parse failures end in the log.
 */
using System.Text.Json;
using Tumblix.Engine.Scenes;
using Tumblix.Engine.Timing;
using Tumblix.Formats;
using Tumblix.Formats.Store;
using Tumblix.Game.Platform;

namespace Tumblix.Game.Core.Startup;

/// <summary>Asks the game server about once a day which versions of the game it still accepts.</summary>
public sealed class VersionCheck(Device device, Prefs prefs, LocalLog localLog, DebugLog debug)
{
    public const int curentVersionId = 24;

    private const string LastCheckKey = "last checked for new version";
    private const string LastAcceptedKey = "lastAcceptedVersionId";
    private const double PatienceSeconds = 2;

    /// <summary>
    /// No saved date counts as due. The absolute value makes a clock that was set back count too: a
    /// last check three days in the future gives 3, which is over 1.
    /// </summary>
    public bool IsDue => prefs.GetDate(LastCheckKey) is not { } last || Math.Abs((device.Now - last).TotalDays) > 1;

    /// <summary>By the last record received, however old.</summary>
    public bool IsAccepted => curentVersionId >= prefs.Get(LastAcceptedKey, curentVersionId);

    /// <summary>Fetches and stores the record. After a failure nothing is stored, so the next launch asks again.</summary>
    public async Routine UpdateNewVersionInfo(Waiter wait)
    {
        // One limit of two seconds covers both the wait for the server's address and the download,
        // as both take this token.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(PatienceSeconds));
        try
        {
            string body = await wait.For(Task.Run(() => Fetch(patience.Token)));
            debug.Log($"Response: {body}");
            Store(PlainJson.Read<VersionInfo>(body) ?? throw new JsonException("The version record is empty."));
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException or JsonException or IOException)
        {
            debug.LogError(error.Message);
        }
    }

    private async Task<string> Fetch(CancellationToken cancel)
    {
        var address = new Uri(await device.Server.Address.WaitAsync(cancel), ApiPaths.VersionRecord);
        // The address is checked before the request is sent; the exception for a refused one is
        // caught in UpdateNewVersionInfo and logged.
        return ServerConnection.IsSafe(address)
            ? await device.Http.GetStringAsync(address, cancel)
            : throw new HttpRequestException("A server on another machine needs HTTPS.");
    }

    private void Store(VersionInfo info)
    {
        prefs.Set(LastAcceptedKey, info.lastAccepted);
        prefs.Set("latestVersion", info.latest);
        prefs.Set(LastCheckKey, device.Now);
        localLog.Log($"Recieved version info from the server. installedVersionId = {curentVersionId}, "
            + $"lastAcceptedId = {info.lastAccepted}, latest = {info.latest}");
    }
}
