namespace Tunebrix.Engine;

// The entropy-coded data of a progressive Huffman scan, decoded down to its codes.
partial class JpegCheck
{
    /// <summary>
    /// What a scan of a progressive frame holds: the coefficients from <see cref="Start"/> to <see cref="End"/> (Ss, Se) in
    /// zigzag order, their bits from <see cref="Low"/> (Al) up, or only bit Al where <see cref="High"/> (Ah), the bit that
    /// an earlier scan ended at, is not 0.
    /// </summary>
    readonly record struct Band(int Start, int End, int High, int Low)
    {
        /// <summary>All of each block, as a sequential scan holds it.</summary>
        public static readonly Band Sequential = new(0, 63, 0, 0);

        /// <summary>
        /// Whether the band can be: DC alone (which may be interleaved) or AC coefficients of one component, each bit
        /// refined after the one above it.
        /// </summary>
        public bool Valid(int count) => Start == 0 ? End == 0 : Start <= End && End <= 63 && count == 1
            && Low <= 13 && (High == 0 || High == Low + 1);
    }

    /// <summary>
    /// For each component, by its block in the order of a scan of it alone, the AC coefficients that earlier scans made
    /// nonzero, one bit each in zigzag order: a refining scan has a bit to correct each of them.
    /// </summary>
    readonly ulong[]?[] nonzero = new ulong[]?[4];

    /// <summary>How many more blocks of an AC band are all zeros, as an EOBn code counted them.</summary>
    int endOfBands;

    /// <summary>Decodes the codes of every block of a progressive scan, and checks the range of the coefficients.</summary>
    int DecodeProgressive((int Component, int Dc, int Ac)[] scanned, Band band)
    {
        if (!band.Valid(scanned.Length) || components.Count > 4)
            return -1;
        var (owners, mcus) = Layout(scanned);
        var (greatestDc, acLimits) = Limits(scanned);
        var predictors = new int[scanned.Length];
        var map = band.Start > 0 ? Nonzero(scanned[0].Component, mcus) : [];
        var ac = Table(scanned[0].Ac);
        return Intervals(mcus, () =>
        {
            StartData();
            Array.Clear(predictors);
            endOfBands = 0;
        }, unit =>
        {
            var decoded = band switch
            {
                { Start: 0, High: 0 } => owners.All(i =>
                    DcFirst(Table(scanned[i].Dc), ref predictors[i], greatestDc[i], band.Low)),
                { Start: 0 } => owners.All(_ => Receive(1) >= 0),
                { High: 0 } => AcFirst(ac, band, acLimits[0], ref map[unit]),
                _ => AcRefined(ac, band, acLimits[0], ref map[unit]),
            };
            return decoded && bitCount >= fillBits;
        }, () => endOfBands == 0 ? SkipToMarker() : -1);
    }

    ulong[] Nonzero(int component, long blocks) => nonzero[component] ??= new ulong[blocks];

    /// <summary>The first bits of a DC coefficient: its difference from the last, as in a sequential scan, shifted by Al.</summary>
    bool DcFirst(HuffmanTable dc, ref int predictor, int greatest, int low)
    {
        var size = Decode(dc);
        if (size < 0 || size > precision + 3)
            return false;
        if (size > 0)
            predictor += Extended(Receive(size), size);
        return Math.Abs((long)predictor << low) <= greatest;
    }

    /// <summary>
    /// The first bits of a band of AC coefficients: each nonzero one by its run of zeros and its size, ZRL for sixteen
    /// zeros, or EOBn, which ends this block's band and that of the next 2^n − 1 and more that its bits count.
    /// </summary>
    bool AcFirst(HuffmanTable ac, Band band, byte[] limits, ref ulong map)
    {
        if (endOfBands > 0)
        {
            endOfBands--;
            return true;
        }
        for (var k = band.Start; k <= band.End;)
        {
            var symbol = Decode(ac);
            if (symbol < 0)
                return false;
            var (run, size) = (symbol >> 4, symbol & 15);
            if (size == 0 && run < 15)
            {
                endOfBands = (1 << run) - 1 + (run > 0 ? Receive(run) : 0);
                return true;
            }
            k += run;
            if (size > 0 && (k > band.End || size + band.Low > limits[k]))
                return false;
            if (size > 0)
            {
                Receive(size);
                map |= 1UL << k;
            }
            k++;
        }
        return true;
    }

    /// <summary>
    /// A bit more of a band of AC coefficients: a coefficient that becomes nonzero, its sign, after a run of those that
    /// are still zero, with a correction bit for each nonzero one passed on the way; ZRL passes sixteen zeros, and EOBn
    /// leaves only correction bits in this block's band and those of the blocks that it counts.
    /// </summary>
    bool AcRefined(HuffmanTable ac, Band band, byte[] limits, ref ulong map)
    {
        var k = band.Start;
        for (; endOfBands == 0 && k <= band.End; k++)
        {
            var symbol = Decode(ac);
            var (run, size) = (symbol >> 4, symbol & 15);
            if (symbol < 0 || size > 1)
                return false;
            if (size == 0 && run < 15)
            {
                endOfBands = (1 << run) + (run > 0 ? Receive(run) : 0);
                break;
            }
            if (size == 1)
                Receive(1);
            for (; k <= band.End && ((map >> k & 1) != 0 || run-- > 0); k++)
            {
                if ((map >> k & 1) != 0)
                    Receive(1);
            }
            if (size == 1 && (k > band.End || 1 + band.Low > limits[k]))
                return false;
            if (size == 1)
                map |= 1UL << k;
        }
        if (endOfBands > 0)
        {
            for (; k <= band.End; k++)
            {
                if ((map >> k & 1) != 0)
                    Receive(1);
            }
            endOfBands--;
        }
        return true;
    }

    /// <summary>The next <paramref name="count"/> bits, 1 to 16, as a number.</summary>
    int Receive(int count)
    {
        if (bitCount < 32)
            Fill();
        var value = (int)(bits >> (64 - count));
        Drop(count);
        return value;
    }

    /// <summary>The difference that <paramref name="size"/> bits give: those that start with 0 stand for the negative ones.</summary>
    static int Extended(int value, int size) => value < 1 << (size - 1) ? value - (1 << size) + 1 : value;
}
