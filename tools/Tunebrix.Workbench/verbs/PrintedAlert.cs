using Tunebrix.Desktop;

namespace Tunebrix.Workbench;

/// <summary>
/// Leaves a refusal to start on standard error, where the program has printed it, for the script that runs the program. The
/// system's box would wait for a click that no script gives.
/// </summary>
sealed class PrintedAlert : IStartupAlert
{
    public void Show(string reason)
    {
    }
}
