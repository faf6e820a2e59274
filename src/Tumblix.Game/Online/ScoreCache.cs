using System.Globalization;
using Tumblix.Engine.Scenes;
using Tumblix.Engine.Storage;
using Tumblix.Formats;
using Tumblix.Formats.Store;
using Tumblix.Game.Core;
using Tumblix.Game.Platform;

namespace Tumblix.Game.Online;

/// <summary>Keeps the times that could not be reported, one enciphered file each, until the server has judged them.</summary>
public sealed class ScoreCache(
    Device device, PreGame preGame, UserCredentialManager credentials, AnalyticsManager analytics,
    LocalLog localLog, DebugLog debug)
{
    public const string Folder = "cache";

    private const int SaltBound = 10_000_000;

    private readonly HashSet<string> underWay = [];

    /// <summary>Reports a time in the name of a user, and answers with one of <see cref="ScoreCodes"/> or with 0.</summary>
    internal delegate void Reporter(int userId, int ticks, int mapId, string run, Action<int> done);

    public int cachedHighscores => Files().Length;

    /// <param name="run">The run that made the time, in the form of <see cref="RunText"/>.</param>
    /// <returns>False when the disk refused.</returns>
    public bool CacheHighscore(int deziseconds, int onlineMapId, string run)
    {
        var score = new HighscoreCachingTempFileStructure
        {
            mapId = onlineMapId,
            userId = credentials.GetUserId(),
            time = deziseconds,
            salt = device.Random.Next(SaltBound).ToString(CultureInfo.InvariantCulture),
            run = run,
        };
        string path = AtomicFile.FirstFree(device.PathOf(Folder), number => $"cache_{number}.tmp");
        if (!credentials.WriteToFile(path, PlainJson.Write(score), EncryptionKey.Password2))
        {
            return false;
        }

        localLog.Log("A highscore has been cached offline");
        UpdateCachedHighscoresCount();
        return true;
    }

    internal void Push(Reporter report)
    {
        string[] files = Files();
        if (files.Length == 0)
        {
            return;
        }

        if (!preGame.DeviceIsOnline())
        {
            localLog.Log("Not pushing highscores, because the device is offline.");
            return;
        }

        localLog.Log("Attempting to push the highscores to the database ...");
        foreach (string file in files.Where(file => !underWay.Contains(file)))
        {
            if (Read(file) is not { time: > 0 } score)
            {
                localLog.Log($"Deleting invalid highscore file {file}");
                credentials.DeleteFile(file);
            }
            else if (score.userId == credentials.GetUserId() || score.userId == WireNumber.NoUser)
            {
                // A time run before the player had an account counts for the account they have now. Any other time waits
                // for the account that ran it.
                underWay.Add(file);
                report(credentials.GetUserId(), score.time, score.mapId, score.run, code => Settle(file, code));
            }
        }

        UpdateCachedHighscoresCount();
    }

    /// <summary>Drops the times of an account that no longer exists.</summary>
    internal void Forget(int userId)
    {
        foreach (string file in Files().Where(file => Read(file)?.userId == userId))
        {
            credentials.DeleteFile(file);
        }
    }

    private void UpdateCachedHighscoresCount() =>
        localLog.Log($"Updated cache count. {cachedHighscores} highscores wait for transmission.");

    private void Settle(string file, int code)
    {
        underWay.Remove(file);
        string? verdict = code switch
        {
            ScoreCodes.NotPlaced => "Highscore has not been inserted.",
            ScoreCodes.WorldRecord => "New World record inserted.",
            ScoreCodes.SecondPlace => "Highscore has been inserted for place 2.",
            ScoreCodes.ThirdPlace => "Highscore has been inserted for place 3.",
            _ => null,
        };

        // Anything else may be a hotspot's login page rather than the server.
        if (verdict is null)
        {
            return;
        }

        debug.Log(verdict);
        credentials.DeleteFile(file);
        if (code == ScoreCodes.WorldRecord)
        {
            analytics.TriggerEvent(AnalyticsManager.Events.UserAchievedWorldRecordInCustomMap);
        }
    }

    private HighscoreCachingTempFileStructure? Read(string file) =>
        credentials.ReadFile(file, EncryptionKey.Password2) is { } json
            ? PlainJson.Read<HighscoreCachingTempFileStructure>(json)
            : null;

    private string[] Files()
    {
        try
        {
            string folder = device.PathOf(Folder);
            return Directory.Exists(folder) ? Directory.GetFiles(folder) : [];
        }
        catch (Exception error) when (AtomicFile.IsFailure(error))
        {
            debug.LogError(error.Message);
            return [];
        }
    }
}
