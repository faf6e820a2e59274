namespace Tumblix.Game.Platform;

/// <summary>An http or https address: the only kind that is ever handed to the system to open.</summary>
public sealed record WebAddress
{
    private WebAddress(Uri uri) => Uri = uri;

    public Uri Uri { get; }

    /// <returns>Null for an empty text and for any other scheme.</returns>
    public static WebAddress? From(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? new(uri) : null;
}
