/*
 * Drives the desktop program as a separate process, through its window, and measures start time,
 * peak memory and processor use at rest. A Driver first signs in inside this process and leaves
 * its data in a temporary folder, which the program then opens. The tab positions found there
 * serve as click targets in the real window. InFolder wraps each benchmark, so the folder is
 * deleted whatever happens.
 */
using Tunebrix.Desktop;

namespace Tunebrix.Workbench;

/// <summary>The real program with its local backend: how soon it shows, how much memory it takes and what it costs at rest.</summary>
static class ProgramBenchmarks
{
    const int Starts = 5;
    const float IntroSeconds = 6;
    const int FeedCards = 20;
    const int NotchesPerTab = 8;
    const float RestSeconds = 10;

    /// <summary>The leaderboards come last, since nothing moves on them; the store's featured items turn by themselves.</summary>
    static readonly string[] Tabs = ["#YourLabelPressed", "#SocialPressed", "#StorePressed", "#LeaderboardsPressed"];

    static readonly Vector2 Margin = new(6, Stage.Size.Y / 2);

    [Benchmark("start")]
    static void Start(Bench bench) => InFolder(bench, "first-frame", folder =>
    {
        // Each start gets an empty folder of its own, while the signed-in starts below share one.
        bench.Report("first-frame", MedianStart(start => Directory.CreateDirectory(Path.Combine(folder, $"new-{start}")).FullName), "ms");
        SignIn(folder);
        bench.Report("first-frame-signed-in", MedianStart(_ => folder), "ms");
    });

    [Benchmark("program-gl")]
    static void WithOpenGl(Bench bench) => Play(bench, Renderer.Gl);

    [Benchmark("program-raster")]
    static void WithRaster(Bench bench) => Play(bench, Renderer.Raster);

    static void Play(Bench bench, Renderer renderer) => InFolder(bench, "resident-peak", folder =>
    {
        // SignIn disposes its game before returning, so the data is left behind before the program
        // starts on it.
        var tabs = SignIn(folder);
        using var program = new RunningProgram(folder, renderer);
        program.Start();
        program.Click(Margin, IntroSeconds);
        for (var card = 0; card < FeedCards; card++)
            program.Wheel(Margin, seconds: 0.7f);
        foreach (var tab in tabs)
        {
            program.Click(tab, seconds: 1.5f);
            for (var notch = 0; notch < NotchesPerTab; notch++)
                program.Wheel(Margin, seconds: 0.1f);
        }
        bench.Report("resident-peak", program.PeakResidentBytes / Bench.BytesPerMegabyte, "MB");

        program.Click(Margin, IntroSeconds);
        // Processor time is a running total, so only the difference counts: 0.5 s used over the 10
        // s of rest reports 5 %.
        var before = program.ProcessorTime;
        Thread.Sleep(TimeSpan.FromSeconds(RestSeconds));
        bench.Report("still-share-of-a-core", 100 * (program.ProcessorTime - before).TotalSeconds / RestSeconds, "%");
    });

    /// <summary>
    /// Of five starts the third fastest counts. Only Start is timed, and each program is killed
    /// before the next begins.
    /// </summary>
    static double MedianStart(Func<int, string> folder) => Bench.Percentile([.. Enumerable.Range(0, Starts).Select(start =>
    {
        using var program = new RunningProgram(folder(start), Renderer.Auto);
        return Bench.Milliseconds(program.Start);
    })], 0.5);

    /// <summary>Leaves the folder as a returning player's, and gives the places of the tabs.</summary>
    static List<Vector2> SignIn(string folder)
    {
        using var game = new Driver(DateTimeOffset.UtcNow) { DataFolder = folder };
        game.StartSignedIn();
        // The first match gives the place, and a tab that is not found throws here.
        return [.. Tabs.Select(tab => Sight.Matching(game.Stage, tab)[0].Area.Center)];
    }

    static void InFolder(Bench bench, string figure, Action<string> measure)
    {
        var folder = Directory.CreateTempSubdirectory("tunebrix-");
        try
        {
            measure(folder.FullName);
        }
        catch (StartupException refusal)
        {
            // A refused start becomes a skipped line; other exceptions pass through once the
            // folder is deleted.
            bench.Skip(figure, refusal.Message);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
