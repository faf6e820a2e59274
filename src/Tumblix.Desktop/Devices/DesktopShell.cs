using System.Net.NetworkInformation;
using Tumblix.Desktop.Video;
using Tumblix.Game.Platform;

namespace Tumblix.Desktop.Devices;

internal sealed class DesktopShell(GameWindow window) : IShell
{
    private const int UsualRefreshRate = 60;

    public int RefreshRate => (int)Math.Round(window.RefreshRate ?? UsualRefreshRate);

    public bool HasNetwork => NetworkInterface.GetIsNetworkAvailable();

    public bool Open(WebAddress address) => SDL_OpenURL(address.Uri.AbsoluteUri);

    // Only ever the folder: opening the file itself would start whichever program claims it.
    public bool Reveal(string path) =>
        Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder && Directory.Exists(folder)
        && SDL_OpenURL(new Uri(folder).AbsoluteUri);
}
