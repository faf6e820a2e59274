namespace Tumblix.Game.Platform;

/// <summary>Messages from the game server to a device. Its events come on the main thread.</summary>
public interface IPushService
{
    event Action<string>? TokenReceived;

    /// <summary>Carries the message's sender.</summary>
    event Action<string>? MessageReceived;

    /// <summary>Checks what the service depends on and registers the device; a token follows.</summary>
    void Start(Action<bool> dependenciesResolved);
}
