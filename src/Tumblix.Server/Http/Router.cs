using System.Net;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Tumblix.Server.Http;

/// <summary>What all operations share: the paths, reading a form, the API key, and the status of a failure.</summary>
internal sealed class Router(string apiKey, TimeProvider clock, Action<string> logFailure)
{
    private const int SmallBodyBytes = 64 * 1024;

    private readonly Dictionary<string, (string Method, Func<HttpContext, Task<string>> Answer)> routes = [];
    private readonly byte[] expectedKey = Encoding.UTF8.GetBytes(apiKey);

    public void Get(string path, Func<string> operation) => Add(path, HttpMethods.Get, _ => Task.FromResult(operation()));

    public void Post(string path, Func<ApiCall, string> operation) => Post(path, call => Task.FromResult(operation(call)));

    public void Post(string path, Func<ApiCall, Task<string>> operation, int maxBodyBytes = SmallBodyBytes) =>
        Add(path, HttpMethods.Post, async http => await operation(await ReadCall(http, maxBodyBytes)));

    public async Task Serve(HttpContext http)
    {
        var (status, text) = await Answer(http);
        byte[] body = Encoding.UTF8.GetBytes(text);
        http.Response.StatusCode = (int)status;
        http.Response.ContentType = "text/plain; charset=utf-8";
        http.Response.ContentLength = body.Length;
        http.Response.Headers.CacheControl = "no-store";
        await http.Response.Body.WriteAsync(body);
    }

    private void Add(string path, string method, Func<HttpContext, Task<string>> answer) =>
        routes.Add($"/{ApiPaths.Folder}{path}", (method, answer));

    private async Task<(HttpStatusCode, string)> Answer(HttpContext http)
    {
        if (!routes.TryGetValue(http.Request.Path.Value ?? "", out var route))
        {
            return (HttpStatusCode.NotFound, "There is no such operation.");
        }

        if (!HttpMethods.Equals(http.Request.Method, route.Method))
        {
            http.Response.Headers.Allow = route.Method;
            return (HttpStatusCode.MethodNotAllowed, $"Use {route.Method}.");
        }

        try
        {
            return (HttpStatusCode.OK, await route.Answer(http));
        }
        catch (Refusal refusal)
        {
            return (refusal.Status, refusal.Message);
        }
        catch (Exception error)
        {
            // Not 500, which a game takes for an empty store page.
            logFailure($"{http.Request.Path} failed: {error}");
            return (HttpStatusCode.ServiceUnavailable, "The server cannot answer just now.");
        }
    }

    private async Task<ApiCall> ReadCall(HttpContext http, int maxBodyBytes)
    {
        http.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = maxBodyBytes;
        IFormCollection form;
        try
        {
            form = await http.Request.ReadFormAsync();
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

        return CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(form["apikey"].ToString()), expectedKey)
            ? new ApiCall(http, form, clock.GetUtcNow())
            : throw new Refusal(HttpStatusCode.Forbidden, "The API key is wrong.");
    }
}
