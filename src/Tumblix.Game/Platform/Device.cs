using System.Globalization;
using Tumblix.Engine.Input;

namespace Tumblix.Game.Platform;

/// <summary>
/// Everything that the game takes from the machine it runs on. The desktop gives the real ones, a test its own.
/// </summary>
public sealed record Device
{
    public required string DataFolder { get; init; }

    public required BuildSettings Build { get; init; }

    public required TimeProvider Clock { get; init; }

    /// <summary>For the main thread only.</summary>
    public required Random Random { get; init; }

    /// <summary>Names the device's language. Figures that the player reads are formatted by <c>I18n.Culture</c>.</summary>
    public required CultureInfo Culture { get; init; }

    public required HttpClient Http { get; init; }

    public required ServerConnection Server { get; init; }

    public required IClipboard Clipboard { get; init; }

    public required IShell Shell { get; init; }

    /// <summary>The local time.</summary>
    public DateTime Now => Clock.GetLocalNow().DateTime;

    public string PathOf(params string[] names) => Path.Combine([DataFolder, .. names]);
}
