/*
 * Gives the engine the system's clipboard through SDL, reading null as empty text.
 */
using Tumblix.Engine.Input;

namespace Tumblix.Desktop.Devices;

internal sealed class SystemClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
