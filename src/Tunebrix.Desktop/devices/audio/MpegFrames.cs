namespace Tunebrix.Desktop;

/// <summary>
/// The MPEG audio in a file: runs of frames that follow one another, each header where the one before says that it ends, found
/// as players find them. The first run may start a little way after the ID3 tags, past padding, other data or the rest of a
/// frame cut in two; after damage the sound goes on at the next run. Other kinds of sound, text and noise hold a sync word here
/// and there, but not such a run of frames.
/// </summary>
sealed class MpegFrames
{
    // Four headers in a row, each in its place, do not happen by chance; a clip this short would not be heard anyway.
    const int FewestFrames = 4;

    // How far past the tags the first frame is looked for: padding and leftovers that players step over are shorter, and a
    // longer stretch of something else is no preview.
    const int SearchedBytes = 64 * 1024;

    const int TagHeaderSize = 10;

    MpegFrames(MpegHeader first, InfoFrame? info, List<Range> runs, int count, long samples)
    {
        (First, Info, Runs, Count, Samples) = (first, info, runs, count, samples);
    }

    /// <summary>The first frame's header, whose settings every frame kept shares.</summary>
    public MpegHeader First { get; }

    /// <summary>The encoder's description of the stream, which its first frame holds in place of sound.</summary>
    public InfoFrame? Info { get; }

    /// <summary>Where the frames of sound are, without the info frame and what lies between runs.</summary>
    public IReadOnlyList<Range> Runs { get; }

    /// <summary>The frames of sound.</summary>
    public int Count { get; }

    /// <summary>Samples a channel in the frames of sound.</summary>
    public long Samples { get; }

    /// <summary>Seconds of sound in the frames.</summary>
    public float Length => (float)((double)Samples / First.SampleRate);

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
        var (runs, count, samples) = (new List<Range>(), 0, 0L);
        for (var run = at + (info?.Length ?? 0); run >= 0; run = NextRun(file, at, file.Length, first))
        {
            at = run;
            while (MpegHeader.Read(file[at..]) is { } header && header.Continues(first) && header.Length <= file.Length - at)
                (at, count, samples) = (at + header.Length, count + 1, samples + header.Samples);
            if (at > run)
                runs.Add(run..at);
        }
        return new MpegFrames(first, info, runs, count, samples);
    }

    // The first place from `from` on, before `before`, where enough frames follow one another; -1 when there is none. After the
    // first run, only frames that could continue it count. Before it, layer I counts only where the search starts: nothing is
    // encoded in it any more, and the tables of programs and other files hold its headers densely enough to chain by chance.
    static int NextRun(ReadOnlySpan<byte> file, int from, int before, MpegHeader? first)
    {
        for (var at = from; at < before; at++)
        {
            var next = file[at..before].IndexOf((byte)0xFF);
            if (next < 0)
                return -1;
            at += next;
            var layerOneFound = first is null && at > from && MpegHeader.Read(file[at..]) is { Layer: 1 };
            if (!layerOneFound && IsRun(file, at, first))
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
