using System.Diagnostics;
using Tumblix.Desktop.Video;
using Tumblix.Engine.Drawing;
using Tumblix.Game.Art;

namespace Tumblix.Desktop.Startup;

/// <summary>
/// Shows one sentence to a player who has no terminal to read it in. Unlike a message box it goes away by itself, so a
/// script that starts the game never hangs.
/// </summary>
internal static unsafe class NoticeWindow
{
    private const int RedrawMilliseconds = 100;

    private static readonly SKSizeI Size = new(640, 200);
    private static readonly TimeSpan ReadingTime = TimeSpan.FromSeconds(4);

    public static void Show(string sentence)
    {
        using var window = new GameWindow(Size, GraphicsMode.Cpu);
        using var painter = new Painter();
        using var text = new TextLayout(new(sentence, Styles.Body), Size.Width - (2 * Space.XL), align: Align.Center);
        window.Show();

        for (var clock = Stopwatch.StartNew(); clock.Elapsed < ReadingTime && !IsDismissed();)
        {
            if (window.Presenter.Begin(out var pixels) is { } canvas)
            {
                float scale = (float)pixels.Width / Size.Width;
                canvas.Clear(Palette.Panel);
                painter.Begin(canvas, scale);
                text.Draw(painter, ((new Vector2(pixels.Width, pixels.Height) / scale) - text.Size) / 2, Palette.Text);
                painter.End();
                window.Presenter.Present();
            }
        }
    }

    private static bool IsDismissed()
    {
        SDL_Event input;
        return SDL_WaitEventTimeout(&input, RedrawMilliseconds) && input.Type
            is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN;
    }
}
