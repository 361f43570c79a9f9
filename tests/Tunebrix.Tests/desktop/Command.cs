using System.Diagnostics;

namespace Tunebrix.Tests;

/// <summary>The system's own programs, for what .NET has no call for: links, owners and mounts.</summary>
static class Command
{
    public static bool Succeeds(string program, params string[] arguments)
    {
        using var run = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true }) ?? throw new InvalidOperationException(program);
        run.StandardError.ReadToEnd();
        run.WaitForExit();
        return run.ExitCode == 0;
    }
}
