namespace Tunebrix.Engine;

// The entropy-coded data of an arithmetic-coded scan, sequential or progressive, decoded down to its decisions.
partial class JpegCheck
{
    /// <summary>
    /// The most bytes of zeros that the decoder may read in past the end of an interval's data: C is two bytes ahead of
    /// the decisions, and an encoder leaves out the zeros that its last bytes end with, which a flat end of a picture
    /// makes many of (25 in a photo with a black lower edge). Data cut short, with EOI put back, mostly runs on for
    /// hundreds or thousands, decoding to flat bands.
    /// </summary>
    const int MostZerosFed = 32;

    // The statistics of each table, each a state and an MPS: 64 for DC (five sets of S0, SS, SP and SN by the previous
    // difference, then X1 to X15 and M2 to M15), 256 for AC (SE, S0 and SP/SN/X1 by coefficient, then X2 to X15 and M2
    // to M15 for the low and the high coefficients, those up to Kx and those after it).
    readonly byte[][] dcStatistics = [new byte[64], new byte[64], new byte[64], new byte[64]];
    readonly byte[][] acStatistics = [new byte[256], new byte[256], new byte[256], new byte[256]];
    const int FirstMagnitude = 20, LowMagnitudes = 189, HighMagnitudes = 217, MagnitudeBits = 14;

    /// <summary>Decodes the decisions of every block of an arithmetic-coded scan, and checks the range of the coefficients.</summary>
    int DecodeArithmetic((int Component, int Dc, int Ac)[] scanned, Band band)
    {
        if (!band.Valid(scanned.Length) && band != Band.Sequential || components.Count > 4)
            return -1;
        var (owners, mcus) = Layout(scanned);
        if (owners.Length > 10)
            return -1;
        var (greatestDc, acLimits) = Limits(scanned);
        var (predictors, contexts) = (new int[scanned.Length], new int[scanned.Length]);
        var map = band.Start > 0 ? Nonzero(scanned[0].Component, mcus) : [];
        var sequential = band == Band.Sequential;
        var ac = band with { Start = 1 };
        ulong ignored = 0;
        return Intervals(mcus, () =>
        {
            // Each scan and each interval starts with fresh statistics.
            foreach (var statistics in dcStatistics.Concat(acStatistics))
                Array.Clear(statistics);
            Array.Clear(predictors);
            Array.Clear(contexts);
            StartDecoder();
        }, unit =>
        {
            if (sequential)
            {
                foreach (var i in owners)
                {
                    if (!ArithmeticDc(scanned[i].Dc, ref contexts[i], ref predictors[i], greatestDc[i], 0)
                        || !ArithmeticAc(scanned[i].Ac - 4, ac, acLimits[i], ref ignored))
                        return false;
                }
                return true;
            }
            return band switch
            {
                { Start: 0, High: 0 } => owners.All(i =>
                    ArithmeticDc(scanned[i].Dc, ref contexts[i], ref predictors[i], greatestDc[i], band.Low)),
                { Start: 0 } => owners.All(_ => DecideHalf() >= 0),
                { High: 0 } => ArithmeticAc(scanned[0].Ac - 4, band, acLimits[0], ref map[unit]),
                _ => ArithmeticAcRefined(scanned[0].Ac - 4, band, acLimits[0], ref map[unit]),
            };
        }, EndOfArithmeticData);
    }

    /// <summary>
    /// A DC difference: whether it is zero, its sign, its magnitude's category and bits, each decided in the context of
    /// how large the component's last difference was, against the bounds L and U of its table.
    /// </summary>
    bool ArithmeticDc(int table, ref int context, ref int predictor, int greatest, int low)
    {
        var statistics = dcStatistics[table];
        if (Decide(ref statistics[context]) == 0)
        {
            context = 0;
            return true;
        }
        var sign = Decide(ref statistics[context + 1]);
        var at = context + 2 + sign;
        if (!Magnitude(statistics, ref at, FirstMagnitude, FirstMagnitude + 1, out var magnitude))
            return false;
        var (lower, upper) = dcBounds[table];
        context = magnitude < (1 << lower) >> 1 ? 0 : magnitude > (1 << upper) >> 1 ? 12 + 4 * sign : 4 + 4 * sign;
        predictor += sign == 0 ? magnitude + 1 : -magnitude - 1;
        return Math.Abs((long)predictor << low) <= greatest;
    }

    /// <summary>
    /// The AC coefficients of a band: before each, whether the block ends (EOB), then whether each coefficient is zero, and
    /// for a nonzero one its sign and magnitude. No EOB is decided after the band's last coefficient.
    /// </summary>
    bool ArithmeticAc(int table, Band band, byte[] limits, ref ulong map)
    {
        var statistics = acStatistics[table];
        for (var k = band.Start; k <= band.End; k++)
        {
            var at = 3 * (k - 1);
            if (Decide(ref statistics[at]) != 0)
                break;
            while (Decide(ref statistics[at + 1]) == 0)
            {
                at += 3;
                if (++k > band.End)
                    return false;
            }
            DecideHalf();
            at += 2;
            if (!Magnitude(statistics, ref at, at, k <= lowEnds[table] ? LowMagnitudes : HighMagnitudes, out var magnitude)
                || 32 - int.LeadingZeroCount(magnitude + 1) + band.Low > limits[k])
                return false;
            map |= 1UL << k;
        }
        return true;
    }

    /// <summary>
    /// A bit more of a band of AC coefficients: after the last that was nonzero, whether the block ends; for each nonzero
    /// one a correction bit, and for each zero one whether it becomes ±1 (its sign after).
    /// </summary>
    bool ArithmeticAcRefined(int table, Band band, byte[] limits, ref ulong map)
    {
        var statistics = acStatistics[table];
        var last = band.End;
        while (last > 0 && (map >> last & 1) == 0)
            last--;
        for (var k = band.Start; k <= band.End; k++)
        {
            var at = 3 * (k - 1);
            if (k > last && Decide(ref statistics[at]) != 0)
                break;
            while (true)
            {
                if ((map >> k & 1) != 0)
                {
                    Decide(ref statistics[at + 2]);
                    break;
                }
                if (Decide(ref statistics[at + 1]) != 0)
                {
                    DecideHalf();
                    if (1 + band.Low > limits[k])
                        return false;
                    map |= 1UL << k;
                    break;
                }
                at += 3;
                if (++k > band.End)
                    return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Decides a magnitude less one: whether it is more than 0, in the bin at <paramref name="at"/>; then whether it is
    /// more than 1, in <paramref name="second"/>; then, from <paramref name="third"/> on, whether it is more than each
    /// power of two, which gives its category; then its bits below the top one, each in the bin 14 past the category's
    /// last. False for one of more than 15 bits, which no coefficient has.
    /// </summary>
    bool Magnitude(byte[] statistics, ref int at, int second, int third, out int magnitude)
    {
        magnitude = Decide(ref statistics[at]);
        if (magnitude != 0 && Decide(ref statistics[at = second]) != 0)
        {
            magnitude = 2;
            for (at = third; Decide(ref statistics[at]) != 0; at++)
            {
                if ((magnitude <<= 1) == 0x8000)
                    return false;
            }
        }
        var top = magnitude;
        at += MagnitudeBits;
        while ((top >>= 1) != 0)
        {
            if (Decide(ref statistics[at]) != 0)
                magnitude |= top;
        }
        return true;
    }

    /// <summary>
    /// Ends an interval's data: the bytes left before the marker are stray. Gives the marker, 0 at the end of the file, or
    /// -1 where the decoder ran on far past the data, or stray bytes run to the end of the file.
    /// </summary>
    int EndOfArithmeticData()
    {
        (strayBytes, strayZeros) = (0, true);
        SkipStrayBytes();
        return zerosFed > MostZerosFed || strayBytes > 0 && marker == 0 ? -1 : marker;
    }
}
