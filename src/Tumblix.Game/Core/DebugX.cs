using Tumblix.Engine.Scenes;

namespace Tumblix.Game.Core;

/// <summary>Console lines in a colour tag, so that the messages of one area stand out.</summary>
public static class DebugX
{
    public const string ColorAudio = "#3e3ba3";

    public enum LogColor
    {
        yellow,
        green,
        blue,
        red,
        cyan,
        purple,
    }

    public static void Log(this DebugLog debug, string message, LogColor color) => debug.Log(message, color.ToString());

    public static void Log(this DebugLog debug, string message, string color) => debug.Log(ColorString(message, color));

    public static string ColorString(string message, string color) => $"<color={color}>{message}</color>";
}
