using System.Runtime.CompilerServices;

namespace Tunebrix.Engine;

// The entropy-coded data of a sequential Huffman scan, decoded down to its codes.
partial class JpegCheck
{
    /// <summary>Decodes the codes of every block of a sequential scan.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    int DecodeScan((int Component, int Dc, int Ac)[] scanned)
    {
        var (owners, mcus) = Layout(scanned);
        if (owners.Length > 10)
            return -1;
        var (greatestDc, acLimits) = Limits(scanned);
        var (dcs, acs) = (owners.Select(i => Table(scanned[i].Dc)).ToArray(), owners.Select(i => Table(scanned[i].Ac)).ToArray());
        var limits = owners.Select(i => acLimits[i]).ToArray();
        var predictors = new int[scanned.Length];
        var dcSizes = precision + 3;
        return Intervals(mcus, () =>
        {
            StartData();
            Array.Clear(predictors);
        }, unit =>
        {
            for (var block = 0; block < dcs.Length; block++)
            {
                var owner = owners[block];
                if (!DecodeBlock(dcs[block], acs[block], dcSizes, limits[block], ref predictors[owner])
                    || Math.Abs(predictors[owner]) > greatestDc[owner])
                    return false;
            }
            // The MCU needed bits from past the end of the data. A file that ends in the last MCU of its last scan, only
            // a few codes and EOI missing, is shown by the codec with every row, those codes taken as zeros.
            return bitCount >= fillBits || marker == 0 && unit == mcus - 1 && scannedComponents.Count == components.Count;
        }, SkipToMarker);
    }

    /// <summary>The DHT table at a destination; one without codes, which no data decodes with, where the file has none.</summary>
    HuffmanTable Table(int destination) => tables[destination] ?? HuffmanTable.None;

    /// <summary>
    /// The blocks of an MCU of a scan, each by the index in the scan of its component, and how many MCUs the scan holds.
    /// Alone in its scan (non-interleaved), a component is coded block by block over its own extent; interleaved, an MCU
    /// holds H × V blocks of each component.
    /// </summary>
    (int[] Owners, long Mcus) Layout((int Component, int Dc, int Ac)[] scanned)
    {
        var (mostAcross, mostDown) = (components.Max(c => c.Across), components.Max(c => c.Down));
        if (scanned.Length == 1)
        {
            var (_, across, down, _) = components[scanned[0].Component];
            return ([0], (long)Blocks(width * across, mostAcross) * Blocks(height * down, mostDown));
        }
        var owners = scanned.SelectMany((s, i) => Enumerable.Repeat(i, components[s.Component].Across * components[s.Component].Down));
        return ([.. owners], (long)Blocks(width, mostAcross) * Blocks(height, mostDown));
    }

    /// <summary>
    /// Decodes a scan's MCUs interval by interval: each begins with <paramref name="start"/>, <paramref name="mcu"/> decodes
    /// one, and <paramref name="end"/> drops what is left of an interval's data, counting the stray bytes, and gives the
    /// marker after it. Gives the marker after the scan, 0 for the end of the file after it, or -1.
    /// </summary>
    int Intervals(long mcus, Action start, Func<long, bool> mcu, Func<int> end)
    {
        var restart = RST0;
        for (long done = 0; ;)
        {
            start();
            var interval = restartInterval == 0 ? mcus - done : Math.Min(restartInterval, mcus - done);
            for (var unit = done; unit < done + interval; unit++)
            {
                if (!mcu(unit))
                    return -1;
            }
            done += interval;
            var next = end();
            if (done == mcus)
            {
                decodedWhole = true;
                // Restart intervals past the frame's last MCU, as a scanner wrote them, are skipped as the codec skips them;
                // so is padding of zeros, however long.
                return strayBytes <= MostStrayBytes || strayZeros || next is >= RST0 and <= RST7 ? next : -1;
            }
            if (next != restart || strayBytes > MostStrayBytes)
                return -1;
            restart = restart == RST7 ? RST0 : restart + 1;
        }
    }

    /// <summary>The <see cref="Limits(int[])"/> of each component of a scan, by its DQT table.</summary>
    (int[] Dc, byte[][] Ac) Limits((int Component, int Dc, int Ac)[] scanned)
    {
        var limits = scanned.Select(s => Limits(quantizers[components[s.Component].Quantizer])).ToArray();
        return ([.. limits.Select(l => l.Dc)], [.. limits.Select(l => l.Ac)]);
    }

    /// <summary>
    /// The greatest DC coefficient that a DQT table allows, and the greatest size of each AC coefficient. Every coefficient
    /// of a block of samples of P bits lies within 2^(P + 2), the DC coefficient being eight times the block's mean shifted
    /// to around zero. A quarter more is allowed, as encoders that fight ringing push saturated edges past the samples' range,
    /// and a step for rounding. Garbled data, whose DC coefficients move by chance, leaves this range within some blocks.
    /// </summary>
    (int Dc, byte[] Ac) Limits(int[] steps)
    {
        var most = (4 << precision) * 5 / 4;
        var ac = new byte[64];
        for (var k = 1; k < 64; k++)
            ac[k] = (byte)Math.Min(precision + 2, steps[k] > 0 ? 32 - int.LeadingZeroCount(most / steps[k] + 1) : precision + 2);
        return (steps[0] > 0 ? most / steps[0] + 1 : int.MaxValue, ac);
    }

    /// <summary>How many blocks of eight pixels cover a side of <paramref name="pixels"/> / <paramref name="per"/> pixels.</summary>
    static int Blocks(int pixels, int per) => (pixels + 8 * per - 1) / (8 * per);

    /// <summary>
    /// Reads the codes of one block: the size of its DC difference and its bits, which move the component's predictor, then
    /// each AC coefficient's run of zeros and size, to EOB or the 63rd coefficient. The size that the standard allows for
    /// the sample precision bounds a DC difference, and <paramref name="acLimits"/> each AC coefficient.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    bool DecodeBlock(HuffmanTable dc, HuffmanTable ac, int dcSizes, byte[] acLimits, ref int predictor)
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
            if (k > 64 || bitSize > acLimits[k - 1])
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

    /// <summary>Skips the bytes up to the next marker, or the end of the file, counting them and whether they are all zeros.</summary>
    void SkipStrayBytes()
    {
        while (marker < 0)
        {
            var at = buffer.AsSpan(position, filled - position).IndexOf((byte)0xFF);
            var skipped = at < 0 ? filled - position : at;
            strayZeros &= !buffer.AsSpan(position, skipped).ContainsAnyExcept((byte)0);
            (strayBytes, position) = (strayBytes + skipped, position + skipped);
            // A byte of data after the buffer's end, or 0xFF 0x00.
            if (DataByte() is >= 0 and var next)
                (strayBytes, strayZeros) = (strayBytes + 1, strayZeros && next == 0);
        }
    }

    /// <summary>
    /// Drops the bits left of the data and any bytes up to the next marker; gives that marker, or 0 at the end of the file;
    /// or -1 where stray bytes follow a last byte that is not padded with 1-bits, as the data of a damaged file would be, or
    /// run to the end of the file, as the zeros or garbage after a cut would.
    /// </summary>
    int SkipToMarker()
    {
        var unread = bitCount - fillBits;
        var left = unread % 8;
        var padded = left <= 0 || bits >> (64 - left) == (1UL << left) - 1;
        var whole = Math.Max(0, unread / 8) * 8;
        strayBytes = whole / 8;
        strayZeros = whole == 0 || (bits << left) >> (64 - whole) == 0;
        SkipStrayBytes();
        return strayBytes == 0 || padded && marker > 0 ? marker : -1;
    }
}
