/*
 * Maps an exact path and method to an operation, and turns whatever that operation returns or
 * throws into one complete text response. Get, Post and Page fill the route table; Serve then has
 * Answer look up the request and run the route's delegate, and writes out the result. Operations
 * added by Post receive an ApiCall from ReadCall, once the form is read and the key matches, while
 * Get and Page routes ask for no key. The table is a plain dictionary without a lock, so routes
 * are to be added before requests are served.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Primitives;

namespace Tumblix.Server.Http;

/// <summary>What all operations share: the paths, reading a form, the API key, and the status of a failure.</summary>
internal sealed class Router(string apiKey, TimeProvider clock, Action<string> logFailure)
{
    private const int SmallBodyBytes = 64 * 1024;

    private const string PlainText = "text/plain; charset=utf-8";
    private const string Html = "text/html; charset=utf-8";

    // A page runs no script, loads nothing, sends its form only back here and gives no other site the code in its address.
    private const string PagePolicy = "default-src 'none'; style-src 'unsafe-inline'; form-action 'self'; frame-ancestors 'none'";

    private readonly Dictionary<string, List<Route>> routes = [];
    private readonly byte[] expectedKey = Encoding.UTF8.GetBytes(apiKey);

    public void Get(string path, Func<string> operation) =>
        Add(path, new(HttpMethods.Get, PlainText, _ => Task.FromResult(operation())));

    public void Post(string path, Func<ApiCall, string> operation) => Post(path, call => Task.FromResult(operation(call)));

    /// <summary>
    /// The form is read and the key checked inside the delegate, so a refusal from either is caught
    /// in Answer like one from the operation itself.
    /// </summary>
    public void Post(string path, Func<ApiCall, Task<string>> operation, int maxBodyBytes = SmallBodyBytes) =>
        Add(path, new(HttpMethods.Post, PlainText, async http => await operation(await ReadCall(http, maxBodyBytes))));

    /// <summary>
    /// A page that a link in a mail opens, with one field in its address. It is only shown on GET, and acts on the POST of
    /// its own form, so that a mail scanner that follows every link changes nothing.
    /// </summary>
    public void Page(string path, string field, Func<string, string> show, Func<string, DateTimeOffset, Task<string>> act)
    {
        Add(path, new(HttpMethods.Get, Html, http => Task.FromResult(show(Field(http.Request.Query[field], field)))));
        Add(path, new(HttpMethods.Post, Html, async http =>
        {
            var form = await ReadForm(http, SmallBodyBytes);
            return await act(Field(form[field], field), clock.GetUtcNow());
        }));
    }

    public async Task Serve(HttpContext http)
    {
        // The whole text exists before any of it is sent, so a failure can still choose the
        // status. The length is that of the UTF-8 bytes, not of the characters: "é" counts as 2.
        var (status, contentType, text) = await Answer(http);
        byte[] body = Encoding.UTF8.GetBytes(text);
        http.Response.StatusCode = (int)status;
        http.Response.ContentType = contentType;
        http.Response.ContentLength = body.Length;
        http.Response.Headers.CacheControl = "no-store";
        if (contentType == Html)
        {
            http.Response.Headers.ContentSecurityPolicy = PagePolicy;
            http.Response.Headers["Referrer-Policy"] = "no-referrer";
        }

        await http.Response.Body.WriteAsync(body);
    }

    /// <summary>
    /// Takes exactly one value that is not empty; a missing, empty or repeated field is refused.
    /// </summary>
    private static string Field(StringValues values, string name) =>
        values is [{ Length: > 0 } value] ? value : throw Refusal.BadField(name);

    private void Add(string path, Route route)
    {
        // The path is joined on as it is, so it must bring its own leading slash. Lookup is exact,
        // including upper and lower case.
        string key = $"/{ApiPaths.Folder}{path}";
        if (!routes.TryGetValue(key, out var methods))
        {
            routes[key] = methods = [];
        }

        methods.Add(route);
    }

    private async Task<(HttpStatusCode, string, string)> Answer(HttpContext http)
    {
        if (!routes.TryGetValue(http.Request.Path.Value ?? "", out var methods))
        {
            return (HttpStatusCode.NotFound, PlainText, "There is no such operation.");
        }

        // A known path with another method gets 405 and the methods it does have, such as "GET,
        // POST" for a page. HEAD is not taken for GET.
        if (methods.Find(route => HttpMethods.Equals(http.Request.Method, route.Method)) is not { } route)
        {
            string allowed = string.Join(", ", methods.Select(route => route.Method));
            http.Response.Headers.Allow = allowed;
            return (HttpStatusCode.MethodNotAllowed, PlainText, $"Use {allowed}.");
        }

        try
        {
            // Awaited here rather than handed back as a task, since otherwise a failure after the
            // first await would escape the catches below.
            return (HttpStatusCode.OK, route.ContentType, await route.Answer(http));
        }
        catch (Refusal refusal)
        {
            return (refusal.Status, PlainText, refusal.Message);
        }
        catch (Exception error)
        {
            // Not 500, which a game takes for an empty store page.
            logFailure($"{http.Request.Path} failed: {error}");
            return (HttpStatusCode.ServiceUnavailable, PlainText, "The server cannot answer just now.");
        }
    }

    private async Task<ApiCall> ReadCall(HttpContext http, int maxBodyBytes)
    {
        var form = await ReadForm(http, maxBodyBytes);
        // The comparison does not stop at the first wrong byte, so its duration does not tell how
        // much of a key was right. Keys of different length are simply unequal.
        return CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(form["apikey"].ToString()), expectedKey)
            ? new ApiCall(http, form, clock.GetUtcNow())
            : throw new Refusal(HttpStatusCode.Forbidden, "The API key is wrong.");
    }

    private static async Task<IFormCollection> ReadForm(HttpContext http, int maxBodyBytes)
    {
        // The limit has to be set before reading starts, as the server rejects a change after
        // that. A body that exceeds it surfaces as a BadHttpRequestException, whose own status is
        // passed on below.
        http.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = maxBodyBytes;
        try
        {
            return await http.Request.ReadFormAsync();
        }
        catch (BadHttpRequestException error)
        {
            throw new Refusal((HttpStatusCode)error.StatusCode, error.Message);
        }
        catch (Exception error) when (error is InvalidDataException or InvalidOperationException or IOException
            or NotSupportedException or OperationCanceledException)
        {
            throw new Refusal(HttpStatusCode.BadRequest, "The body is not a form.");
        }
    }

    private sealed record Route(string Method, string ContentType, Func<HttpContext, Task<string>> Answer);
}
