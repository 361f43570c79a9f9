namespace Tunebrix.Engine;

/// <summary>
/// Reads a JPEG file through to its end marker. The decoder only warns of a scan that breaks off early or holds a stray
/// marker, and paints the rest of the picture grey, so a file that was cut short or written over in the middle would pass
/// for a picture. The scans of a sequential file, which is what cameras write, are decoded down to their codes to find that
/// each holds all of its blocks; those of other kinds are only walked through.
/// </summary>
sealed class JpegCheck(Stream file)
{
    const int Sequential = 0xC0, ExtendedSequential = 0xC1, DefineTables = 0xC4, StartOfImage = 0xD8, EndOfImage = 0xD9;
    const int StartOfScan = 0xDA, DefineRestarts = 0xDD, FirstRestart = 0xD0, LastRestart = 0xD7;

    readonly Huffman?[] tables = new Huffman?[8];
    readonly List<(int Id, int Across, int Down)> components = [];
    int frame, width, height, restartInterval;
    int bits, bitsLeft, marker = -1;

    /// <summary>
    /// Whether the file at <paramref name="path"/> runs from its start to its end marker through whole segments and scans;
    /// <paramref name="sequential"/> tells whether its scans are of the kind that is decoded a few rows at a time.
    /// </summary>
    public static bool IsWhole(string path, out bool sequential)
    {
        using var file = new BufferedStream(File.OpenRead(path), 1 << 16);
        var check = new JpegCheck(file);
        var whole = check.IsWhole();
        sequential = check.frame is Sequential or ExtendedSequential;
        return whole;
    }

    bool IsWhole()
    {
        if (file.ReadByte() != 0xFF || file.ReadByte() != StartOfImage)
            return false;
        var scans = 0;
        var next = NextMarker();
        while (next != EndOfImage && next >= 0)
        {
            // Restarts belong inside a scan, and the codes below the segments are reserved.
            if (next is < 0xC0 or (>= FirstRestart and <= LastRestart) or StartOfImage || Segment() is not { } segment || !Read(next, segment))
                return false;
            if (next == StartOfScan)
            {
                next = frame is Sequential or ExtendedSequential ? DecodeScan(segment) : SkipScan();
                scans++;
            }
            else
                next = NextMarker();
        }
        return next == EndOfImage && scans > 0;
    }

    /// <summary>Takes in what the decoding of scans needs from a segment; false for a segment that cannot be right.</summary>
    bool Read(int code, byte[] segment)
    {
        if (code is >= 0xC0 and <= 0xCF and not DefineTables and not 0xC8 and not 0xCC)
            return ReadFrame(code, segment);
        if (code == DefineTables)
            return ReadTables(segment);
        if (code == DefineRestarts && segment.Length >= 2)
            restartInterval = (segment[0] << 8) | segment[1];
        return code != DefineRestarts || segment.Length >= 2;
    }

    bool ReadFrame(int code, byte[] segment)
    {
        if (segment.Length < 6 || segment.Length < 6 + 3 * segment[5])
            return false;
        (frame, height, width) = (code, (segment[1] << 8) | segment[2], (segment[3] << 8) | segment[4]);
        components.Clear();
        for (var i = 6; i < 6 + 3 * segment[5]; i += 3)
        {
            components.Add((segment[i], segment[i + 1] >> 4, segment[i + 1] & 15));
            if (components[^1] is { Across: 0 or > 4 } or { Down: 0 or > 4 })
                return false;
        }
        return components.Count > 0;
    }

    bool ReadTables(byte[] segment)
    {
        for (var at = 0; at < segment.Length;)
        {
            if (segment[at] >> 4 > 1 || (segment[at] & 15) > 3 || Huffman.Read(segment.AsSpan(at + 1)) is not { } table)
                return false;
            tables[(segment[at] >> 4) * 4 + (segment[at] & 3)] = table;
            at += 1 + table.Length;
        }
        return true;
    }

    /// <summary>Decodes the codes of every block of a scan; gives the marker after it, or -1 when the scan is short or garbled.</summary>
    int DecodeScan(byte[] header)
    {
        if (header.Length < 1 || header.Length < 1 + 2 * header[0] || width * height == 0)
            return -1;
        List<(Huffman Dc, Huffman Ac, int Across, int Down)> scanned = [];
        for (var i = 1; i < 1 + 2 * header[0]; i += 2)
        {
            var component = components.FindIndex(c => c.Id == header[i]);
            if (component < 0)
                return -1;
            var (dc, ac) = (tables[header[i + 1] >> 4 & 3], tables[4 + (header[i + 1] & 3)]);
            // The decoder has the usual tables for files that leave them out; such a file is only walked through.
            if (dc is null || ac is null)
                return SkipScan();
            scanned.Add((dc, ac, components[component].Across, components[component].Down));
        }
        var (mostAcross, mostDown) = (components.Max(c => c.Across), components.Max(c => c.Down));
        long units;
        if (scanned.Count == 1)
        {
            // Alone in its scan, a component is coded block by block over its own extent.
            var (across, down) = (Blocks(width * scanned[0].Across, mostAcross), Blocks(height * scanned[0].Down, mostDown));
            units = (long)across * down;
            scanned[0] = scanned[0] with { Across = 1, Down = 1 };
        }
        else
            units = (long)Blocks(width, mostAcross) * Blocks(height, mostDown);
        var restart = FirstRestart;
        for (long unit = 1; unit <= units; unit++)
        {
            foreach (var (dc, ac, across, down) in scanned)
                for (var block = 0; block < across * down; block++)
                    if (!DecodeBlock(dc, ac))
                        return -1;
            if (unit == units || restartInterval == 0 || unit % restartInterval != 0)
                continue;
            if (EndOfData() != restart)
                return -1;
            (marker, restart) = (-1, restart == LastRestart ? FirstRestart : restart + 1);
        }
        return EndOfData();
    }

    /// <summary>How many blocks of eight pixels cover a side of <paramref name="pixels"/> / <paramref name="per"/> pixels.</summary>
    static int Blocks(int pixels, int per) => (pixels + 8 * per - 1) / (8 * per);

    bool DecodeBlock(Huffman dc, Huffman ac)
    {
        var size = Decode(dc);
        if (size is < 0 or > 15 || !Skip(size))
            return false;
        for (var k = 1; k < 64;)
        {
            var symbol = Decode(ac);
            if (symbol < 0)
                return false;
            var (zeros, bitCount) = (symbol >> 4, symbol & 15);
            if (bitCount == 0 && zeros != 15)
                return true;
            k += zeros + 1;
            if (k > 64 || !Skip(bitCount))
                return false;
        }
        return true;
    }

    /// <summary>The symbol whose code comes next, or -1 for a code that the table lacks.</summary>
    int Decode(Huffman table)
    {
        for (int length = 1, code = 0; length <= 16; length++)
        {
            var bit = ReadBit();
            if (bit < 0)
                return -1;
            code = (code << 1) | bit;
            if (code < table.Ends[length])
                return table.Symbols[table.Firsts[length] + code - table.Starts[length]];
        }
        return -1;
    }

    bool Skip(int count)
    {
        for (var i = 0; i < count; i++)
            if (ReadBit() < 0)
                return false;
        return true;
    }

    int ReadBit()
    {
        if (bitsLeft == 0)
        {
            if ((bits = DataByte()) < 0)
                return -1;
            bitsLeft = 8;
        }
        bitsLeft--;
        return (bits >> bitsLeft) & 1;
    }

    /// <summary>The next byte of coded data, or -1 where a marker or the end of the file comes instead.</summary>
    int DataByte()
    {
        if (marker >= 0)
            return -1;
        var next = file.ReadByte();
        if (next != 0xFF)
            return next;
        while ((next = file.ReadByte()) == 0xFF)
        {
        }
        if (next == 0)
            return 0xFF;
        marker = Math.Max(next, 0);
        return -1;
    }

    /// <summary>Drops the bits that pad the last byte; gives the marker that must follow, or -1 for more data or the end of the file.</summary>
    int EndOfData()
    {
        bitsLeft = 0;
        return DataByte() < 0 && marker > 0 ? marker : -1;
    }

    /// <summary>Reads past the coded data of a scan, whose restarts must count up in turn; gives the marker after it, or -1.</summary>
    int SkipScan()
    {
        var restart = FirstRestart;
        while (true)
        {
            while (DataByte() >= 0)
            {
            }
            if (marker is < FirstRestart or > LastRestart)
                return marker > 0 ? marker : -1;
            if (marker != restart)
                return -1;
            (marker, restart) = (-1, restart == LastRestart ? FirstRestart : restart + 1);
        }
    }

    /// <summary>The code of the marker that comes next, after any fill bytes; -1 at the end of the file or for anything else.</summary>
    int NextMarker()
    {
        marker = -1;
        if (file.ReadByte() != 0xFF)
            return -1;
        int code;
        while ((code = file.ReadByte()) == 0xFF)
        {
        }
        return code is 0 ? -1 : code;
    }

    /// <summary>The contents of the segment that starts here, or null when its length runs past the end of the file.</summary>
    byte[]? Segment()
    {
        marker = -1;
        var (high, low) = (file.ReadByte(), file.ReadByte());
        var length = ((high << 8) | low) - 2;
        if (low < 0 || length < 0)
            return null;
        var segment = new byte[length];
        return file.ReadAtLeast(segment, length, throwOnEndOfStream: false) == length ? segment : null;
    }

    /// <summary>A table of codes: those of each length count up from where the shorter ones end, doubled.</summary>
    sealed class Huffman(byte[] symbols, int[] starts, int[] ends, int[] firsts)
    {
        public byte[] Symbols => symbols;
        /// <summary>By length: the first code, the code after the last, and the index of the first code's symbol.</summary>
        public int[] Starts => starts;
        public int[] Ends => ends;
        public int[] Firsts => firsts;
        /// <summary>The bytes that the table takes in its segment.</summary>
        public int Length => 16 + symbols.Length;

        public static Huffman? Read(ReadOnlySpan<byte> segment)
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
            return segment.Length < 16 + total ? null : new Huffman(segment.Slice(16, total).ToArray(), starts, ends, firsts);
        }
    }
}
