using System.Runtime.CompilerServices;

namespace Tunebrix.Engine;

/// <summary>
/// Reads a JPEG file from SOI to EOI for the damage that the codec lets through. The codec reports a sequential file that
/// ends early as incomplete, but it decodes whatever bytes it is given: a scan written over in the middle, or one whose
/// tail is zeros or that is cut and ended with EOI, comes out as a picture with garbage or flat bands in it. So the
/// entropy-coded data of every sequential and progressive frame, Huffman (SOF0, SOF1, SOF2) or arithmetic-coded (SOF9,
/// SOF10), is decoded down to its codes or decisions: each restart interval must hold all of its MCUs and end with them,
/// every code must be in its DHT table, and every coefficient inside its block, or its band, and within the range that
/// the samples and the step of its DQT table allow. The scans of other frames (lossless, hierarchical), which the codec
/// does not decode, are only walked through, their RSTn markers counting up, to EOI.
/// </summary>
/// <remarks>
/// As the codec does, bytes between the last MCU of an interval or of a scan and the next marker are skipped, since some
/// cameras and webcams write a few stray bytes there; but only a few, after a last byte that is padded with 1-bits, as the
/// standard asks, since the garbled data of a damaged file is seldom so; after a scan's last MCU, padding of zeros too,
/// however long. Where the marker after the scan's last MCU is an RSTn, a scanner wrote intervals past the frame, and those
/// are skipped however long. Between segments, and between SOI and the first marker, any bytes before a marker are skipped,
/// and RSTn and TEM are taken, as the codec does. A file whose EOI is missing is taken where the codec shows every row of
/// it: its last scan is decoded to its last MCU, and every component has had its scan; so is a progressive file that ends
/// after a whole scan, as viewers show it. A frame whose height is left to a DNL marker is refused, as the codec cannot
/// decode one.
/// </remarks>
public sealed partial class JpegCheck : IDisposable
{
    // Marker codes, by the standard's names. SOF0 to SOF15 leave out DHT, JPG and DAC.
    const int SOF0 = 0xC0, SOF1 = 0xC1, SOF2 = 0xC2, SOF9 = 0xC9, SOF10 = 0xCA, SOF15 = 0xCF;
    const int DHT = 0xC4, JPG = 0xC8, DAC = 0xCC, DQT = 0xDB;
    const int RST0 = 0xD0, RST7 = 0xD7, SOI = 0xD8, EOI = 0xD9, SOS = 0xDA, DRI = 0xDD, TEM = 0x01;

    /// <summary>
    /// The most stray bytes taken after the last MCU of an interval or a scan. Cameras and webcams write a few there; the
    /// garbled data of a damaged file mostly ends its MCUs early, and leaves tens of bytes of its data or more.
    /// </summary>
    const int MostStrayBytes = 16;

    /// <summary>What is read of the file at once; no part of the check holds more than this and one segment.</summary>
    const int BufferBytes = 1 << 16;

    readonly Stream file;
    readonly byte[] buffer = new byte[BufferBytes];
    int position, filled;
    /// <summary>Where in the file the buffer starts, and where the 0xFF of the last marker found lies.</summary>
    long bufferStart, markerAt;

    /// <summary>The DHT tables by destination: DC tables 0 to 3, then AC tables 0 to 3.</summary>
    readonly HuffmanTable?[] tables = new HuffmanTable?[8];
    readonly List<(int Id, int Across, int Down, int Quantizer)> components = [];
    /// <summary>The components, by their index in the frame, that the scans so far have held.</summary>
    readonly HashSet<int> scannedComponents = [];
    /// <summary>The 64 steps of each DQT table, in the zigzag order of the coefficients.</summary>
    readonly int[][] quantizers = [new int[64], new int[64], new int[64], new int[64]];
    int frame, precision, width, height, restartInterval;
    /// <summary>By arithmetic-coding table, as DAC sets them: the bounds L and U of a DC difference, and the AC Kx.</summary>
    readonly (int Lower, int Upper)[] dcBounds = [(0, 1), (0, 1), (0, 1), (0, 1)];
    readonly int[] lowEnds = [5, 5, 5, 5];
    byte[] scanHeader = [];

    // Entropy-coded data: the bits not yet decoded, the next at the top; how many of them there are, and how many at the
    // bottom are zeros put in after the data ended; the marker that ended it, 0 for the end of the file, -1 until then.
    ulong bits;
    int bitCount, fillBits, marker = -1;
    /// <summary>How many bytes of data the last MCU of the last interval left before the marker after it.</summary>
    long strayBytes;
    /// <summary>Whether those bytes are all zeros, as some encoders pad a scan; the garbled data of a damaged file is not.</summary>
    bool strayZeros;
    /// <summary>Whether the last scan was decoded down to its codes, to its last MCU.</summary>
    bool decodedWhole;

    JpegCheck(string path) => file = File.OpenRead(path);

    /// <summary>Whether the codec decodes the file a few rows at a time: a sequential frame in one scan.</summary>
    public bool DecodedInRows => frame is SOF0 or SOF1 or SOF9 && scanHeader[0] == components.Count;

    /// <summary>
    /// How many stray bytes lie between SOI and the first marker, which the codec skips but its sniffing of a file's first
    /// three bytes refuses.
    /// </summary>
    public long StrayAfterSoi { get; private set; }

    /// <summary>Whether the file ends after its last scan without EOI, which the codec needs to decode the last rows of MCUs.</summary>
    public bool LacksEoi { get; private set; }

    /// <summary>
    /// Opens the file and reads it through the frame to the header of its first scan; null when it is no JPEG that the
    /// codec could decode whole, or ends before its first scan.
    /// </summary>
    public static JpegCheck? Open(string path)
    {
        var check = new JpegCheck(path);
        if (check.ReadToFirstScan())
            return check;
        check.Dispose();
        return null;
    }

    public void Dispose() => file.Dispose();

    /// <summary>Whether the rest of the file, from its first scan, runs through whole scans and segments to EOI.</summary>
    public bool IsWhole()
    {
        var next = Scan();
        while (next is > 0 and not EOI)
        {
            if (next == SOS)
            {
                if (Segment() is not { } header)
                    return false;
                scanHeader = header;
                next = Scan();
                continue;
            }
            if (!Parameterless(next) && (Segment() is not { } segment || !Take(next, segment)))
                return false;
            next = NextMarker();
        }
        // A file that ends after a scan decoded whole, only its EOI missing, is shown whole by the codec once every
        // component has had its scan.
        return next == EOI || next == 0 && (LacksEoi = decodedWhole && scannedComponents.Count == components.Count);
    }

    bool ReadToFirstScan()
    {
        if (Next() != 0xFF || Next() != SOI)
            return false;
        var next = NextMarker();
        StrayAfterSoi = markerAt - 2;
        for (; next > 0; next = NextMarker())
        {
            if (Parameterless(next))
                continue;
            if (next == EOI || Segment() is not { } segment)
                return false;
            if (next == SOS)
            {
                scanHeader = segment;
                return frame != 0 && segment.Length > 0;
            }
            if (!Take(next, segment))
                return false;
        }
        return false;
    }

    /// <summary>Markers without a segment that the codec lets stand between segments.</summary>
    static bool Parameterless(int code) => code is TEM or (>= RST0 and <= RST7);

    /// <summary>Takes in what the decoding of scans needs from a segment; false for one that cannot be right.</summary>
    bool Take(int code, byte[] segment) => code switch
    {
        // The codes below SOF0 other than TEM are reserved, and the codec refuses them, as it does a second SOI or frame.
        < 0xC0 or SOI => false,
        DHT => ReadTables(segment),
        DQT => ReadQuantizers(segment),
        DRI => ReadRestartInterval(segment),
        DAC => ReadConditioning(segment),
        >= SOF0 and <= SOF15 and not JPG and not DAC => frame == 0 && ReadFrame(code, segment),
        _ => true,
    };

    /// <summary>
    /// Goes through the entropy-coded data of the scan whose header was read last; gives the marker after it, 0 for the end
    /// of the file after a scan decoded whole, or -1.
    /// </summary>
    int Scan()
    {
        decodedWhole = false;
        var header = scanHeader;
        var count = header.Length > 0 ? header[0] : 0;
        if (count is 0 or > 4 || header.Length != 1 + 2 * count + 3)
            return -1;
        var scanned = new (int Component, int Dc, int Ac)[count];
        for (var i = 0; i < count; i++)
        {
            var component = components.FindIndex(c => c.Id == header[1 + 2 * i]);
            var (td, ta) = (header[2 + 2 * i] >> 4, header[2 + 2 * i] & 15);
            if (component < 0 || td > 3 || ta > 3)
                return -1;
            scanned[i] = (component, td, 4 + ta);
            scannedComponents.Add(component);
        }
        // The spectral selection (Ss, Se) and the successive approximation (Ah, Al) of a progressive scan.
        var band = new Band(header[^3], header[^2], header[^1] >> 4, header[^1] & 15);
        // A file that leaves its DHT tables out, as motion JPEG does, is decoded with the usual ones; such a file is walked.
        var (dcCoded, acCoded) = frame == SOF2 ? (band is { Start: 0, High: 0 }, band.Start > 0) : (true, true);
        var tabled = scanned.All(s => (!dcCoded || tables[s.Dc] is not null) && (!acCoded || tables[s.Ac] is not null));
        return frame switch
        {
            SOF0 or SOF1 when tabled => DecodeScan(scanned),
            SOF2 when tabled => DecodeProgressive(scanned, band),
            SOF9 or SOF10 => DecodeArithmetic(scanned, frame == SOF10 ? band : Band.Sequential),
            _ => Walk(),
        };
    }

    /// <summary>Reads past the entropy-coded data of a scan, whose RSTn must count up in turn; gives the marker after it, or -1.</summary>
    int Walk()
    {
        var restart = RST0;
        while (true)
        {
            // None of its bits are decoded, so all of its bytes are skipped.
            StartData();
            // Without decoding, the check cannot tell whether a scan that runs to the end of the file is whole.
            var next = SkipToMarker();
            if (next is < RST0 or > RST7)
                return next > 0 ? next : -1;
            if (next != restart)
                return -1;
            restart = restart == RST7 ? RST0 : restart + 1;
        }
    }

    /// <summary>
    /// The code of the marker that comes next, after any fill bytes, or 0 at the end of the file. As the codec does, bytes
    /// before it other than 0xFF, and 0xFF 0x00, are skipped: an editor that miscounts a segment's length leaves them.
    /// </summary>
    int NextMarker()
    {
        marker = -1;
        while (true)
        {
            int next;
            while ((next = Next()) is >= 0 and not 0xFF)
            {
            }
            while (next == 0xFF)
                next = Next();
            markerAt = bufferStart + position - 2;
            if (next != 0)
                return Math.Max(next, 0);
        }
    }

    /// <summary>The contents of the segment that starts here, or null when its length runs past the end of the file.</summary>
    byte[]? Segment()
    {
        var (high, low) = (Next(), Next());
        var length = ((high << 8) | low) - 2;
        if (low < 0 || length < 0)
            return null;
        var segment = new byte[length];
        for (var at = 0; at < length;)
        {
            if (position == filled && !Refill())
                return null;
            var taken = Math.Min(length - at, filled - position);
            buffer.AsSpan(position, taken).CopyTo(segment.AsSpan(at));
            (at, position) = (at + taken, position + taken);
        }
        return segment;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    int Next() => position < filled || Refill() ? buffer[position++] : -1;

    bool Refill()
    {
        bufferStart += filled;
        (position, filled) = (0, file.Read(buffer));
        return filled > 0;
    }
}
