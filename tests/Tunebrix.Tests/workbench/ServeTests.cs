/*
 * Runs the serve verb in a process of its own on a folder where it cannot start, and checks the
 * exit code and both output streams. Each test gets a new temporary folder, deleted with its
 * contents afterwards.
 */
using System.Diagnostics;
using Tunebrix.Desktop;

namespace Tunebrix.Tests;

/// <summary>The workbench's backend alone, run as a developer runs it.</summary>
public sealed class ServeTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tunebrix-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task ABackendThatCannotStartEndsWithOneLineAndTheExitCodeOfABadSetting()
    {
        // A file takes the name that the backend needs for its folder.
        File.WriteAllText(Path.Combine(folder, "backend"), "");
        var start = new ProcessStartInfo("dotnet", [typeof(Driver).Assembly.Location, "serve", "--port", "0", "--data-dir", folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var serve = Process.Start(start) ?? throw new InvalidOperationException("The workbench did not start.");
        var cancel = TestContext.Current.CancellationToken;
        // Both reads begin before the wait, since a process blocks once it fills a pipe that
        // nobody empties.
        var (output, errors) = (serve.StandardOutput.ReadToEndAsync(cancel), serve.StandardError.ReadToEndAsync(cancel));
        await serve.WaitForExitAsync(cancel);

        Assert.Equal(StartupException.BadSetting, serve.ExitCode);
        Assert.Empty(await output);
        // A stack trace would add lines and fail here.
        var line = Assert.Single((await errors).Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"The local backend in {Path.Combine(folder, "backend")} cannot start: ", line);
    }
}
