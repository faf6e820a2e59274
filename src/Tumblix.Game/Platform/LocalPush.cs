using Tumblix.Engine.Scenes;
using Tumblix.Engine.Timing;

namespace Tumblix.Game.Platform;

/// <summary>
/// Gives the device a token that stays the same across launches. No network stands behind it, so no message ever comes.
/// </summary>
public sealed class LocalPush(Device device, Waiter wait, DebugLog log) : IPushService
{
    private const int TokenLength = 32;

    public event Action<string>? TokenReceived;

    event Action<string>? IPushService.MessageReceived
    {
        add { }
        remove { }
    }

    public void Start(Action<bool> dependenciesResolved) => _ = Register(dependenciesResolved);

    private async Routine Register(Action<bool> dependenciesResolved)
    {
        await wait.NextFrame();
        var file = new JsonFile<Registration>(device.PathOf("platform", "push.json"), log);
        if (file.Value.Token is null)
        {
            file.Value.Token = device.Random.GetHexString(TokenLength, lowercase: true);
            file.Save();
        }

        dependenciesResolved(true);
        TokenReceived?.Invoke(file.Value.Token);
    }

    private sealed class Registration
    {
        public string? Token { get; set; }
    }
}
