using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Tumblix.Harness;

/// <summary>A game server with a set reply for each path. A path without one fails as a dead network does.</summary>
public sealed partial class PretendServer : HttpMessageHandler
{
    private readonly ConcurrentDictionary<string, string> replies = [];
    private readonly ConcurrentQueue<(string Path, Dictionary<string, string> Form)> requests = [];
    private readonly ConcurrentDictionary<string, TaskCompletionSource> gates = [];

    /// <summary>The reply to a path, or null for none.</summary>
    public string? this[string path]
    {
        get => replies.GetValueOrDefault(path);
        set
        {
            if (value is null)
            {
                replies.TryRemove(path, out _);
            }
            else
            {
                replies[path] = value;
            }
        }
    }

    /// <summary>The fields of each request that has come to a path.</summary>
    public List<Dictionary<string, string>> Received(string path) =>
        [.. requests.Where(request => request.Path == path).Select(request => request.Form)];

    /// <summary>Keeps back the next reply of a path. The game must not wait for other threads meanwhile.</summary>
    /// <returns>What lets the reply go.</returns>
    public Action HoldNext(string path) => (gates[path] = new(TaskCreationOptions.RunContinuationsAsynchronously)).SetResult;

    public void GoDown() => replies.Clear();

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        string path = request.RequestUri!.Segments[^1];
        string form = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
        string? reply = this[path];
        gates.TryRemove(path, out var held);
        var fields = FormField().Matches(form).ToDictionary(field => field.Groups[1].Value, field => field.Groups[2].Value);
        requests.Enqueue((path, fields));
        await (held?.Task ?? Task.CompletedTask).WaitAsync(cancellationToken);
        return reply is null
            ? throw new HttpRequestException("The network is down.")
            : new() { Content = new StringContent(reply) };
    }

    [GeneratedRegex("name=\"(.*?)\"\r\n\r\n(.*?)\r\n--", RegexOptions.Singleline)]
    private static partial Regex FormField();
}
