namespace Tumblix.Desktop.Video;

internal enum GraphicsMode
{
    /// <summary>OpenGL where a graphics card does the work, else the processor.</summary>
    Auto,

    /// <summary>OpenGL wherever it starts, even emulated.</summary>
    OpenGL,

    Cpu,
}
