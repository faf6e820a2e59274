using System.Runtime.InteropServices;

namespace Tumblix.Desktop.Video;

/// <summary>Draws with the graphics card, through OpenGL 3.3.</summary>
internal sealed unsafe class GlPresenter : IPresenter
{
    private const int StencilBits = 8;
    private const uint GlRgba8 = 0x8058;
    private const uint GlRenderer = 0x1F01;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRContext skia;
    private SKSurface? surface;
    private SKSizeI size;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
    {
        this.window = window;
        this.context = context;
        this.skia = skia;
        WaitsForRefresh = SDL_GL_SetSwapInterval(1);

        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        Description = $"OpenGL, {Marshal.PtrToStringUTF8(getString(GlRenderer))}";
    }

    /// <summary>
    /// False on a Linux without any graphics device. Asking OpenGL itself would load a software renderer, at the cost of a
    /// large part of the start-up time and of the memory.
    /// </summary>
    public static bool MayHaveHardware =>
        !OperatingSystem.IsLinux() || Directory.Exists("/dev/dri") || File.Exists("/dev/nvidiactl") || File.Exists("/dev/dxg");

    public string Description { get; }

    public bool WaitsForRefresh { get; }

    /// <summary>An emulated OpenGL is several times slower than drawing on the processor directly.</summary>
    public bool IsEmulated =>
        new[] { "llvmpipe", "softpipe", "swrast", "swiftshader", "software", "basic render" }
            .Any(name => Description.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Call before the window is created, which is when its pixel format is fixed.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    public static GlPresenter? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            return null;
        }

        // Skia must find the functions by itself: handing it SDL's loader crashes.
        using var functions = GRGlInterface.Create();
        if (functions is not null && GRContext.CreateGl(functions) is { } skia)
        {
            return new GlPresenter(window, context, skia);
        }

        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKCanvas? Begin(out SKSizeI pixels)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        pixels = new SKSizeI(width, height);
        if (pixels != size)
        {
            size = pixels;
            surface?.Dispose();
            using var target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return surface?.Canvas;
    }

    public void Present()
    {
        skia.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }
}
