using System.Net.Http.Headers;
using System.Text;
using Tumblix.Formats.Store;
using Tumblix.Game.Platform;

namespace Tumblix.Game.Online;

/// <summary>The HTTP side of the client. Its tasks always end within the time-out, and never throw.</summary>
internal sealed class ServerLink(HttpClient http, ServerConnection server)
{
    private const int MaxReplyBytes = 8 * 1024 * 1024;

    /// <param name="fields">The form after the API key, in order; null for a plain GET.</param>
    public async Task<ServerReply> Send(string path, Field[]? fields, string? token)
    {
        using var patience = new CancellationTokenSource(server.Timeout);
        try
        {
            var address = new Uri(await server.Address.WaitAsync(patience.Token), path);
            if (!ServerConnection.IsSafe(address))
            {
                return new ServerReply("", "A server on another machine needs HTTPS.");
            }

            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            if (fields is not null)
            {
                request.Method = HttpMethod.Post;
                request.Content = Form([new("apikey", server.Keys.ApiKey), .. fields]);
                request.Headers.Authorization = token is null ? null : new AuthenticationHeaderValue("Bearer", token);
            }

            using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, patience.Token);
            return await Read(response, patience.Token);
        }
        catch (OperationCanceledException)
        {
            return new ServerReply("", "The server did not answer in time.");
        }
        catch (Exception error) // Not only the network's: a hosted server's start can fail in any way.
        {
            return new ServerReply("", error.Message);
        }
    }

    private static async Task<ServerReply> Read(HttpResponseMessage response, CancellationToken cancel)
    {
        if (!response.IsSuccessStatusCode)
        {
            return new ServerReply("", $"HTTP {(int)response.StatusCode}", response.StatusCode);
        }

        await response.Content.LoadIntoBufferAsync(MaxReplyBytes, cancel);
        string body = Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync(cancel));
        string? token = response.Headers.TryGetValues(ApiPaths.TokenHeader, out var tokens) ? tokens.First() : null;
        return new ServerReply(body, null, response.StatusCode, token);
    }

    private static MultipartFormDataContent Form(Field[] fields)
    {
        var form = new MultipartFormDataContent();
        foreach (var (name, value) in fields)
        {
            // Quoted as a browser does it; the framework would leave a plain name bare.
            form.Add(new StringContent(value), $"\"{name}\"");
        }

        return form;
    }
}
