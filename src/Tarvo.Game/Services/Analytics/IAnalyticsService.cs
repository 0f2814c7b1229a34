namespace Tarvo.Services;

/// <summary>Takes the game's events. Values are strings, integers or booleans, and their order matters.</summary>
public interface IAnalyticsService
{
    void Send(string eventName, IReadOnlyList<KeyValuePair<string, object>> parameters);
}
