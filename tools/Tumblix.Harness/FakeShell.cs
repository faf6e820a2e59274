using Tumblix.Engine.Input;
using Tumblix.Game.Platform;

namespace Tumblix.Harness;

/// <summary>An operating system that only remembers what it was asked.</summary>
public sealed class FakeShell : IShell, IClipboard
{
    public int RefreshRate => 60;

    public bool HasNetwork { get; set; } = true;

    /// <summary>The clipboard.</summary>
    public string Text { get; set; } = "";

    /// <summary>Every address opened and file revealed, in order.</summary>
    public List<string> Opened { get; } = [];

    public bool Open(WebAddress address) => Reveal(address.Uri.AbsoluteUri);

    public bool Reveal(string path)
    {
        Opened.Add(path);
        return true;
    }
}
