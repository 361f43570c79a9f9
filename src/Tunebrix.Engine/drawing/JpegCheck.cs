using System.Runtime.CompilerServices;

namespace Tunebrix.Engine;

/// <summary>
/// Reads a JPEG file from SOI to EOI for the damage that the codec lets through. The codec reports a sequential file that
/// ends early as incomplete, but it decodes whatever bytes it is given: a Huffman-coded scan written over in the middle, or
/// one whose tail is zeros, comes out as a picture with garbage in it. A progressive file that ends early comes out too,
/// without the scans that it lacks. So the entropy-coded data of a sequential Huffman frame (SOF0, SOF1) is decoded down to
/// its codes: each restart interval must hold all of its MCUs, every code must be in its DHT table, every coefficient inside
/// its block, and every DC coefficient within what the step of its DQT table allows. The scans of other frames
/// (progressive, arithmetic) are only walked through, their RSTn markers counting up, to EOI; damage inside them passes, as
/// it does in a browser.
/// </summary>
/// <remarks>
/// As the codec does, bytes between the last MCU of an interval or of a scan and the next marker are skipped, since some
/// cameras and scanners write stray bytes there; but only after a last byte that is padded with 1-bits, as the standard
/// asks, since the garbled data of a damaged file is seldom so. RSTn and TEM are taken between segments, as the codec takes
/// them. A frame whose height is left to a DNL marker is refused, as the codec cannot decode one.
/// </remarks>
public sealed class JpegCheck : IDisposable
{
    // Marker codes, by the standard's names. SOF0 to SOF15 leave out DHT, JPG and DAC.
    const int SOF0 = 0xC0, SOF1 = 0xC1, SOF9 = 0xC9, SOF15 = 0xCF, DHT = 0xC4, JPG = 0xC8, DAC = 0xCC, DQT = 0xDB;
    const int RST0 = 0xD0, RST7 = 0xD7, SOI = 0xD8, EOI = 0xD9, SOS = 0xDA, DRI = 0xDD, TEM = 0x01;

    /// <summary>What is read of the file at once; no part of the check holds more than this and one segment.</summary>
    const int BufferBytes = 1 << 16;

    readonly Stream file;
    readonly byte[] buffer = new byte[BufferBytes];
    int position, filled;

    /// <summary>The DHT tables by destination: DC tables 0 to 3, then AC tables 0 to 3.</summary>
    readonly HuffmanTable?[] tables = new HuffmanTable?[8];
    readonly List<(int Id, int Across, int Down, int Quantizer)> components = [];
    /// <summary>The first value, the DC coefficient's, of each DQT table.</summary>
    readonly int[] quantizerDc = new int[4];
    int frame, precision, width, height, restartInterval;
    byte[] scanHeader = [];

    // Entropy-coded data: the bits not yet decoded, the next at the top; how many of them there are, and how many at the
    // bottom are zeros put in after the data ended; the marker that ended it, 0 for the end of the file, -1 until then.
    ulong bits;
    int bitCount, fillBits, marker = -1;

    JpegCheck(string path) => file = File.OpenRead(path);

    /// <summary>Whether the codec decodes the file a few rows at a time: a sequential frame in one scan.</summary>
    public bool DecodedInRows => frame is SOF0 or SOF1 or SOF9 && scanHeader[0] == components.Count;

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
        while (next is >= 0 and not EOI)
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
        return next == EOI;
    }

    bool ReadToFirstScan()
    {
        if (Next() != 0xFF || Next() != SOI)
            return false;
        for (var next = NextMarker(); next >= 0; next = NextMarker())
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
        >= SOF0 and <= SOF15 and not JPG and not DAC => frame == 0 && ReadFrame(code, segment),
        _ => true,
    };

    bool ReadQuantizers(byte[] segment)
    {
        for (var at = 0; at < segment.Length;)
        {
            // Pq is 0 for values of a byte and 1 for two; Tq names one of four destinations.
            var (pq, tq) = (segment[at] >> 4, segment[at] & 15);
            if (pq > 1 || tq > 3 || at + 1 + 64 * (pq + 1) > segment.Length)
                return false;
            quantizerDc[tq] = pq == 0 ? segment[at + 1] : (segment[at + 1] << 8) | segment[at + 2];
            at += 1 + 64 * (pq + 1);
        }
        return true;
    }

    bool ReadRestartInterval(byte[] segment)
    {
        if (segment.Length != 2)
            return false;
        restartInterval = (segment[0] << 8) | segment[1];
        return true;
    }

    bool ReadFrame(int code, byte[] segment)
    {
        if (segment.Length < 6 || segment.Length != 6 + 3 * segment[5])
            return false;
        (frame, precision, height, width) = (code, segment[0], (segment[1] << 8) | segment[2], (segment[3] << 8) | segment[4]);
        for (var i = 6; i < segment.Length; i += 3)
        {
            components.Add((segment[i], segment[i + 1] >> 4, segment[i + 1] & 15, segment[i + 2]));
            if (components[^1] is { Across: 0 or > 4 } or { Down: 0 or > 4 } or { Quantizer: > 3 })
                return false;
        }
        return components.Count > 0 && width > 0 && height > 0;
    }

    bool ReadTables(byte[] segment)
    {
        for (var at = 0; at < segment.Length;)
        {
            // Tc is 0 for a DC table and 1 for an AC one; Th names one of four destinations.
            var (tc, th) = (segment[at] >> 4, segment[at] & 15);
            if (tc > 1 || th > 3 || HuffmanTable.Read(segment.AsSpan(at + 1)) is not { } table)
                return false;
            tables[tc * 4 + th] = table;
            at += 1 + table.Length;
        }
        return true;
    }

    /// <summary>Goes through the entropy-coded data of the scan whose header was read last; gives the marker after it, or -1.</summary>
    int Scan()
    {
        var header = scanHeader;
        var count = header.Length > 0 ? header[0] : 0;
        if (count is 0 or > 4 || header.Length != 1 + 2 * count + 3)
            return -1;
        var scanned = new (int Component, HuffmanTable? Dc, HuffmanTable? Ac)[count];
        for (var i = 0; i < count; i++)
        {
            var component = components.FindIndex(c => c.Id == header[1 + 2 * i]);
            var (td, ta) = (header[2 + 2 * i] >> 4, header[2 + 2 * i] & 15);
            if (component < 0 || td > 3 || ta > 3)
                return -1;
            scanned[i] = (component, tables[td], tables[4 + ta]);
        }
        // A file that leaves its DHT tables out, as motion JPEG does, is decoded with the usual ones; such a file is walked.
        return frame is SOF0 or SOF1 && scanned.All(s => s is { Dc: not null, Ac: not null }) ? DecodeScan(scanned) : Walk();
    }

    /// <summary>Decodes the codes of every block of a sequential scan.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    int DecodeScan((int Component, HuffmanTable? Dc, HuffmanTable? Ac)[] scanned)
    {
        var (mostAcross, mostDown) = (components.Max(c => c.Across), components.Max(c => c.Down));
        List<(HuffmanTable Dc, HuffmanTable Ac, int Predictor)> mcu = [];
        var greatestDc = new int[scanned.Length];
        for (var i = 0; i < scanned.Length; i++)
        {
            var (component, dc, ac) = scanned[i];
            if (dc is null || ac is null)
                return -1;
            // Alone in its scan (non-interleaved), a component is coded block by block over its own extent; interleaved,
            // an MCU holds H × V blocks of each component.
            var (_, across, down, table) = components[component];
            for (var block = 0; block < (scanned.Length == 1 ? 1 : across * down); block++)
                mcu.Add((dc, ac, i));
            // A DC coefficient is eight times a block's mean, shifted to around zero, in steps of the DQT's first value.
            greatestDc[i] = quantizerDc[table] > 0 ? (8 << precision) / quantizerDc[table] + 1 : int.MaxValue;
        }
        var mcus = scanned.Length == 1 ? (long)Blocks(width * components[scanned[0].Component].Across, mostAcross)
            * Blocks(height * components[scanned[0].Component].Down, mostDown)
            : (long)Blocks(width, mostAcross) * Blocks(height, mostDown);
        if (mcu.Count > 10)
            return -1;
        var (dcs, acs, owners) = (mcu.Select(b => b.Dc).ToArray(), mcu.Select(b => b.Ac).ToArray(), mcu.Select(b => b.Predictor).ToArray());
        var predictors = new int[scanned.Length];
        var (dcSizes, acSizes) = (precision + 3, precision + 2);
        var restart = RST0;
        for (long done = 0; ;)
        {
            StartData();
            Array.Clear(predictors);
            var interval = restartInterval == 0 ? mcus - done : Math.Min(restartInterval, mcus - done);
            for (long unit = 0; unit < interval; unit++)
            {
                for (var block = 0; block < dcs.Length; block++)
                {
                    var owner = owners[block];
                    if (!DecodeBlock(dcs[block], acs[block], dcSizes, acSizes, ref predictors[owner])
                        || Math.Abs(predictors[owner]) > greatestDc[owner])
                        return -1;
                }
                // The MCU needed bits from past the end of the data.
                if (bitCount < fillBits)
                    return -1;
            }
            done += interval;
            var next = SkipToMarker();
            if (done == mcus)
                return next;
            if (next != restart)
                return -1;
            restart = restart == RST7 ? RST0 : restart + 1;
        }
    }

    /// <summary>How many blocks of eight pixels cover a side of <paramref name="pixels"/> / <paramref name="per"/> pixels.</summary>
    static int Blocks(int pixels, int per) => (pixels + 8 * per - 1) / (8 * per);

    /// <summary>
    /// Reads the codes of one block: the size of its DC difference and its bits, which move the component's predictor, then
    /// each AC coefficient's run of zeros and size, to EOB or the 63rd coefficient. The sizes that the standard allows for
    /// the sample precision bound what is read.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    bool DecodeBlock(HuffmanTable dc, HuffmanTable ac, int dcSizes, int acSizes, ref int predictor)
    {
        var size = Decode(dc);
        if (size < 0 || size > dcSizes)
            return false;
        if (size > 0)
        {
            // The bits give the difference, those that start with 0 standing for the negative ones.
            var difference = (int)(bits >> (64 - size));
            predictor += difference < 1 << (size - 1) ? difference - (1 << size) + 1 : difference;
            Drop(size);
        }
        // The bits are kept in locals while the coefficients are read, and handed back for anything else.
        var (kept, count, coefficients) = (bits, bitCount, ac.Coefficients);
        for (var k = 1; k < 64;)
        {
            if (count < 32)
                (kept, count) = Refilled(kept, count);
            // Most coefficients are found in one look; the rest code by code.
            var look = coefficients[(int)(kept >> (64 - HuffmanTable.LookaheadBits))];
            int step, bitSize;
            if (look != 0)
            {
                (step, bitSize) = ((look >> 5) & 31, look >> 10);
                (kept, count) = (kept << (look & 31), count - (look & 31));
            }
            else
            {
                (bits, bitCount) = (kept, count);
                var symbol = Decode(ac);
                if (symbol < 0)
                    return false;
                (step, bitSize) = (HuffmanTable.Step(symbol), symbol & 15);
                (kept, count) = (bits << bitSize, bitCount - bitSize);
            }
            if (step == 0)
                break;
            k += step;
            if (k > 64 || bitSize > acSizes)
                return false;
        }
        (bits, bitCount) = (kept, count);
        return true;
    }

    (ulong Bits, int Count) Refilled(ulong kept, int count)
    {
        (bits, bitCount) = (kept, count);
        Fill();
        return (bits, bitCount);
    }

    /// <summary>The symbol whose code comes next, or -1 for a code that the table lacks.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    int Decode(HuffmanTable table)
    {
        // A code and the bits after it take at most 31 bits.
        if (bitCount < 32)
            Fill();
        var look = table.Lookahead[(int)(bits >> (64 - HuffmanTable.LookaheadBits))];
        if (look != 0)
        {
            Drop(look >> 8);
            return look & 0xFF;
        }
        for (var length = HuffmanTable.LookaheadBits + 1; length <= 16; length++)
        {
            var code = (int)(bits >> (64 - length));
            if (code < table.Ends[length])
            {
                Drop(length);
                return table.Symbols[table.Firsts[length] + code - table.Starts[length]];
            }
        }
        return -1;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Drop(int count) => (bits, bitCount) = (bits << count, bitCount - count);

    /// <summary>Tops the bits up to more than 56; past the end of the data with zeros, which are counted.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Fill()
    {
        // Bytes other than 0xFF are data as they stand.
        var (kept, count, at) = (bits, bitCount, position);
        var data = buffer.AsSpan(0, filled);
        for (; count <= 56 && marker < 0 && at < data.Length && data[at] != 0xFF; count += 8)
            kept |= (ulong)data[at++] << (56 - count);
        (bits, bitCount, position) = (kept, count, at);
        while (bitCount <= 56)
        {
            var next = marker < 0 ? DataByte() : -1;
            if (next < 0)
                fillBits += 8;
            else
                bits |= (ulong)next << (56 - bitCount);
            bitCount += 8;
        }
    }

    void StartData() => (bits, bitCount, fillBits, marker) = (0, 0, 0, -1);

    /// <summary>The next byte of entropy-coded data, or -1 where a marker or the end of the file comes, which is kept.</summary>
    int DataByte()
    {
        var next = Next();
        if (next != 0xFF)
        {
            if (next < 0)
                marker = 0;
            return next;
        }
        // Any number of 0xFF may fill the space before a marker; 0xFF 0x00 stands for a byte of data.
        while ((next = Next()) == 0xFF)
        {
        }
        if (next == 0)
            return 0xFF;
        marker = Math.Max(next, 0);
        return -1;
    }

    /// <summary>
    /// Drops the bits left of the data and any bytes up to the next marker; gives that marker, or -1 at the end of the file,
    /// or where stray bytes follow a last byte that is not padded with 1-bits, as the data of a damaged file would be.
    /// </summary>
    int SkipToMarker()
    {
        var (left, stray) = ((bitCount - fillBits) % 8, bitCount - fillBits >= 8);
        var padded = left <= 0 || bits >> (64 - left) == (1UL << left) - 1;
        while (marker < 0)
        {
            var at = buffer.AsSpan(position, filled - position).IndexOf((byte)0xFF);
            stray |= at > 0 || at < 0 && position < filled;
            position = at < 0 ? filled : position + at;
            stray |= DataByte() >= 0;
        }
        return marker > 0 && (padded || !stray) ? marker : -1;
    }

    /// <summary>Reads past the entropy-coded data of a scan, whose RSTn must count up in turn; gives the marker after it, or -1.</summary>
    int Walk()
    {
        var restart = RST0;
        while (true)
        {
            // None of its bits are decoded, so all of its bytes are skipped.
            StartData();
            var next = SkipToMarker();
            if (next is < RST0 or > RST7)
                return next;
            if (next != restart)
                return -1;
            restart = restart == RST7 ? RST0 : restart + 1;
        }
    }

    /// <summary>The code of the marker that comes next, after any fill bytes; -1 at the end of the file or for anything else.</summary>
    int NextMarker()
    {
        marker = -1;
        if (Next() != 0xFF)
            return -1;
        int code;
        while ((code = Next()) == 0xFF)
        {
        }
        return code is 0 ? -1 : code;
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
        (position, filled) = (0, file.Read(buffer));
        return filled > 0;
    }

    /// <summary>
    /// A DHT table: the codes of each length count up from where the shorter ones end, doubled. Codes of up to
    /// <see cref="LookaheadBits"/> bits are found in one look, as the standard decoders do; longer ones length by length.
    /// </summary>
    sealed class HuffmanTable(byte[] symbols, int[] starts, int[] ends, int[] firsts, ushort[] lookahead, ushort[] coefficients)
    {
        public const int LookaheadBits = 9;

        public byte[] Symbols => symbols;
        /// <summary>By length: the first code, the code after the last, and the index of the first code's symbol.</summary>
        public int[] Starts => starts;
        public int[] Ends => ends;
        public int[] Firsts => firsts;
        /// <summary>By the next <see cref="LookaheadBits"/> bits: the length of the code they start with and its symbol, or 0.</summary>
        public ushort[] Lookahead => lookahead;
        /// <summary>
        /// For an AC table, by the next <see cref="LookaheadBits"/> bits: how many bits the code that they start with and its
        /// coefficient's bits take (5 bits), the <see cref="Step"/> of its symbol (5) and the size (4); or 0.
        /// </summary>
        public ushort[] Coefficients => coefficients;
        /// <summary>
        /// How far an AC symbol moves on in the block: its run of zeros and its coefficient; 0 for EOB. Any run without bits
        /// but ZRL's ends the block, as the codec reads it.
        /// </summary>
        public static int Step(int symbol) => (symbol & 15) != 0 || symbol >> 4 == 15 ? (symbol >> 4) + 1 : 0;

        /// <summary>The bytes that the table takes in its segment.</summary>
        public int Length => 16 + symbols.Length;

        /// <summary>Reads the sixteen counts of codes by length (BITS) and the symbols (HUFFVAL); null for a table that cannot be.</summary>
        public static HuffmanTable? Read(ReadOnlySpan<byte> segment)
        {
            if (segment.Length < 16)
                return null;
            var (starts, ends, firsts) = (new int[17], new int[17], new int[17]);
            for (int length = 1, code = 0, count = 0; length <= 16; length++, code <<= 1)
            {
                (starts[length], firsts[length]) = (code, count);
                code += segment[length - 1];
                count += segment[length - 1];
                ends[length] = code;
                if (code > 1 << length)
                    return null;
            }
            var total = firsts[16] + segment[15];
            if (segment.Length < 16 + total)
                return null;
            var symbols = segment.Slice(16, total).ToArray();
            var (lookahead, coefficients) = (new ushort[1 << LookaheadBits], new ushort[1 << LookaheadBits]);
            for (var length = 1; length <= LookaheadBits; length++)
            {
                for (var code = starts[length]; code < ends[length]; code++)
                {
                    var (spread, symbol) = (LookaheadBits - length, symbols[firsts[length] + code - starts[length]]);
                    lookahead.AsSpan(code << spread, 1 << spread).Fill((ushort)((length << 8) | symbol));
                    var size = symbol & 15;
                    coefficients.AsSpan(code << spread, 1 << spread).Fill((ushort)((length + size) | Step(symbol) << 5 | size << 10));
                }
            }
            return new HuffmanTable(symbols, starts, ends, firsts, lookahead, coefficients);
        }
    }
}
