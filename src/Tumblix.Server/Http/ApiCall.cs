using System.Net.Sockets;
using Microsoft.AspNetCore.Http;

namespace Tumblix.Server.Http;

/// <summary>One request. Its field readers refuse the request rather than return something that is not valid.</summary>
internal sealed class ApiCall(HttpContext http, IFormCollection form, DateTimeOffset arrived)
{
    private const string BearerPrefix = "Bearer ";
    private const int MaxSearchLength = 256;
    private const int Ipv6NetworkBytes = 8;
    private const long SecondsPerDay = 24 * 60 * 60;

    /// <summary>Seconds since 1970, as the database keeps time.</summary>
    public long Now => arrived.ToUnixTimeSeconds();

    /// <summary>Whom a limit counts against. With IPv6 that is the network, all of which is one household's.</summary>
    public string NetworkAddress => http.Connection.RemoteIpAddress switch
    {
        { AddressFamily: AddressFamily.InterNetworkV6, IsIPv4MappedToIPv6: false } address =>
            Convert.ToHexString(address.GetAddressBytes(), 0, Ipv6NetworkBytes),
        var address => $"{address}",
    };

    /// <summary>The base address of the operations as this request named it: only as trustworthy as its Host header.</summary>
    public string RequestedAddress => $"{http.Request.Scheme}://{http.Request.Host}{http.Request.PathBase}/{ApiPaths.Folder}";

    public string? Token => http.Request.Headers.Authorization is [{ } header]
        && header.StartsWith(BearerPrefix, StringComparison.OrdinalIgnoreCase) ? header[BearerPrefix.Length..] : null;

    public void ReplyWithToken(string token) => http.Response.Headers[ApiPaths.TokenHeader] = token;

    public string Text(string name, int maxLength = int.MaxValue) =>
        form[name] is [{ } text] && text.Length <= maxLength ? text : throw Refusal.BadField(name);

    /// <summary>A field that an older game does not send: null when it is missing or longer than the bound.</summary>
    public string? Optional(string name, int maxLength) =>
        form[name] is [{ } text] && text.Length <= maxLength ? text : null;

    public int Number(string name, int min = int.MinValue, int max = int.MaxValue) =>
        WireNumber.Read(Text(name)) is { } number && number >= min && number <= max ? number : throw Refusal.BadField(name);

    public bool Flag(string name) => Number(name, 0, 1) == 1;

    /// <summary>The moment that lies the field's number of days back.</summary>
    public long DaysAgo(string name) => Now - (Number(name, min: 0) * SecondsPerDay);

    /// <summary>An optional search text in the form of <see cref="Names.Fold"/>, empty when there is none.</summary>
    public string Search(string name) => form.ContainsKey(name) ? Names.Fold(Text(name, MaxSearchLength)) : "";
}
