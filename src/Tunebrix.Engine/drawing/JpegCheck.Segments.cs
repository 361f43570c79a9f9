namespace Tunebrix.Engine;

// The segments before a scan that its decoding needs: DQT, DRI, DAC, the frame (SOFn) and DHT.
partial class JpegCheck
{
    bool ReadQuantizers(byte[] segment)
    {
        for (var at = 0; at < segment.Length;)
        {
            // Pq is 0 for values of a byte and 1 for two; Tq names one of four destinations.
            var (pq, tq) = (segment[at] >> 4, segment[at] & 15);
            if (pq > 1 || tq > 3 || at + 1 + 64 * (pq + 1) > segment.Length)
                return false;
            for (var k = 0; k < 64; k++)
                quantizers[tq][k] = pq == 0 ? segment[at + 1 + k] : (segment[at + 1 + 2 * k] << 8) | segment[at + 2 + 2 * k];
            at += 1 + 64 * (pq + 1);
        }
        return true;
    }

    /// <summary>
    /// Reads the conditioning of arithmetic coding: for a DC table (Tc 0) the bounds L and U of the small differences, for
    /// an AC table (Tc 1) Kx, where its low coefficients end.
    /// </summary>
    bool ReadConditioning(byte[] segment)
    {
        if (segment.Length % 2 != 0)
            return false;
        for (var at = 0; at < segment.Length; at += 2)
        {
            var (tc, tb, cs) = (segment[at] >> 4, segment[at] & 15, segment[at + 1]);
            if (tc > 1 || tb > 3)
                return false;
            if (tc == 0)
                dcBounds[tb] = (cs & 15, cs >> 4);
            else
                lowEnds[tb] = cs;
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
}
