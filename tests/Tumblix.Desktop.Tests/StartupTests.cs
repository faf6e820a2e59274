/*
 * Covers what is settled before the game starts: where the data folder lies, who may claim it, and
 * which settings apply. Settings come from a JSON file, over which environment variables with a
 * given prefix take precedence. Failures surface as a RefusalException, whose Explain gives the
 * text for a player in a chosen culture. Files go into a temporary folder that is deleted after
 * each test.
 */
using System.Globalization;
using System.Text.Json;
using Tumblix.Desktop.Startup;
using Tumblix.Desktop.Video;
using Tumblix.Formats;
using Tumblix.Game.Platform;

namespace Tumblix.Desktop.Tests;

public sealed class StartupTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tumblix-");

    /// <summary>The environment is shared by all tests, so each takes a prefix of its own.</summary>
    private readonly string prefix = $"T{Guid.NewGuid():N}_";

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("/games/mine", "/xdg", "/games/mine")]
    [InlineData("", "/xdg", "/xdg/tumblix")]
    [InlineData(null, "relative", "/.local/share/tumblix")]
    [InlineData(null, null, "/.local/share/tumblix")]
    public void TheDataFolderFollowsTheEnvironment(string? chosen, string? dataHome, string expectedEnd)
    {
        // The lookup is passed in, so the real environment stays untouched; any name but
        // TUMBLIX_DATA gets the second value. An empty choice counts as none, and a relative data
        // home is passed over for the default under the home folder.
        string path = DataFolder.Locate(name => name == "TUMBLIX_DATA" ? chosen : dataHome);

        Assert.True(Path.IsPathRooted(path));
        if (OperatingSystem.IsLinux())
        {
            Assert.EndsWith(expectedEnd, path);
        }
    }

    [Fact]
    public void AFolderThatCannotBeClaimedIsExplainedInThePlayersLanguage()
    {
        string Explain(string path, string language) =>
            Assert.Throws<RefusalException>(() => new DataFolder(path)).Explain(new CultureInfo(language));

        // The claim lasts until disposal, so a second one on the same folder must fail inside this
        // block.
        using (new DataFolder(folder.FullName))
        {
            Assert.Equal($"Tumblix läuft bereits mit dem Datenordner {folder.FullName}.", Explain(folder.FullName, "de-AT"));
            // The lock is a file, so no folder can be made beneath it. French has no text of its
            // own here and gets the English one, while de-AT above gets the German.
            Assert.StartsWith("Tumblix cannot use its data folder", Explain(Path.Combine(folder.FullName, ".lock", "x"), "fr"));
        }

        // Throws, and so fails the test, if the disposed claim had left the folder locked.
        new DataFolder(folder.FullName).Dispose();
    }

    [Fact]
    public void TheShippedFileNamesEverySettingWithItsDefault()
    {
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip };
        using var file = JsonDocument.Parse(File.ReadAllText(DesktopSettings.DefaultPath), options);

        // The names come from reflection, so a property added to either type fails here until the
        // shipped file names it too.
        Assert.All(
            [.. typeof(BuildSettings).GetProperties(), .. typeof(SharedKeys).GetProperties()],
            setting => Assert.True(file.RootElement.TryGetProperty(setting.Name, out _), setting.Name));
        // With no variable under this test's prefix, the result shows the file's values alone,
        // which must equal the types' own defaults.
        Assert.Equal(new(null, new(), new(), GraphicsMode.Auto), DesktopSettings.Load(DesktopSettings.DefaultPath, prefix));
    }

    [Fact]
    public void TheEnvironmentHoldsOverTheFile()
    {
        Environment.SetEnvironmentVariable(prefix + "WEBSITE", "https://example.org/new");
        Environment.SetEnvironmentVariable(prefix + "SERVER", "https://example.org/gamesapi");

        var settings = Load("""{ "Website": "https://example.org/old", "ApiKey": "abcdefghij", "Graphics": "cpu" }""");

        Assert.Equal("https://example.org/new", settings.Build.Website);
        // The closing slash is added on loading; without it, a relative address resolved against
        // this one would replace "gamesapi" rather than go below it.
        Assert.Equal("https://example.org/gamesapi/", settings.Server!.AbsoluteUri);
        Assert.Equal(("abcdefghij", GraphicsMode.Cpu), (settings.Keys.ApiKey, settings.Graphics));
    }

    /// <summary>
    /// One case each for broken JSON, a scheme that is not accepted, a bad boolean, bad hex and an
    /// unknown graphics mode.
    /// </summary>
    [Theory]
    [InlineData("""{ "Server": """)]
    [InlineData("""{ "Server": "ftp://example.org/gamesapi/" }""")]
    [InlineData("""{ "AdsTestMode": "perhaps" }""")]
    [InlineData("""{ "CipherSalt": "not hex" }""")]
    [InlineData("""{ "Graphics": "Crayon" }""")]
    public void ABadSettingIsRefusedAtOnce(string file) =>
        Assert.Contains("is not valid", Assert.Throws<RefusalException>(() => Load(file)).Explain(CultureInfo.InvariantCulture));

    private DesktopSettings Load(string file)
    {
        string path = Path.Combine(folder.FullName, "settings.json");
        File.WriteAllText(path, file);
        // The test's own prefix keeps variables set by other tests out of the result.
        return DesktopSettings.Load(path, prefix);
    }
}
