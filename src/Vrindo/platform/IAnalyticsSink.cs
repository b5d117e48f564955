namespace Vrindo.Platform;

/// <summary>Where the game's analytics events go. The desktop's is <see cref="LocalAnalytics"/>; a host or
/// a test may hand in another through the scene's context (<see cref="RecordingAnalytics"/> keeps them).</summary>
public interface IAnalyticsSink
{
    void LogEvent(string name, params AnalyticsParameter[] parameters);
}
