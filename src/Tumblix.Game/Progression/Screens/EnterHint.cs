using Tumblix.Engine.Input;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Progression.Screens;

public static class EnterHint
{
    /// <summary>Names the Enter key on a button while that key would press it, unless a gamepad is in use.</summary>
    public static Button WithEnterHint(this Button button, I18n i18n, InputState input) =>
        button.Observing(it => it.KeyHint = it.HasFocus && input.LastDevice != InputDevice.Gamepad ? i18n["key-enter"] : "");
}
