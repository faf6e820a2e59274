namespace Tumblix.Tools.Monkey;

/// <summary>The real network, with a plug to pull.</summary>
public sealed class FlakyNetwork() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    public bool IsDown { get; set; }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        IsDown ? throw new HttpRequestException("The server is down.") : base.SendAsync(request, cancellationToken);
}
