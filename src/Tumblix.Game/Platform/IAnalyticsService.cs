namespace Tumblix.Game.Platform;

public interface IAnalyticsService
{
    void Send(string eventName, string? value);
}
