namespace Tunebrix.Game;

/// <summary>The outside services that hear what players do.</summary>
public enum AnalyticsService
{
    App,
    Attribution,
    Facebook,
    Product,
}

/// <summary>The way to the analytics services. They report nothing back.</summary>
public interface IAnalytics
{
    /// <summary>Whether the app-analytics service can run on this device.</summary>
    Task<bool> CheckDependencies();

    void EnableCollection();

    void SetSessionTimeout(TimeSpan timeout);

    void StartAttribution(string key, string appId);

    void SetUninstallToken(string token);

    void Identify(AnalyticsService service, string userId, IReadOnlyDictionary<string, string>? properties = null);

    void LogEvent(AnalyticsService service, string name, IReadOnlyDictionary<string, string> parameters);
}

/// <summary>How a deep-link session began: with an error, with a link's control parameters as JSON, or with neither.</summary>
public sealed record DeepLinkSession(string? Error = null, string? Parameters = null);

/// <summary>The service that tells which link, if any, started the game.</summary>
public interface IDeepLinks
{
    Task<DeepLinkSession> OpenSession();
}

/// <summary>The service through which testers report bugs.</summary>
public interface IBugReporter
{
    void SetEnabled(bool enabled);
}
