using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using Tunebrix.Desktop;

namespace Tunebrix.Workbench;

/// <summary>The desktop program in a process of its own, in real time and on the display at hand. xdotool works its mouse.</summary>
sealed class RunningProgram : IDisposable
{
    static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(30);
    static readonly TimeSpan LookAtLogEvery = TimeSpan.FromMilliseconds(5);

    readonly Process process;
    readonly string logFile;
    string? window;

    public RunningProgram(string dataFolder, Renderer renderer)
    {
        logFile = Path.Combine(dataFolder, LogFile.Name);
        File.Delete(logFile);
        var rendererName = renderer.ToString().ToLowerInvariant();
        string[] arguments = [typeof(GameWindow).Assembly.Location, "--data-dir", dataFolder, "--renderer", rendererName];
        process = new Process { StartInfo = new ProcessStartInfo("dotnet", arguments) { RedirectStandardError = true } };

        // The previews are decoded and mixed, but not heard.
        process.StartInfo.Environment["SDL_AUDIO_DRIVER"] = "dummy";
    }

    public long PeakResidentBytes => Refreshed.PeakWorkingSet64;

    public TimeSpan ProcessorTime => Refreshed.TotalProcessorTime;

    Process Refreshed
    {
        get
        {
            process.Refresh();
            return process;
        }
    }

    /// <summary>Returns when the game's first frame is on screen, and passes on the program's refusal if it has one.</summary>
    public void Start()
    {
        var waited = Stopwatch.StartNew();
        process.Start();
        while (!HasLogged(DesktopApp.FirstFrame))
        {
            if (process.WaitForExit(LookAtLogEvery))
                throw new StartupException(process.StandardError.ReadToEnd().Trim());
            if (waited.Elapsed > LongestStart)
                throw new DriverException("The program shows no frame.");
        }
    }

    /// <summary>Clicks at a place on the canvas, with y pointing up, and gives the game some seconds to follow.</summary>
    public void Click(Vector2 point, float seconds) => Mouse(point, button: 1, seconds);

    /// <summary>Turns the wheel one notch down.</summary>
    public void Wheel(Vector2 point, float seconds) => Mouse(point, button: 5, seconds);

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    bool HasLogged(string line)
    {
        if (!File.Exists(logFile))
            return false;
        using var log = new StreamReader(File.Open(logFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return log.ReadToEnd().Contains(line, StringComparison.Ordinal);
    }

    void Mouse(Vector2 point, int button, float seconds)
    {
        window ??= XDoTool($"search --onlyvisible --pid {process.Id}");
        XDoTool($"mousemove --window {window} {point.X:0} {Stage.Size.Y - point.Y:0} sleep 0.05 click {button} sleep {seconds}");
    }

    static string XDoTool(FormattableString command)
    {
        var start = new ProcessStartInfo("xdotool", command.ToString(CultureInfo.InvariantCulture)) { RedirectStandardOutput = true };
        using var tool = new Process { StartInfo = start };
        try
        {
            tool.Start();
        }
        catch (Win32Exception)
        {
            throw new StartupException("There is no xdotool to play with.");
        }
        var output = tool.StandardOutput.ReadToEnd().Trim();
        tool.WaitForExit();
        return tool.ExitCode == 0 ? output : throw new StartupException("xdotool cannot reach the window.");
    }
}
