namespace Tunebrix.Desktop;

/// <summary>
/// The MPEG audio in a file: runs of frames that follow one another, each header where the one before says that it ends, found
/// as players find them. The first run may start a little way after the ID3 tags, past padding, other data or the rest of a
/// frame cut in two; after damage the sound goes on at the next run. The sample rate and the channels may change on the way,
/// as where a jingle was put ahead of a song. Other kinds of sound, text and noise hold a sync word here and there, but not
/// such a run of frames.
/// </summary>
sealed class MpegFrames
{
    // Four headers in a row, each in its place, do not happen by chance; a clip this short would not be heard anyway.
    const int FewestFrames = 4;

    // How far past the tags the first frame is looked for: padding and leftovers that players step over are shorter, and a
    // longer stretch of something else is no preview.
    const int SearchedBytes = 64 * 1024;

    const int TagHeaderSize = 10;

    MpegFrames(MpegHeader first, InfoFrame? info, List<Range> runs, int count, double seconds, (int, int) widest)
    {
        (First, Info, Runs, Count, Seconds, Widest) = (first, info, runs, count, seconds, widest);
    }

    /// <summary>The first frame's header, which the encoder's info frame speaks of.</summary>
    public MpegHeader First { get; }

    /// <summary>The encoder's description of the stream, which its first frame holds in place of sound.</summary>
    public InfoFrame? Info { get; }

    /// <summary>Where the frames of sound are, without the info frame and what lies between runs.</summary>
    public IReadOnlyList<Range> Runs { get; }

    /// <summary>The frames of sound.</summary>
    public int Count { get; }

    /// <summary>Seconds of sound in the frames.</summary>
    public double Seconds { get; }

    /// <summary>The highest sample rate and the most channels of any frame, in which all of them can be heard.</summary>
    public (int SampleRate, int Channels) Widest { get; }

    /// <summary>
    /// The runs of frames in <paramref name="file"/> up to the end of the last that is whole, without what lies between them: tags,
    /// damage, or the part of a frame at which a download was cut. Null when no run is found within reach of the file's start.
    /// </summary>
    public static MpegFrames? Find(ReadOnlySpan<byte> file)
    {
        var start = AfterTags(file);
        var at = NextRun(file, start, Math.Min(file.Length, start + SearchedBytes), null);
        if (at < 0 || MpegHeader.Read(file[at..]) is not { } first)
            return null;
        var info = InfoFrame.Read(file[at..]);
        var sound = at + (info?.Length ?? 0);
        // Players read the info frame where the tags end, though damage may have cut the frame after it: it still tells how
        // much silence the encoder put ahead of the song.
        if (info is null && at > start && InfoFrame.Read(file[start..]) is { } early && MpegHeader.Read(file[start..])?.Continues(first) == true)
            info = early;
        var (runs, count, seconds, widest) = (new List<Range>(), 0, 0.0, (Rate: 0, Channels: 0));
        for (var run = sound; run >= 0; run = NextRun(file, at, file.Length, first))
        {
            at = run;
            for (var format = first; Next(file, at, format) is { } header; format = header)
            {
                (at, count, seconds) = (at + header.Length, count + 1, seconds + (double)header.Samples / header.SampleRate);
                widest = (Math.Max(widest.Rate, header.SampleRate), Math.Max(widest.Channels, header.Channels));
            }
            if (at > run)
                runs.Add(run..at);
        }
        return new MpegFrames(first, info, runs, count, seconds, widest);
    }

    /// <summary>The headers of the frames in <paramref name="run"/>, one of <see cref="Runs"/>, with where each frame starts.</summary>
    public static IEnumerable<(int At, MpegHeader Header)> Frames(byte[] file, Range run)
    {
        var (at, end) = run.GetOffsetAndLength(file.Length);
        for (end += at; at < end && MpegHeader.Read(file.AsSpan(at), followsFrame: true) is { } header; at += header.Length)
            yield return (at, header);
    }

    // The frame at `at` when it is whole and goes on from one of `format`: in the same stream, where an encoder may switch between
    // mono and stereo from one frame to the next, or in another that holds for a run of frames, as a single header might by chance.
    static MpegHeader? Next(ReadOnlySpan<byte> file, int at, MpegHeader format) =>
        MpegHeader.Read(file[at..], followsFrame: true) is { } header && header.Length <= file.Length - at &&
        (header.InStreamOf(format) || IsRun(file, at, null))
            ? header
            : null;

    // The first place from `from` on, before `before`, where enough frames of one kind follow one another; -1 when there is none.
    // Layer I counts only where the search for the first run starts, or after a first run in it: nothing is encoded in it any
    // more, and the tables of programs and other files hold its headers densely enough to chain by chance.
    static int NextRun(ReadOnlySpan<byte> file, int from, int before, MpegHeader? first)
    {
        for (var at = from; at < before; at++)
        {
            var next = file[at..before].IndexOf((byte)0xFF);
            if (next < 0)
                return -1;
            at += next;
            var layerOneFound = (first is null ? at > from : first.Value.Layer != 1) && MpegHeader.Read(file[at..]) is { Layer: 1 };
            if (!layerOneFound && IsRun(file, at, null))
                return at;
        }
        return -1;
    }

    static bool IsRun(ReadOnlySpan<byte> file, int at, MpegHeader? first)
    {
        for (var frames = 0; frames < FewestFrames; frames++)
        {
            if (MpegHeader.Read(file[at..]) is not { } header || !header.Continues(first ??= header) || header.Length > file.Length - at)
                return false;
            at += header.Length;
        }
        return true;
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
