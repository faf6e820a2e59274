/*
 * Connects a push service and the settings to one callback, sendToken; a second call of Listen
 * would subscribe again and send each token twice.
 */
using Tumblix.Engine.Scenes;
using Tumblix.Game.Core;
using Tumblix.Game.Platform;

namespace Tumblix.Game.Online;

/// <summary>Keeps the server informed of where, and whether, to send push messages.</summary>
internal static class PushListener
{
    public static void Listen(IPushService push, Settings settings, Action<string> sendToken, DebugLog debug)
    {
        push.MessageReceived += sender => debug.Log($"Received a new message from: {sender}");
        push.TokenReceived += token =>
        {
            debug.Log("Received a registration token.");
            // Read when a token arrives, not when Listen runs, so a later change of the setting
            // counts.
            if (settings.PushNotifications)
            {
                sendToken(token);
            }
        };
        settings.PushNotificationsTurnedOff += () => sendToken("");
    }
}
