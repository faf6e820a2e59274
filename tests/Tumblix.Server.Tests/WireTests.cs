/*
 * Talks to the server over a bare TCP connection, so that the exact bytes of request and reply are
 * under test and not an HTTP client's view of them. Exchange sends one hand-written POST and
 * returns the whole reply as text, status line and headers included.
 */
using System.Net.Sockets;
using System.Text;

namespace Tumblix.Server.Tests;

/// <summary>Requests written out by hand, byte for byte, as some other program than the game could send them.</summary>
public sealed class WireTests : ServerTest
{
    [Fact]
    public async Task AFormOfAnyWriterIsReadAndAnsweredInPlainText()
    {
        // Its own boundary, a bare name beside a quoted one, and no Content-Type in the parts.
        string form = "--b0und\r\nContent-Disposition: form-data; name=apikey\r\n\r\nQm7tRz2kLx\r\n"
            + "--b0und\r\nContent-Disposition: form-data; name=\"name\"\r\n\r\nZoë\r\n--b0und--\r\n";
        string created = await Exchange("createuser.php", "multipart/form-data; boundary=b0und", form);

        Assert.StartsWith("HTTP/1.1 200 OK\r\n", created);
        Assert.Contains("\r\nContent-Type: text/plain; charset=utf-8\r\n", created);
        // 43 characters of six bits each are the unpadded form of 32 bytes.
        Assert.Matches("\r\nX-Account-Token: [A-Za-z0-9_-]{43}\r\n", created);
        Assert.Contains("\r\nContent-Length: 1\r\n", created);
        Assert.EndsWith("\r\n\r\n5", created);
        // The name arrived as raw UTF-8 and was read correctly, since the same name in capitals is
        // now taken.
        Assert.Equal("0", await Guest.Ask("checkusername", "name=ZOË"));

        string empty = await Exchange("getmapinfo.php", "application/x-www-form-urlencoded", "apikey=Qm7tRz2kLx&mapid=5");
        Assert.StartsWith("HTTP/1.1 200 OK\r\n", empty);
        // Ending on the blank line after the headers means an empty body: an unknown map is no
        // error.
        Assert.EndsWith("\r\n\r\n", empty);
    }

    private async Task<string> Exchange(string path, string contentType, string body)
    {
        var address = Guest.Http.BaseAddress!;
        using var client = new TcpClient();
        await client.ConnectAsync(address.Host, address.Port);
        var stream = client.GetStream();
        // The length is counted in bytes, because ë takes two in UTF-8. Connection: close makes
        // the server end the stream, without which the copy below would wait for more.
        await stream.WriteAsync(Encoding.UTF8.GetBytes(
            $"POST /gamesapi/{path} HTTP/1.1\r\nHost: {address.Authority}\r\nContent-Type: {contentType}\r\n"
            + $"Content-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}"));
        using var reply = new MemoryStream();
        await stream.CopyToAsync(reply);
        return Encoding.UTF8.GetString(reply.ToArray());
    }
}
