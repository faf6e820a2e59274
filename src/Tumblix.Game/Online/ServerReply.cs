using System.Net;
using Tumblix.Formats;
using Tumblix.Formats.Store;

namespace Tumblix.Game.Online;

/// <summary>How a request ended. A failed one has an empty body, which reads as no code, no number and no record.</summary>
internal sealed record ServerReply(string Body, string? Error = null, HttpStatusCode? Status = null, string? Token = null)
{
    private const int ExcerptLength = 200;

    /// <summary>As much of the body as belongs in a log.</summary>
    public string Excerpt => Body.Length <= ExcerptLength ? Body : Body[..ExcerptLength] + "…";

    public bool Arrived => Error is null;

    public bool IsDone => Body == ReplyCodes.Done;

    public int? Number => WireNumber.Read(Body);

    public T? Json<T>()
        where T : class => PlainJson.Read<T>(Body);
}
