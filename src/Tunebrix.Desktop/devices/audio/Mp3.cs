using NLayer;

namespace Tunebrix.Desktop;

/// <summary>Decodes MPEG audio that came from outside, and so may be anything.</summary>
static class Mp3
{
    const int ChunkSamples = 4608;

    // Previews play for half a minute at most, so the exact end of a longer clip is never heard: only a shorter one is decoded
    // to its end to learn where that is.
    const float CountedSeconds = 40;

    /// <summary>
    /// The MPEG audio in a download, which holds a run of frames near its start; null when it does not. The length is that of the
    /// sound the frames decode to, without the silence that the encoder says it added, so that a loop of the whole clip joins
    /// without a gap, whatever the header of a file that was cut short may say.
    /// </summary>
    public static AudioClip? Read(byte[] data)
    {
        if (MpegFrames.Find(data) is not { } frames)
            return null;
        var decoded = 0L;
        foreach (var sound in Decode(data, frames, new float[ChunkSamples]))
        {
            decoded += sound.Length;
            if (frames.Length >= CountedSeconds)
                break;
        }
        if (decoded == 0)
            return null;
        var samples = frames.Length < CountedSeconds ? decoded / frames.First.Channels : frames.Samples;
        samples -= frames.Info is { } info ? info.LeadIn + info.LeadOut(frames.Count) : 0;
        return samples > 0 ? new AudioClip(data, (float)((double)samples / frames.First.SampleRate)) : null;
    }

    /// <summary>
    /// The first seconds of a clip as interleaved samples, repeated for ever. Each chunk is valid until the next is asked for.
    /// Silence stands in for what cannot be decoded, so that every repeat has the same length.
    /// </summary>
    public static IEnumerable<ReadOnlyMemory<float>> Loop(AudioClip clip, float seconds)
    {
        if (MpegFrames.Find(clip.Data) is not { } frames)
            yield break;
        var (chunk, channels) = (new float[ChunkSamples], frames.First.Channels);
        while (true)
        {
            var left = Math.Max(1, (long)Math.Round((double)seconds * frames.First.SampleRate)) * channels;
            var skip = (long)(frames.Info?.LeadIn ?? 0) * channels;
            foreach (var sound in Decode(clip.Data, frames, chunk))
            {
                var from = (int)Math.Min(skip, sound.Length);
                var count = (int)Math.Min(left, sound.Length - from);
                (skip, left) = (skip - from, left - count);
                if (count > 0)
                    yield return sound.Slice(from, count);
                if (left == 0)
                    break;
            }
            for (Array.Clear(chunk); left > 0; left -= chunk.Length)
                yield return chunk.AsMemory(0, (int)Math.Min(left, chunk.Length));
        }
    }

    // Each run of frames has a decoder of its own, which is shown neither the damage between runs nor the encoder's info frame.
    // From that frame it would leave out the encoder's silence but not its own delay, and so cut as much of the song's end, and
    // it would stop where the frame's count ends though more song follows. After damage, a decoder of its own also leaves out
    // the first frame of the next run when it draws on bytes before it, which are gone, rather than decode it from others.
    static IEnumerable<ReadOnlyMemory<float>> Decode(byte[] data, MpegFrames frames, float[] chunk)
    {
        foreach (var run in frames.Runs)
        {
            var (start, length) = run.GetOffsetAndLength(data.Length);
            using var file = Open(new MemoryStream(data, start, length, writable: false));
            for (int count; file is not null && (count = Decode(file, chunk)) > 0;)
                yield return chunk.AsMemory(0, count);
        }
    }

    static MpegFile? Open(MemoryStream run)
    {
        try
        {
            return new MpegFile(run);
        }
        catch (Exception error) when (IsBadData(error))
        {
            return null;
        }
    }

    static int Decode(MpegFile file, float[] samples)
    {
        try
        {
            return file.ReadSamples(samples, 0, samples.Length);
        }
        catch (Exception error) when (IsBadData(error))
        {
            return 0;
        }
    }

    // The decoder has no exception of its own: damaged frames surface as whatever they happen to trip.
    static bool IsBadData(Exception error) => error is not OutOfMemoryException;
}
