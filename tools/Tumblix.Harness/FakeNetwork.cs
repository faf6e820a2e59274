/*
 * Takes the network's place beneath an HttpClient, passing each request to a function whose
 * response or exception becomes the outcome.
 */
namespace Tumblix.Harness;

/// <summary>Answers requests by a function.</summary>
public sealed class FakeNetwork(Func<HttpRequestMessage, HttpResponseMessage> answer) : HttpMessageHandler
{
    public static FakeNetwork Down => new(_ => throw new HttpRequestException("The network is down."));

    /// <summary>
    /// Builds a new response, status 200 by default, for each request, because a caller may dispose
    /// the one it got.
    /// </summary>
    public static FakeNetwork Saying(string body) => new(_ => new() { Content = new StringContent(body) });

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        Task.FromResult(answer(request));
}
