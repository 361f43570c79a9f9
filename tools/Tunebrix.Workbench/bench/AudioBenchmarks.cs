using System.Diagnostics;
using Tunebrix.Desktop;
using static SDL.SDL3;

namespace Tunebrix.Workbench;

/// <summary>
/// How soon a tapped preview sounds: while the feed's previews arrive and are read, as when the feed opens, and once its clip is
/// at hand. The sound device is SDL's disk driver, which takes the samples at the pace of real speakers; a tap has sounded when
/// the device has taken its first samples. Each clip is thirty seconds, as a song server's previews are.
/// </summary>
static class AudioBenchmarks
{
    // What the feed's contest cards load at once.
    const int FeedPreviews = 21;
    const int Taps = 15;

    [Benchmark("previews")]
    static void Previews(Bench bench)
    {
        var loops = typeof(LocalBackend.Database).Assembly.GetManifestResourceNames().Where(name => name.StartsWith("previews/")).Order().ToArray();
        // Three loops a clip, each clip starting with another, so that no two are alike.
        var clips = Enumerable.Range(0, FeedPreviews + 1)
            .Select(i => new[] { i, i + 11, i + 23 }.SelectMany(at => Read(loops[at % loops.Length])).ToArray())
            .ToArray();
        var (tapped, feed) = (clips[0], clips[1..]);

        var folder = Directory.CreateTempSubdirectory("tunebrix-");
        (string Hint, string Value)[] hints =
            [("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", Path.Combine(folder.FullName, "speakers.raw"))];
        foreach (var (hint, value) in hints)
            SDL_SetHint(hint, value);
        var audio = new SdlAudio(TimeProvider.System);
        try
        {
            var clip = audio.Read(tapped) ?? throw new DriverException("The tapped preview is no MPEG audio.");
            bench.Report("clip", clip.Length, "s");
            bench.Median("read", () => audio.Read(tapped), runs: 30);
            List<double> whileArriving = [], loaded = [];
            for (var tap = 0; tap <= Taps; tap++)
            {
                var arriving = TapToSound(audio, tapped, feed);
                var atHand = TapToSound(audio, clip);
                // The first of each warms up.
                if (tap == 0)
                    continue;
                whileArriving.Add(arriving);
                loaded.Add(atHand);
            }
            bench.Report("tap-while-feed-arrives", Bench.Percentile(whileArriving, 0.5), "ms");
            bench.Report("tap-while-feed-arrives-worst", whileArriving.Max(), "ms");
            bench.Report("tap-when-loaded", Bench.Percentile(loaded, 0.5), "ms");
            bench.Report("tap-when-loaded-worst", loaded.Max(), "ms");
        }
        finally
        {
            audio.Dispose();
            foreach (var (hint, _) in hints)
                SDL_ResetHint(hint);
            folder.Delete(recursive: true);
        }
    }

    // As the game reads each download on the thread pool when it arrives: the feed's previews and, among them, the tapped one.
    static double TapToSound(SdlAudio audio, byte[] tapped, byte[][] feed)
    {
        var arriving = feed.Select(preview => Task.Run(() => audio.Read(preview))).ToArray();
        var started = Stopwatch.GetTimestamp();
        var clip = Task.Run(() => audio.Read(tapped)).Result ?? throw new DriverException("The tapped preview is no MPEG audio.");
        var waited = Sound(audio, clip, started);
        Task.WaitAll(arriving);
        return waited;
    }

    static double TapToSound(SdlAudio audio, AudioClip clip) => Sound(audio, clip, Stopwatch.GetTimestamp());

    static double Sound(SdlAudio audio, AudioClip clip, long started)
    {
        audio.Play(clip, Math.Min(clip.Length, 30));
        while (audio.Elapsed == 0)
        {
            if (Stopwatch.GetElapsedTime(started) > TimeSpan.FromSeconds(10))
                throw new DriverException("The tapped preview did not sound.");
            Thread.Sleep(1);
        }
        var waited = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        audio.Stop();
        return waited;
    }

    static byte[] Read(string resource)
    {
        using var stream = typeof(LocalBackend.Database).Assembly.GetManifestResourceStream(resource);
        var bytes = new MemoryStream();
        (stream ?? throw new FileNotFoundException(resource)).CopyTo(bytes);
        return bytes.ToArray();
    }
}
