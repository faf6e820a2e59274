using System.Net;
using System.Text.Json.Nodes;
using Tumblix.Formats;
using Tumblix.Formats.Maps;
using Tumblix.Harness;

namespace Tumblix.Server.Tests;

public sealed record Reply(HttpStatusCode Status, string Body, string? Token)
{
    public JsonNode Json => JsonNode.Parse(Body)!;
}

/// <summary>A guest or a player at the wire. It shares no code with the game's client, so they cannot share a mistake.</summary>
public sealed record Caller(HttpClient Http, int Id = -1, string? Token = null)
{
    /// <summary>A short track that rolling to the right finishes, with a block sunk into its ground.</summary>
    public const string Content =
        """{"version":1,"skillLevelTimes":[60,40,30,20,15,9,0],"ground":[{"id":-2,"pX":-10,"pY":23},{"id":19,"pX":11,"pY":-11},"""
        + """{"id":-2,"pX":32,"pY":23}],"blocks":[{"id":3,"pX":1.5,"pY":2}],"starts":[{"id":0,"pX":3.82,"pY":6.77}],"ends":"""
        + """[{"id":0,"pX":10,"pY":7}]}""";
    public const string Page = "orderby=0&orderdir=1&lowerpagelimit=0&upperpagelimit=32&timeinterval=5000&editorversion=1";
    public const string Map = $"mapname=Hill&background=2&obstacles=1&maplength=60&content={Content}&editorversion=1&hasrules=0";

    /// <param name="fields">As name=value&amp;name=value. A later field replaces an earlier, and a bare name removes it.</param>
    public async Task<Reply> Post(string operation, string fields = "")
    {
        Dictionary<string, string?> values = [];
        foreach (string field in $"apikey=Qm7tRz2kLx&userid={Id}&{fields}".Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = field.Split('=', 2);
            values[parts[0]] = parts.ElementAtOrDefault(1);
        }

        using var form = new MultipartFormDataContent();
        foreach (var (name, value) in values.Where(field => field.Value is not null))
        {
            form.Add(new StringContent(value!), name);
        }

        using var request = new HttpRequestMessage(HttpMethod.Post, $"{operation}.php") { Content = form };
        request.Headers.Authorization = Token is null ? null : new("Bearer", Token);
        using var response = await Http.SendAsync(request);
        string? token = response.Headers.TryGetValues("X-Account-Token", out var tokens) ? tokens.Single() : null;
        return new Reply(response.StatusCode, await response.Content.ReadAsStringAsync(), token);
    }

    /// <summary>The body of a request that must succeed.</summary>
    public async Task<string> Ask(string operation, string fields = "")
    {
        var reply = await Post(operation, fields);
        Assert.True(reply.Status == OK, $"{operation}: {reply.Status} {reply.Body}");
        return reply.Body;
    }

    public async Task<Caller> SignUp(string name)
    {
        var reply = await Post("createuser", $"name={name}");
        return new Caller(Http, int.Parse(reply.Body), reply.Token);
    }

    public Task<string> Upload(string fields = "") => Ask("uploadmap", $"{Map}&{fields}");

    /// <summary>Real runs on a map of <see cref="Content"/>.</summary>
    public static SampleRuns Runs { get; } = new(PlainJson.Read<SerializeableMapContent>(Content)!);

    /// <summary>Reports a time with a real run that makes it, as the game does.</summary>
    public Task<string> Report(string mapId, int ticks) =>
        Ask("repotscore", $"mapid={mapId}&highscore={ticks}&run={Runs.TextTaking(ticks)}");

    public async Task<string[]> Record(string mapId) => (await Ask("getmapinfo", $"mapid={mapId}")).Split(';');

    public async Task<string> Titles(string fields = "") => string.Join(
        ' ', (await Ask("getmaps", $"{Page}&{fields}")).Split('~').SkipLast(1).Select(record => record.Split(';')[1]));
}
