/*
 * Checks what the server refuses or leaves uncounted when requests are well formed but made in bad
 * faith: look-alike addresses and names, floods of requests, and repeated claims and downloads.
 * Each test speaks to the server through Caller, with Guest standing for someone without an
 * account. Several restart the server with tiny limits, so that one or two requests are enough to
 * reach them.
 */
using static Tumblix.Server.Tests.RetrievalTests;

namespace Tumblix.Server.Tests;

/// <summary>What someone with the game's keys, and no scruples, can get out of the server.</summary>
public sealed class AbuseTests : ServerTest
{
    [Fact]
    public async Task NoCodeGoesToALookAlikeOfTheAddress()
    {
        // The Kelvin sign turns into a plain k in lower case, so this address matches Mike's once
        // case is ignored. The code must go to the address on record, not to the one in the
        // request.
        const string WithKelvinSign = "mi\u212Ae@example.org";
        var mike = await Guest.SignUp("Mike");
        await mike.Ask("addemail", $"code=1234&email={Encipher("mike@example.org")}");
        await Confirm(await ConfirmationLink());

        await Guest.Ask("sendusernamecode", $"mailto={WithKelvinSign}&existsmail={Encipher(WithKelvinSign)}");

        using var mail = await TakeMail();
        Assert.Equal("mike@example.org", mail.To.Mailboxes.Single().Address);
    }

    [Fact]
    public async Task InvisibleCharactersMakeNoNewName()
    {
        await Guest.SignUp("Ada");
        // The first two would look like the taken name Ada, and the third shows nothing. The last
        // is refused for its line separator, although no Bob exists.
        foreach (string name in new[] { "A\u200Bda", "\u2060 Ada", "\u200B", "Bo\u2028b" })
        {
            Assert.Equal((name, "0"), (name, await Guest.Ask("checkusername", $"name={name}")));
        }
    }

    [Fact]
    public async Task AccountsUploadsAndGuessesAtAddressesAreLimited()
    {
        await RestartWith("""{ "Limits": { "Accounts": 1, "Uploads": 1, "Mails": 1 } }""");
        var eve = await Guest.SignUp("Eve");
        Assert.Equal(TooManyRequests, (await Guest.Post("createuser", "name=Bo")).Status);
        // The name is still free, so the refused request has created nothing.
        Assert.Equal("1", await Guest.Ask("checkusername", "name=Bo"));
        string address = $"code=1234&email={RetrievalTests.Enciphered}";

        foreach (var (operation, fields) in new[] { ("uploadmap", Caller.Map), ("addemail", address) })
        {
            // Ask fails on any status but OK, so this proves that the first request passes and
            // only the second meets the limit.
            await eve.Ask(operation, fields);
            Assert.Equal((operation, TooManyRequests), (operation, (await eve.Post(operation, fields)).Status));
        }
    }

    [Fact]
    public async Task WhatNeedsNoAccountCannotInflateAMapOrMintCoins()
    {
        await RestartWith("""{ "Limits": { "ClaimsPerMap": 2 } }""");
        var eve = await Guest.SignUp("Eve");
        string map = await eve.Upload();

        for (int i = 0; i < 5; i++)
        {
            // Post, unlike Ask, accepts any status, so the test rests on the map's count alone:
            // five reports, two counted.
            await Guest.Post("reportskilllevel", $"mapid={map}&run={Caller.Runs.TextTaking(100)}");
        }

        Assert.Equal("2", (await Guest.Record(map))[8]);
    }

    [Fact]
    public async Task AMapsDownloadsMoveOnceADayForEachAccountOrAddressAndPayOnlyForOtherAccounts()
    {
        var (eve, bo) = (await Guest.SignUp("Eve"), await Guest.SignUp("Bo"));
        string map = await eve.Upload();
        string[] expected = [];
        foreach (int day in new[] { 1, 2 })
        {
            // All 300 requests get the map, yet together they move the count by one.
            for (int i = 0; i < 300; i++)
            {
                Assert.Equal(Caller.Content, await Guest.Ask("downloadmap", $"mapid={map}&isfirstdownload=1"));
            }

            foreach (var player in new[] { eve, bo, eve, bo })
            {
                await player.Ask("downloadmap", $"mapid={map}&isfirstdownload=1");
            }

            Clock.Advance(TimeSpan.FromDays(1));
            string[] record = await Guest.Record(map);
            // Each day adds three downloads: one for the guest's address, one for Eve and one for
            // Bo, whose second requests that day do not count.
            Assert.Equal((day, 3 * day, 2 + day), (day, int.Parse(record[4]), int.Parse(record[14])));
            // Only Bo's first download pays Eve. Her own and the guest's earn nothing, and Bo's on
            // the second day is not new, so the figure goes from 1 to 0.
            Assert.Equal(2 - day, (int?)(await eve.Post("getnewdownloadsandlikes")).Json["unrewardeddownloads"]);
        }
    }

    [Fact]
    public void NoOtherUserOfTheMachineCanReadTheDatabase()
    {
        foreach (string file in Directory.GetFiles(Folder, "tumblix.db*"))
        {
            // Unix file modes cannot be read on Windows, so the test must ask for the system
            // first. The pattern above also takes in files whose names merely begin with that of
            // the database.
            Assert.True(OperatingSystem.IsWindows() || !File.GetUnixFileMode(file).HasFlag(UnixFileMode.OtherRead), file);
        }
    }
}
