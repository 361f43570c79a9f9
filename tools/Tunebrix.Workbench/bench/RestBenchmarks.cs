using System.Collections.Concurrent;

namespace Tunebrix.Workbench;

/// <summary>What the game's own screens cost when the player does nothing.</summary>
static class RestBenchmarks
{
    const float SettleSeconds = 8;
    const int WatchedFrames = 60;

    /// <summary>A timer may ask for a frame now and then without a pixel changing; a needless animation asks for all of them.</summary>
    const int MostNeedlessFrames = 3;

    /// <summary>
    /// A tab on which nothing moves. The store is not one: its featured items turn by themselves, with a bar that fills towards the next.
    /// </summary>
    [Benchmark("still-screen")]
    static void StillScreen(Bench bench)
    {
        using var game = new Driver();
        game.StartSignedIn().Tap("#LeaderboardsPressed");
        bench.Still(game);
    }

    /// <summary>Leaves every scene alone, and names those that go on asking for frames although their picture stays the same.</summary>
    [Benchmark("scenes")]
    static void EveryScene(Bench bench)
    {
        var watched = new ConcurrentBag<(string Name, int Frames, bool Moved, long Bytes)>();
        Parallel.ForEach(Catalog.Scenes(), new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, scene =>
        {
            using var game = new Driver();
            scene.Run(game);
            game.Wait(SettleSeconds);
            var (frames, moved, bytes) = Watch(game);
            watched.Add((scene.Name, frames, moved, bytes));
        });

        var still = watched.Where(scene => !scene.Moved).OrderBy(scene => scene.Name).ToList();
        var restless = still.FindAll(scene => scene.Frames > MostNeedlessFrames);
        var allocating = still.FindAll(scene => scene.Bytes > 0);
        bench.Report("still", still.Count, "scenes");
        bench.Report("still-but-redrawn", restless.Count, "scenes");
        bench.Report("still-but-allocating", allocating.Count, "scenes");
        restless.ForEach(scene => bench.Report($"{scene.Name}.redraws", scene.Frames, "frames"));
        allocating.ForEach(scene => bench.Report($"{scene.Name}.allocated", scene.Bytes, "B/frame"));
    }

    /// <summary>The frames asked for, whether any of them looked different, and the bytes that a typical frame allocated.</summary>
    static (int Frames, bool Moved, long Bytes) Watch(Driver game)
    {
        using var first = game.Render();
        var (frames, moved, bytes) = (0, false, new List<double>());
        while (bytes.Count < WatchedFrames && !moved)
        {
            bytes.Add(Bench.BytesOfAStep(game));
            if (!game.Stage.NeedsDraw)
                continue;
            using var next = game.Render();
            (frames, moved) = (frames + 1, !next.GetPixelSpan().SequenceEqual(first.GetPixelSpan()));
        }
        return (frames, moved, (long)Bench.Percentile(bytes, 0.5));
    }
}
