using Tarvo.Services;

namespace Tarvo.Editor;

/// <summary>Drops the events of a game that nobody is playing.</summary>
internal sealed class NoAnalytics : IAnalyticsService
{
    public void Send(string eventName, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
    }
}
