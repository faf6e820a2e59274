/*
 * Kills a real server process while maps are being uploaded, then checks that each upload it had
 * answered can be downloaded. The embedded server stops first and starts again afterwards, because
 * both work on the same data folder. AddressOf links the two halves by reading the child's address
 * from its output.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Tumblix.Server.Tests;

public sealed class CrashTests : ServerTest
{
    [Fact]
    public async Task KillingTheServerDuringWritesLosesNothingThatItAnswered()
    {
        await Server.StopAsync();
        string program = typeof(EmbeddedServer).Assembly.Location;
        // Port 0 lets the system pick a free one. The upload limit is raised so that only the kill
        // can end the loops.
        var start = new ProcessStartInfo(
            "dotnet", [program, "--urls", "http://127.0.0.1:0", "--data", Folder, "--Limits:Uploads", "1000000"]);
        start.RedirectStandardOutput = true;
        using var process = Process.Start(start)!;
        ConcurrentBag<string> answered = [];
        try
        {
            using var http = new HttpClient { BaseAddress = await AddressOf(process) };
            var author = await new Caller(http).SignUp("Ada");
            await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Assert.ThrowsAsync<HttpRequestException>(async () =>
            {
                while (true)
                {
                    // A map is noted only once its reply has arrived. Uploads cut off by the kill
                    // may or may not be stored, and nothing is claimed of them.
                    answered.Add(await author.Upload());
                    if (answered.Count >= 100)
                    {
                        process.Kill();
                    }
                }
            })));
        }
        finally
        {
            process.Kill();
            // The process must be gone before the embedded server opens the same database.
            await process.WaitForExitAsync();
        }

        await Server.StartAsync();
        foreach (string map in answered)
        {
            Assert.Equal(Caller.Content, await Guest.Ask("downloadmap", $"mapid={map}&isfirstdownload=0"));
        }
    }

    private static async Task<Uri> AddressOf(Process server)
    {
        while (await server.StandardOutput.ReadLineAsync() is { } line)
        {
            if (Regex.Match(line, @"listening on: (\S+)") is { Success: true } match)
            {
                // The closing slash matters: without it, relative addresses would replace gamesapi
                // instead of following it.
                return new Uri($"{match.Groups[1]}/gamesapi/");
            }
        }

        throw new InvalidOperationException("The server ended without listening.");
    }
}
