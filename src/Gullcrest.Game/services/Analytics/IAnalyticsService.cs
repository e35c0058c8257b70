namespace Gullcrest.Game.Services.Analytics;

public enum DependencyStatus { Available, UnavailableMissing, UnavailableOther }

/// <summary>Where analytics events end up. It checks what it needs before it takes any event.</summary>
public interface IAnalyticsService
{
    /// <summary>Makes sure the service can work; the answer may come later and from another thread.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    void LogEvent(string eventName, IReadOnlyList<EventParameter> parameters);
}
