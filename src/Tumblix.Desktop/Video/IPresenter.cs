namespace Tumblix.Desktop.Video;

/// <summary>A way to get a drawn frame into the window.</summary>
internal interface IPresenter : IDisposable
{
    string Description { get; }

    /// <summary>Whether <see cref="Present"/> waits for the display's next refresh.</summary>
    bool WaitsForRefresh { get; }

    /// <summary>The canvas of this frame, or null while the window has nothing to draw on.</summary>
    SKCanvas? Begin(out SKSizeI pixels);

    void Present();
}
