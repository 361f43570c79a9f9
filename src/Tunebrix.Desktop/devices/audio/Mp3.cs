namespace Tunebrix.Desktop;

/// <summary>A stretch of decoded sound: interleaved samples, at a rate and in channels that may change from one to the next.</summary>
readonly record struct Sound(ReadOnlyMemory<float> Samples, int Rate, int Channels);

/// <summary>Decodes MPEG audio that came from outside, and so may be anything.</summary>
static class Mp3
{
    // A frame holds at most 1152 samples a channel.
    const int FrameSamples = 2 * 1152;

    // Past this a frame is no valid sound but damage that the decoder took for sound, which reaches 40 to 100 times full scale.
    // A song mastered loud decodes to a little over full scale, a crude encoder's to 2.9 times, and the conformance stream of
    // the largest values to 6.8 times, which the device holds to full scale as it holds the others.
    const float Loudest = 8;

    /// <summary>
    /// The MPEG audio in a download, which holds a run of frames near its start; null when it does not. The length is that of the
    /// sound the frames decode to, without the silence that the encoder says it added, so that a loop of the whole clip joins
    /// without a gap, whatever the header of a file that was cut short may say. Each frame decodes to as many samples as its
    /// header says, so that length is known without decoding any.
    /// </summary>
    public static AudioClip? Read(byte[] data)
    {
        if (MpegFrames.Find(data) is not { } frames)
            return null;
        var lead = frames.Info is { } info ? info.LeadIn + info.LeadOut(frames.Count) : 0;
        var seconds = frames.Seconds - (double)lead / frames.First.SampleRate;
        return seconds > 0 ? new AudioClip(data, (float)seconds) : null;
    }

    /// <summary>
    /// The first seconds of a clip, repeated for ever, one frame at a time. Each is valid until the next is asked for. Silence
    /// stands in for what cannot be decoded, so that every repeat has the same length.
    /// </summary>
    public static IEnumerable<Sound> Loop(AudioClip clip, float seconds)
    {
        if (MpegFrames.Find(clip.Data) is not { } frames)
            yield break;
        // Counted in samples at the first frame's rate, the one that the clip's length and the encoder's silence are counted in.
        var rate = frames.First.SampleRate;
        var (samples, decoder) = (new float[FrameSamples], new MpegDecoder());
        while (true)
        {
            double left = Math.Max(1, Math.Round((double)seconds * rate)), skip = frames.Info?.LeadIn ?? 0;
            var last = new Sound(samples, rate, frames.First.Channels);
            foreach (var sound in Decode(clip.Data, frames, samples, decoder))
            {
                last = sound;
                var (ratio, length) = ((double)rate / sound.Rate, sound.Samples.Length / sound.Channels);
                var from = (int)Math.Min(length, Math.Ceiling(skip / ratio));
                var count = (int)Math.Min(length - from, Math.Ceiling(left / ratio));
                (skip, left) = (Math.Max(0, skip - from * ratio), Math.Max(0, left - count * ratio));
                if (count > 0)
                    yield return sound with { Samples = sound.Samples.Slice(from * sound.Channels, count * sound.Channels) };
                if (left == 0)
                    break;
            }
            for (Array.Clear(samples); left > 0;)
            {
                var count = (int)Math.Min(left * last.Rate / rate, FrameSamples / last.Channels);
                left = Math.Max(0, left - Math.Max(1, count) * (double)rate / last.Rate);
                yield return last with { Samples = samples.AsMemory(0, Math.Max(1, count) * last.Channels) };
            }
        }
    }

    /// <summary>
    /// Every frame of the clip's runs decoded in turn, the encoder's silence included. Each is valid until the next is asked for.
    /// </summary>
    public static IEnumerable<Sound> Decode(byte[] data) =>
        MpegFrames.Find(data) is { } frames ? Decode(data, frames, new float[FrameSamples], new MpegDecoder()) : [];

    // The decoder is handed one frame at a time: neither the damage between runs nor the encoder's info frame. A frame that it
    // cannot decode is silence of that frame's length, and the decoder goes on with what it keeps from the frames before, as
    // other players do: a frame whose main data begins in bytes that a cut left out is silent, and the next ones sound. A frame
    // that decodes to noise is silence too, and the decoder starts afresh after it, since what it kept of that frame is not to
    // be trusted. So damage costs about a frame, as in other players, and never the rest of the song.
    static IEnumerable<Sound> Decode(byte[] data, MpegFrames frames, float[] samples, MpegDecoder decoder)
    {
        foreach (var run in frames.Runs)
        {
            decoder.Reset();
            MpegHeader? previous = null;
            foreach (var (at, header) in MpegFrames.Frames(data, run))
            {
                // The channels may change from frame to frame, and the decoder follows; another rate or layer is a new stream.
                if (previous is { } before && !header.InStreamOf(before))
                    decoder.Reset();
                previous = header;
                var length = header.Samples * header.Channels;
                Decode(decoder, data.AsSpan(at, header.Length), header, samples.AsSpan(0, length));
                yield return new Sound(samples.AsMemory(0, length), header.SampleRate, header.Channels);
            }
        }
    }

    static void Decode(MpegDecoder decoder, ReadOnlySpan<byte> frame, MpegHeader header, Span<float> samples)
    {
        if (decoder.Decode(frame, header, samples) && samples.ContainsAnyExceptInRange(-Loudest, Loudest))
        {
            decoder.Reset();
            samples.Clear();
        }
    }
}
