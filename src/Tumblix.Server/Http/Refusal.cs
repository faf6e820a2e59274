using System.Net;

namespace Tumblix.Server.Http;

/// <summary>Ends a request with a 4xx status. Thrown inside a write, it also undoes that write.</summary>
internal sealed class Refusal(HttpStatusCode status, string reason) : Exception(reason)
{
    public HttpStatusCode Status => status;

    public static Refusal BadField(string name) => new(HttpStatusCode.BadRequest, $"The field {name} is missing or not valid.");

    public static Refusal NotFound(string what) => new(HttpStatusCode.NotFound, $"There is no such {what}.");
}
