namespace Tunebrix.Game;

/// <summary>Switches bug reports on in every build but production.</summary>
public sealed class BugReporterManager(IBugReporter reporter) : Component
{
    protected override void Start() => reporter.SetEnabled(APIManager.instance.appStatus != APP_STATUS.PRODUCTION);
}
