using System.Text.Json;
using Microsoft.Extensions.Configuration;
using Tumblix.Desktop.Video;
using Tumblix.Engine.Storage;
using Tumblix.Formats;
using Tumblix.Game.Platform;

namespace Tumblix.Desktop.Startup;

/// <summary>The settings file beside the executable, with the environment laid over it.</summary>
/// <param name="Server">Null when the game is to host its own.</param>
internal sealed record DesktopSettings(Uri? Server, SharedKeys Keys, BuildSettings Build, GraphicsMode Graphics)
{
    public static readonly string DefaultPath = Path.Combine(AppContext.BaseDirectory, "settings.json");

    /// <exception cref="RefusalException">A setting cannot be understood.</exception>
    public static DesktopSettings Load(string path, string environmentPrefix = "TUMBLIX_")
    {
        try
        {
            using var file = File.Exists(path) ? File.OpenRead(path) : null;
            var sources = file is null ? new ConfigurationBuilder() : new ConfigurationBuilder().AddJsonStream(file);
            var values = sources.AddEnvironmentVariables(environmentPrefix).Build();

            var build = values.Get<BuildSettings>() ?? new();
            var keys = values.Get<SharedKeys>() ?? new();

            // Otherwise a bad salt would come to light only in the middle of a game.
            _ = Convert.FromHexString(keys.CipherSalt);
            return new(ServerAt(values["Server"]), keys, build, values.GetValue<GraphicsMode>("Graphics"));
        }
        catch (Exception error)
            when (error is JsonException or FormatException or InvalidOperationException || AtomicFile.IsFailure(error))
        {
            throw new RefusalException("launch-bad-settings", path, error);
        }
    }

    // Without the closing slash the address's last folder would drop out of every request.
    private static Uri? ServerAt(string? text) => string.IsNullOrWhiteSpace(text)
        ? null
        : WebAddress.From(text.TrimEnd('/') + "/")?.Uri
            ?? throw new FormatException($"\"{text}\" is not an http or https address.");
}
