/*
 * Drains SDL's event queue once per call of Pump and passes each event on: keys, text and pointers
 * go to the stage in the engine's terms, pad events by way of Gamepads, and F11 to the window.
 * Before reading the queue, Pump brings SDL's text input into line with the stage's focus and logs
 * where an earlier Tab has led.
 */
using Tumblix.Desktop.Video;
using Tumblix.Engine.Input;
using Tumblix.Engine.Scenes;

namespace Tumblix.Desktop.Devices;

/// <summary>Hands SDL's events to the stage. Events, because polling the devices misses a click shorter than a frame.</summary>
internal sealed unsafe class EventPump(GameWindow window, Stage stage)
{
    private readonly Gamepads gamepads = new(stage.Post);
    private bool inBackground;
    /// <summary>
    /// Set by a Tab press and answered at the next Pump, because the focus moves only once the
    /// stage has dealt with the key.
    /// </summary>
    private bool hasTabbed;
    /// <summary>
    /// The bounds last handed to SDL, in the stage's units, so that it hears of a text field only
    /// when they differ.
    /// </summary>
    private SKRect textArea;

    public void Pump()
    {
        FollowTextFocus();
        if (hasTabbed)
        {
            hasTabbed = false;
            stage.Log.Log(FocusTrace.Of(stage));
        }

        SDL_Event input;
        while (SDL_PollEvent(&input))
        {
            Handle(input);
        }
    }

    private void Handle(in SDL_Event input)
    {
        switch (input.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                stage.RequestQuit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetBackground(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                SetBackground(false);
                break;
            // A held F11 repeats, and without the check on repeat the window would flip back and
            // forth. The release falls to the next case and is posted as Key.None.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when input.key.scancode == SDL_Scancode.SDL_SCANCODE_F11:
                if (!input.key.repeat)
                {
                    window.ToggleFullScreen();
                }

                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                // Or-ed in, so that a later key in the same Pump does not wipe out the Tab.
                hasTabbed |= input.key.down && input.key.scancode == SDL_Scancode.SDL_SCANCODE_TAB;
                stage.Post(Keyboard.Translate(input.key));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                stage.Post(new InputEvent.Typed(input.text.GetText() ?? ""));
                break;
            // Relies on SDL numbering the axis, button, added and removed events in one run.
            case >= SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION and <= SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                gamepads.Handle(input);
                break;
            default:
                if (Pointers.Translate(input, window.PixelDensity, window.SizeInPixels) is { } pointer)
                {
                    stage.Post(pointer);
                }

                break;
        }
    }

    private void SetBackground(bool now)
    {
        // Minimising can bring both events of the case above, and the stage should hear of one
        // change.
        if (inBackground != now)
        {
            inBackground = now;
            stage.Log.Log(now ? "Window: in the background" : "Window: in front");
            stage.SetBackground(now);
        }
    }

    // Outside a text field an input method would swallow the keys that steer the orb.
    private void FollowTextFocus()
    {
        bool typing = stage.Focus.IsTyping;
        if (typing && stage.Focus.Current!.StageBounds != textArea)
        {
            // An input method opens its list of candidates beside this area.
            textArea = stage.Focus.Current.StageBounds;
            // From stage units to pixels, then to the window's units: with a pixel scale of 3 and
            // a density of 2 the factor is 1.5, and a field at x = 100 lies at 150.
            float scale = stage.PixelScale / window.PixelDensity;
            var area = SKRectI.Round(SKMatrix.CreateScale(scale, scale).MapRect(textArea));
            var inWindow = new SDL_Rect { x = area.Left, y = area.Top, w = area.Width, h = area.Height };
            SDL_SetTextInputArea(window.Handle, &inWindow, 0);
        }

        // Compared with SDL's own state, so a start or stop is asked for only on a change.
        if (typing != SDL_TextInputActive(window.Handle))
        {
            _ = typing ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);
            stage.Log.Log(typing ? "Text input: on" : "Text input: off");
        }
    }
}
