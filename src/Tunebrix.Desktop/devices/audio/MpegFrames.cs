namespace Tunebrix.Desktop;

/// <summary>
/// The MPEG audio in a file: frames that follow one another from its start, after any ID3 tags, each header where the one before
/// says that it ends. Other kinds of sound, text and noise hold a sync word here and there, but not such a run of frames.
/// </summary>
readonly record struct MpegFrames(int Start, int End, long Samples, int SampleRate)
{
    // Four headers in a row, each in its place, do not happen by chance; a clip this short would not be heard anyway.
    const int FewestFrames = 4;

    const int TagHeaderSize = 10;

    /// <summary>Seconds of sound in the frames.</summary>
    public float Length => (float)((double)Samples / SampleRate);

    /// <summary>
    /// The frames from the start of <paramref name="file"/> up to the first that is cut short or out of step, where a tag, damage or
    /// the end of a download comes. Null when the file does not start with enough of them to be MPEG audio.
    /// </summary>
    public static MpegFrames? Find(ReadOnlySpan<byte> file)
    {
        var start = AfterTags(file);
        if (MpegHeader.Read(file[start..]) is not { } first)
            return null;
        var (end, frames, samples) = (start, 0, 0L);
        while (MpegHeader.Read(file[end..]) is { } header && header.Continues(first) && header.Length <= file.Length - end)
            (end, frames, samples) = (end + header.Length, frames + 1, samples + header.Samples);
        return frames >= FewestFrames ? new MpegFrames(start, end, samples, first.SampleRate) : null;
    }

    // An ID3v2 tag gives its size in its header, in seven bits a byte, and is followed by its footer when it has one.
    static int AfterTags(ReadOnlySpan<byte> file)
    {
        var at = 0;
        while (file.Length - at >= TagHeaderSize && file[at..].StartsWith("ID3"u8))
        {
            var header = file.Slice(at, TagHeaderSize);
            if (header[3] == 0xFF || header[4] == 0xFF || header[6..].ContainsAnyExceptInRange((byte)0, (byte)0x7F))
                return at;
            var size = header[6] << 21 | header[7] << 14 | header[8] << 7 | header[9];
            var footer = (header[5] & 0x10) != 0 ? TagHeaderSize : 0;
            at = (int)Math.Min(file.Length, (long)at + TagHeaderSize + size + footer);
        }
        return at;
    }
}
