using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Platform;

namespace Tumblix.Game.Online.Screens;

/// <summary>Names the server that the game is using.</summary>
public sealed class ServerLine : GameComponent
{
    protected override Widget Build()
    {
        var server = Device.Server;
        string text = server.IsOnThisDevice ? I18n["server-on-this-device_d"] : I18n["server-at", HostOf(server)];
        return new Remark(server.IsOnThisDevice ? Icon.Desktop : Icon.Globe, () => text, Palette.Dim);
    }

    /// <summary>The server's host and port, or a dash when the settings gave no usable address.</summary>
    public static string HostOf(ServerConnection server) =>
        server.Address.IsCompletedSuccessfully ? server.Address.Result.Authority : "-";
}
