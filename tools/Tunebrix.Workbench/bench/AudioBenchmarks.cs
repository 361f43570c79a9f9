using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Tunebrix.Desktop;
using static SDL.SDL3;

namespace Tunebrix.Workbench;

/// <summary>
/// How fast the decoder is, against mpg123 where it is installed, and what it allocates. How soon a tapped preview sounds: while the feed's previews arrive and are read, as when the feed opens, and once its clip is
/// at hand. The sound device is SDL's disk driver, which takes the samples at the pace of real speakers; a tap has sounded when
/// the device has taken its first samples. Each clip is thirty seconds, as a song server's previews are.
/// </summary>
static class AudioBenchmarks
{
    // What the feed's contest cards load at once.
    const int FeedPreviews = 21;
    const int Taps = 15;

    const int ClipSeconds = 30;
    const int ClipRate = 44100;
    const int DecodeRuns = 7;

    /// <summary>
    /// Thirty seconds of the previews' music as a stereo song at 44.1 kHz, encoded as most songs are (LAME's VBR at its
    /// default quality), then decoded by the player's decoder and by mpg123 in test mode, which decodes without output.
    /// </summary>
    [Benchmark("decoder")]
    static void Decoder(Bench bench)
    {
        if (Song() is not { } song)
        {
            bench.Skip("ratio", "lame is not installed to make the song");
            return;
        }
        var file = Path.Combine(Path.GetTempPath(), $"tunebrix-bench-{Environment.ProcessId}.mp3");
        File.WriteAllBytes(file, song);
        try
        {
            var ours = Bench.Percentile([.. Enumerable.Range(0, DecodeRuns).Select(_ => Bench.Milliseconds(() => DecodeAll(song)))], 0.5);
            bench.Report("decode", ours, "ms");
            bench.Report("allocated", AllocatedPerFrame(song), "B/frame");
            if (Run("mpg123", ["-t", "-q", file], null) is null)
            {
                bench.Skip("ratio", "mpg123 is not installed");
                return;
            }
            var theirs = Bench.Percentile([.. Enumerable.Range(0, DecodeRuns).Select(_ => Bench.Milliseconds(() => Run("mpg123", ["-t", "-q", file], null)))], 0.5);
            bench.Report("mpg123", theirs, "ms");
            bench.Report("ratio", ours / theirs, "x");
        }
        finally
        {
            File.Delete(file);
        }
    }

    static void DecodeAll(byte[] song)
    {
        foreach (var _ in Mp3.Decode(song))
        {
        }
    }

    // The first frame sets up what the decoder keeps; each after it should take nothing more.
    static double AllocatedPerFrame(byte[] song)
    {
        using var frames = Mp3.Decode(song).GetEnumerator();
        frames.MoveNext();
        var (before, count) = (GC.GetAllocatedBytesForCurrentThread(), 0);
        while (frames.MoveNext())
            count++;
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Math.Max(1, count);
    }

    // The previews are mono at 32 kHz: each is stretched to 44.1 kHz, and the right channel is the next one, so that the
    // channels differ as a song's do.
    static byte[]? Song()
    {
        var loops = typeof(LocalBackend.Database).Assembly.GetManifestResourceNames().Where(name => name.StartsWith("previews/")).Order().ToArray();
        var (left, right) = (Samples(loops, 0), Samples(loops, 1));
        var pcm = new short[ClipSeconds * ClipRate * 2];
        for (var i = 0; i < pcm.Length / 2; i++)
        {
            var at = (long)i * left.Rate / ClipRate;
            (pcm[2 * i], pcm[2 * i + 1]) = (Sample(left.Samples, at), Sample(right.Samples, at));
        }
        return Run("lame", ["--quiet", "-r", "-s", "44.1", "-m", "j", "-V", "2", "-", "-"], MemoryMarshal.AsBytes(pcm.AsSpan()).ToArray());
    }

    static short Sample(float[] samples, long at) => (short)Math.Clamp(samples[at % samples.Length] * 32767, -32768, 32767);

    static (float[] Samples, int Rate) Samples(string[] loops, int first)
    {
        var sounds = loops.Where((_, i) => i % 2 == first).Take(6).SelectMany(loop => Mp3.Decode(Read(loop)).Select(sound => (sound.Samples.ToArray(), sound.Rate)));
        var list = sounds.ToList();
        return ([.. list.SelectMany(sound => sound.Item1)], list[0].Rate);
    }

    // What a program writes to its output, given an input; null where it is not installed.
    static byte[]? Run(string program, string[] arguments, byte[]? input)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = input is not null,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            using var process = Process.Start(start) ?? throw new DriverException($"{program} did not start.");
            var output = new MemoryStream();
            var reading = process.StandardOutput.BaseStream.CopyToAsync(output);
            // Its warnings would be taken for the benchmark's figures.
            var warnings = process.StandardError.ReadToEndAsync();
            if (input is not null)
            {
                process.StandardInput.BaseStream.Write(input);
                process.StandardInput.Close();
            }
            Task.WaitAll(reading, warnings);
            process.WaitForExit();
            return process.ExitCode == 0 ? output.ToArray() : throw new DriverException($"{program} failed with exit code {process.ExitCode}.");
        }
        catch (Win32Exception)
        {
            return null;
        }
    }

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
