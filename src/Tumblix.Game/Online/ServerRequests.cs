using System.Net;
using Tumblix.Engine.Scenes;
using Tumblix.Engine.Timing;
using Tumblix.Formats.Store;
using Tumblix.Game.Core;

namespace Tumblix.Game.Online;

/// <summary>The frame of every operation: sent and parsed on another thread, answered once on the main one.</summary>
internal sealed class ServerRequests(
    ServerLink link, UserCredentialManager credentials, Waiter wait, TimeProvider clock, I18n i18n, DebugLog debug)
{
    public bool LastOneArrived { get; private set; }

    public HttpStatusCode? LastStatus { get; private set; }

    public Field OwnId => ("userid", credentials.GetUserId());

    public void Post(string path, Field[] fields, Action<ServerReply> done) => Post(path, fields, reply => reply, done);

    /// <param name="parse">Runs on another thread, for failed requests too.</param>
    public void Post<T>(string path, Field[] fields, Func<ServerReply, T> parse, Action<T> done) =>
        _ = Exchange(path, fields, parse, (_, result) => done(result));

    public void Get(string path, Action<string> done) => _ = Exchange(path, null, reply => reply.Body, (_, body) => done(body));

    /// <summary>For an operation whose reply is the code "1" or a failure.</summary>
    public void Confirm(string path, Field[] fields, Action<bool> done) => Post(path, fields, reply => done(reply.IsDone));

    /// <summary>For an operation whose reply is a JSON record.</summary>
    public void Fetch<T>(
        string path, Field[] fields, Action<bool, T?> done, Predicate<T>? isSound = null,
        Func<ServerReply, string>? logLine = null)
        where T : class
    {
        _ = Exchange(path, fields, Parse, Answer, logLine);

        T? Parse(ServerReply reply) => reply.Json<T>() is { } record && isSound?.Invoke(record) != false ? record : null;

        void Answer(ServerReply reply, T? record)
        {
            if (reply.Arrived && record is null)
            {
                debug.LogError("Parsing went wrong");
            }

            done(record is not null, record);
        }
    }

    /// <summary>For an operation whose reply is store records. Their dates come back in the player's form.</summary>
    public void FetchMaps(string path, Field[] fields, Action<ServerReply, List<MapStoreMapInfo>> done) => _ = Exchange(
        path,
        fields,
        reply => MapStoreWire.ReadList(reply.Body),
        (reply, maps) =>
        {
            maps.ForEach(LocaliseDate);
            done(reply, maps);
        });

    /// <summary>Runs something after some real time, and never before the next frame.</summary>
    public void After(double seconds, Action action) => _ = Delay(seconds, action);

    private async Routine Delay(double seconds, Action action)
    {
        await wait.RealSeconds(seconds);
        action();
    }

    private async Routine Exchange<T>(
        string path, Field[]? fields, Func<ServerReply, T> parse, Action<ServerReply, T> done,
        Func<ServerReply, string>? logLine = null)
    {
        // The fields are never logged: they may hold an address, a code or a push token.
        debug.Log($"Calling {path} ...");
        string? token = credentials.Token;
        var (reply, result) = await wait.For(Task.Run(async () =>
        {
            var answer = await link.Send(path, fields, token);
            return (answer, parse(answer));
        }));

        (LastOneArrived, LastStatus) = (reply.Arrived, reply.Status);
        if (reply.Arrived)
        {
            debug.Log(logLine?.Invoke(reply) ?? $"Response: {reply.Excerpt}");
        }
        else
        {
            debug.LogWarning($"{path}: {reply.Error}");
        }

        done(reply, result);
    }

    private void LocaliseDate(MapStoreMapInfo map)
    {
        if (MapDates.TryShowUniversal(map.datecreated, clock.LocalTimeZone, i18n.Culture) is { } shown)
        {
            map.datecreated = shown;
        }
        else
        {
            debug.LogError("Datetime konnte nicht geparst werden.");
        }
    }
}
