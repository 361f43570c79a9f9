using System.Diagnostics;
using System.Globalization;

namespace Tunebrix.Workbench;

/// <summary>What a benchmark measures with. Each figure is printed as <c>benchmark.figure value unit</c>.</summary>
public sealed partial class Bench(string name, TextWriter output)
{
    public const double BytesPerMegabyte = 1024 * 1024;

    const int WarmUpFrames = 300;
    const int MeasuredFrames = 600;

    public void Report(string figure, double value, string unit) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}.{figure} {value:0.###} {unit}"));

    public void Skip(string figure, string reason) => output.WriteLine($"{name}.{figure} skipped: {reason}");

    public static double Milliseconds(Action work)
    {
        var started = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    /// <summary>The sample that a <paramref name="share"/> of them do not exceed: 0.5 gives the median.</summary>
    public static double Percentile(IReadOnlyCollection<double> samples, double share) =>
        samples.Order().ElementAt(Math.Max((int)Math.Ceiling(samples.Count * share) - 1, 0));

    /// <summary>Runs a frame, and gives what the game allocated in it; the driver's own work does not count.</summary>
    public static long BytesOfAStep(Driver game)
    {
        game.FinishWork();
        game.Clock.Advance(Driver.Frame);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Stage.Step();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Reports the median time of some work, after one run to warm it up.</summary>
    public void Median(string figure, Action work, int runs = 100)
    {
        work();
        Report(figure, Percentile([.. Enumerable.Range(0, runs).Select(_ => Milliseconds(work))], 0.5), "ms");
    }

    /// <summary>Reports what a scene at rest costs, which should be no redraws and no allocations.</summary>
    public void Still(Driver game)
    {
        game.Step(WarmUpFrames);
        game.Render().Dispose();
        var (redraws, bytes) = (0, 0L);
        for (var frame = 0; frame < MeasuredFrames; frame++)
        {
            bytes += BytesOfAStep(game);
            if (game.Stage.NeedsDraw)
            {
                redraws++;
                game.Render().Dispose();
            }
        }
        Report("redraws", redraws, "frames");
        Report("allocated", bytes / (double)MeasuredFrames, "B/frame");
    }
}
