using NLayer;

namespace Tunebrix.Desktop;

/// <summary>Decodes MPEG audio that came from outside, and so may be anything.</summary>
static class Mp3
{
    const int ChunkSamples = 4608;

    /// <summary>
    /// The frames of MPEG audio that a download starts with, without its tags or anything after them; null when it does not start
    /// with such frames. The length is that of the frames at hand, whatever the header of a file that was cut short may say.
    /// </summary>
    public static AudioClip? Read(byte[] data)
    {
        if (MpegFrames.Find(data) is not { } frames)
            return null;
        var clip = frames.Start == 0 && frames.End == data.Length ? data : data[frames.Start..frames.End];
        using var file = Open(clip);
        if (file is null || Decode(file, new float[ChunkSamples]) == 0)
            return null;
        // The decoder's own length leaves out the silence that an encoder adds at either end, when the file says how much.
        return new AudioClip(clip, Math.Min(frames.Length, (float)file.Duration.TotalSeconds));
    }

    public static MpegFile? Open(byte[] data)
    {
        try
        {
            return new MpegFile(new MemoryStream(data, writable: false));
        }
        catch (Exception error) when (IsBadData(error))
        {
            return null;
        }
    }

    /// <summary>
    /// The first seconds of a clip as interleaved samples, repeated for ever. Each chunk is valid until the next is asked for.
    /// Silence stands in for what cannot be decoded, so that every repeat has the same length.
    /// </summary>
    public static IEnumerable<ReadOnlyMemory<float>> Loop(AudioClip clip, float seconds)
    {
        var chunk = new float[ChunkSamples];
        while (true)
        {
            using var file = Open(clip.Data);
            if (file is null)
                yield break;
            var left = Math.Max(1, (long)Math.Round((double)seconds * file.SampleRate)) * file.Channels;
            while (left > 0)
            {
                var decoded = Decode(file, chunk);
                if (decoded == 0)
                    Array.Clear(chunk);
                var count = (int)Math.Min(left, decoded > 0 ? decoded : chunk.Length);
                left -= count;
                yield return chunk.AsMemory(0, count);
            }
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
