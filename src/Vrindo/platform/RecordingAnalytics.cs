namespace Vrindo.Platform;

/// <summary>Analytics that keeps every event in memory, in order, for tests and headless runs to read.</summary>
public sealed class RecordingAnalytics : IAnalyticsSink
{
    private readonly List<(string name, AnalyticsParameter[] parameters)> events = new();

    public IReadOnlyList<(string name, AnalyticsParameter[] parameters)> Events => events;

    public void LogEvent(string name, params AnalyticsParameter[] parameters) => events.Add((name, parameters));
}
