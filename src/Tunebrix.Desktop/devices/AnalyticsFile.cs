/*
 * Funnels its recording methods through one private Write, which stamps the time, serializes the
 * entry and appends it to a file of bounded size. CheckDependencies alone records nothing.
 * DesktopDevices hands out one instance for analytics, deep links and bug reports, so all three
 * share the file and the single warning.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tunebrix.Desktop;

/// <summary>
/// Stands in for the analytics, attribution, deep-link and bug-report services: each call becomes a line of JSON in a local file,
/// and nothing leaves the machine. Keys and tokens are left out.
/// </summary>
public sealed class AnalyticsFile(string path, TimeProvider clock, long maxBytes = 512 * 1024) : IAnalytics, IDeepLinks, IBugReporter
{
    /// <summary>
    /// Null members are left out, so the line of EnableCollection holds just the time, service and
    /// call.
    /// </summary>
    static readonly JsonSerializerOptions Format = new() { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };

    readonly BoundedFile file = new(path, maxBytes);
    bool warned;

    public Task<bool> CheckDependencies() => Task.FromResult(true);

    public void EnableCollection() => Write(AnalyticsService.App, "enable");

    public void SetSessionTimeout(TimeSpan timeout) => Write(AnalyticsService.App, "session-timeout", timeout.ToString());

    public void StartAttribution(string key, string appId) => Write(AnalyticsService.Attribution, "start", appId);

    public void SetUninstallToken(string token) => Write(AnalyticsService.Attribution, "uninstall-token");

    public void Identify(AnalyticsService service, string userId, IReadOnlyDictionary<string, string>? properties = null) =>
        Write(service, "identify", userId, properties);

    public void LogEvent(AnalyticsService service, string name, IReadOnlyDictionary<string, string> parameters) =>
        Write(service, "event", name, parameters);

    public Task<DeepLinkSession> OpenSession()
    {
        Write("DeepLinks", "open-session");
        return Task.FromResult(new DeepLinkSession());
    }

    public void SetEnabled(bool enabled) => Write("BugReports", enabled ? "enable" : "disable");

    void Write(object service, string call, string? value = null, IReadOnlyDictionary<string, string>? parameters = null)
    {
        var entry = new { time = clock.GetUtcNow(), service = service.ToString(), call, value, parameters };
        // The append comes before the look at warned, so later calls still try the file after a
        // failure. An entry that fails is not tried again, and only the first failure is logged.
        if (file.TryAppend(JsonSerializer.Serialize(entry, Format)) || warned)
            return;
        warned = true;
        Log.Warning($"Analytics cannot be written to {path}.");
    }
}
