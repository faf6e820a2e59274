using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;

namespace Tumblix.Game.Tests.Online;

/// <summary>A bare socket that keeps the bytes of each request and answers with whatever it is told to, HTTP or not.</summary>
internal sealed class ScriptedServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public ScriptedServer()
    {
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (true)
            {
                _ = Serve(await listener.AcceptTcpClientAsync());
            }
        });
    }

    /// <summary>From a request to the raw reply. Null leaves the client waiting.</summary>
    public Func<string, string?> Script { get; set; } = _ => Reply("1");

    public ConcurrentQueue<string> Requests { get; } = [];

    public Uri Address => new($"http://{listener.LocalEndpoint}/gamesapi/");

    /// <summary>Each request as its method and path, followed by its fields in order.</summary>
    public IEnumerable<string> Forms => Requests.Select(request => string.Join(
        ' ',
        Regex.Matches(request, "form-data; name=\"(.*?)\"\r\n\r\n(.*?)\r\n--")
            .Select(part => $"{part.Groups[1]}={part.Groups[2]}")
            .Prepend(request[..request.IndexOf(" HTTP/", StringComparison.Ordinal)])));

    public static string Reply(string body, int status = 200, string headers = "") =>
        $"HTTP/1.1 {status} X\r\n{headers}Connection: close\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}";

    public void Answer(string body, int status = 200, string headers = "") => Script = _ => Reply(body, status, headers);

    public void Dispose() => listener.Dispose();

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            // Latin-1 gives one character for each byte, which is what Content-Length counts.
            var reader = new StreamReader(client.GetStream(), Encoding.Latin1);
            string head = "";
            while (await reader.ReadLineAsync() is { Length: > 0 } line)
            {
                head += line + "\n";
            }

            char[] body = new char[int.Parse("0" + Regex.Match(head, @"Content-Length: (\d+)").Groups[1].Value)];
            if (body.Length > 0)
            {
                await reader.ReadBlockAsync(body);
            }

            string request = head + Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body));
            Requests.Enqueue(request);
            if (Script(request) is { } reply)
            {
                await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes(reply));
            }
            else
            {
                await reader.ReadToEndAsync();
            }
        }
    }
}
