namespace Tumblix.Engine.Scenes;

public enum LogLevel
{
    Info,
    Warning,

    /// <summary>Something failed that the code was ready for.</summary>
    Error,

    /// <summary>A fault of our own: an exception that nothing handled, or content that is missing. It fails a test.</summary>
    Bug,
}

/// <summary>The diagnostic console. The host decides what is printed.</summary>
public sealed class DebugLog
{
    public event Action<LogLevel, string>? Written;

    public void Log(string message) => Written?.Invoke(LogLevel.Info, message);

    public void LogWarning(string message) => Written?.Invoke(LogLevel.Warning, message);

    public void LogError(string message) => Written?.Invoke(LogLevel.Error, message);

    public void LogBug(string message) => Written?.Invoke(LogLevel.Bug, message);

    /// <summary>Runs a call so that an exception in it is logged and costs only that call.</summary>
    /// <returns>Whether the call ended well.</returns>
    public bool Guard(Action call) => Guard(static action => action(), call);

    /// <inheritdoc cref="Guard(Action)"/>
    public bool Guard<T>(Action<T> call, T argument)
    {
        try
        {
            call(argument);
            return true;
        }
        catch (Exception error)
        {
            LogBug(error.ToString());
            return false;
        }
    }
}
