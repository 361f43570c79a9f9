using System.Globalization;

namespace Tunebrix.Desktop;

/// <summary>The game as a desktop program.</summary>
public static class Program
{
    [STAThread]
    static int Main(string[] args) => Run(args);

    /// <summary>Returns the exit code. The workbench looks on through <paramref name="afterStep"/>, which is called every frame.</summary>
    /// <param name="alert">Shows a refusal to start, by default in the system's message box.</param>
    public static int Run(string[] args, Action<Stage>? afterStep = null, IStartupAlert? alert = null)
    {
        // Numbers and dates, on the wire and on screen, are the same on every machine; also when the workbench runs the game.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        NativeHeap.KeepCompact();
        try
        {
            if (args.Contains("--help"))
                Console.WriteLine(Settings.Help);
            else if (args.Contains("--version"))
                Console.WriteLine($"{GameWindow.Title} {new GameConfig().Version}");
            else
                Play(Settings.Read(Settings.ShippedFile, Environment.GetEnvironmentVariables(), args), afterStep);
            return 0;
        }
        catch (StartupException refusal)
        {
            var reason = refusal.Message.ReplaceLineEndings(" ");
            Console.Error.WriteLine($"{GameWindow.Title}: {reason}");
            (alert ?? new SystemMessageBox()).Show(reason);
            return refusal.ExitCode;
        }
    }

    static void Play(Settings settings, Action<Stage>? afterStep)
    {
        using var folder = DataFolder.Open(settings.DataDir);
        Log.Sink = new LogFile(folder.Root, TimeProvider.System).Write;
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Log.Error($"The game has crashed: {crash.ExceptionObject}");
        using var app = new DesktopApp(settings, folder);
        app.Run(afterStep);
    }
}
