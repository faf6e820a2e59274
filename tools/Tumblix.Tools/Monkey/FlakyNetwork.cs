using Tumblix.Formats.Store;

namespace Tumblix.Tools.Monkey;

/// <summary>The real network, with a plug to pull and replies that are slow or get lost. All of its chance is seeded.</summary>
public sealed class FlakyNetwork(Random random, Tally tally) : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    private const int RepliesPerLostOne = 40;
    private const double SlowestReplySeconds = 3;

    public bool IsDown { get; set; }

    /// <summary>Most replies are prompt; some come after the player has moved on.</summary>
    public double NextReplySeconds() => random.Next(4) == 0 ? random.NextDouble() * SlowestReplySeconds : 0;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        string operation = request.RequestUri!.Segments[^1];
        if (IsDown)
        {
            throw new HttpRequestException("The server is down.");
        }

        // The server's own word would differ when a seed is played again.
        if (operation == ApiPaths.API_METHOD_GET_RANDOM_WORD)
        {
            return new() { Content = new StringContent($"Banana{random.Next(100)}") };
        }

        var response = await base.SendAsync(request, cancel);
        tally.NoteReply(operation, response.StatusCode);
        if (random.Next(RepliesPerLostOne) == 0)
        {
            response.Dispose();
            throw new HttpRequestException("The reply was lost.");
        }

        return response;
    }
}
