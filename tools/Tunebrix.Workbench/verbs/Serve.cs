/*
 * Opens the data folder, starts the server on it and blocks the calling thread until SIGINT or
 * SIGTERM sets an event. Leaving Run then disposes of things in reverse order, so the server goes
 * before the folder it works on.
 */
using System.Runtime.InteropServices;
using Tunebrix.Desktop;
using Tunebrix.LocalBackend;

namespace Tunebrix.Workbench;

/// <summary>Runs the local backend alone, on the real clock, until the process is told to stop.</summary>
static class Serve
{
    public static void Run(Options options)
    {
        // Parsing as a ushort limits the port to 0 through 65535.
        if (!ushort.TryParse(options["--port"] ?? $"{LocalServerOptions.DefaultPort}", out var port))
            throw new UsageException("--port must be a port number, or 0 for any free one.");

        using var folder = DataFolder.Open(options["--data-dir"] ?? throw new UsageException("serve needs --data-dir."));
        using var server = Start(folder, port);

        using var stop = new ManualResetEventSlim();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        Console.WriteLine($"Serving {server.ApiUrl}");
        stop.Wait();

        void Stop(PosixSignalContext signal)
        {
            // Cancelling the default action keeps the signal from ending the process at once, so
            // Run can return and dispose of the server and the folder.
            signal.Cancel = true;
            stop.Set();
        }
    }

    static LocalServer Start(DataFolder folder, int port)
    {
        try
        {
            return Blocking.Wait(() => LocalServer.StartAsync(new LocalServerOptions(folder.Backend)
            {
                Port = port,
                OnNotice = notice => Console.WriteLine($"{notice.Title}: {notice.Text}"),
                OnError = Console.Error.WriteLine,
            }));
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            // Lets the folder word the failure to start; running out of memory passes through
            // unchanged.
            throw folder.BackendCannotStart(failure);
        }
    }
}
