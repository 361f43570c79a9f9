namespace Tunebrix.Desktop;

/// <summary>
/// The fixed tables of layer III other than the Huffman codes: where the scale factor bands lie, the scalefactor lengths, the
/// preemphasis, and the antialias coefficients. Values that follow from a formula are computed where they are used.
/// </summary>
static class LayerThreeTables
{
    /// <summary>
    /// The band of the tables below for a frame: 44.1, 48 and 32 kHz (MPEG-1), then 22.05, 24 and 16 kHz (MPEG-2), then 11.025,
    /// 12 and 8 kHz (MPEG-2.5).
    /// </summary>
    public static int RateNumber(MpegHeader header) =>
        (header.Version switch { MpegHeader.Mpeg1 => 0, 2 => 3, _ => 6 }) + header.SampleRateIndex;

    /// <summary>The first line of each scale factor band of long blocks, and the end (576), by <see cref="RateNumber"/>.</summary>
    public static readonly short[][] LongBands =
    [
        [0, 4, 8, 12, 16, 20, 24, 30, 36, 44, 52, 62, 74, 90, 110, 134, 162, 196, 238, 288, 342, 418, 576],
        [0, 4, 8, 12, 16, 20, 24, 30, 36, 42, 50, 60, 72, 88, 106, 128, 156, 190, 230, 276, 330, 384, 576],
        [0, 4, 8, 12, 16, 20, 24, 30, 36, 44, 54, 66, 82, 102, 126, 156, 194, 240, 296, 364, 448, 550, 576],
        [0, 6, 12, 18, 24, 30, 36, 44, 54, 66, 80, 96, 116, 140, 168, 200, 238, 284, 336, 396, 464, 522, 576],
        [0, 6, 12, 18, 24, 30, 36, 44, 54, 66, 80, 96, 114, 136, 162, 194, 232, 278, 332, 394, 464, 540, 576],
        [0, 6, 12, 18, 24, 30, 36, 44, 54, 66, 80, 96, 116, 140, 168, 200, 238, 284, 336, 396, 464, 522, 576],
        [0, 6, 12, 18, 24, 30, 36, 44, 54, 66, 80, 96, 116, 140, 168, 200, 238, 284, 336, 396, 464, 522, 576],
        [0, 6, 12, 18, 24, 30, 36, 44, 54, 66, 80, 96, 116, 140, 168, 200, 238, 284, 336, 396, 464, 522, 576],
        [0, 12, 24, 36, 48, 60, 72, 88, 108, 132, 160, 192, 232, 280, 336, 400, 476, 566, 568, 570, 572, 574, 576],
    ];

    /// <summary>The first line of each scale factor band of one short window, and its end (192), by <see cref="RateNumber"/>.</summary>
    public static readonly short[][] ShortBands =
    [
        [0, 4, 8, 12, 16, 22, 30, 40, 52, 66, 84, 106, 136, 192],
        [0, 4, 8, 12, 16, 22, 28, 38, 50, 64, 80, 100, 126, 192],
        [0, 4, 8, 12, 16, 22, 30, 42, 58, 78, 104, 138, 180, 192],
        [0, 4, 8, 12, 18, 24, 32, 42, 56, 74, 100, 132, 174, 192],
        [0, 4, 8, 12, 18, 26, 36, 48, 62, 80, 104, 136, 180, 192],
        [0, 4, 8, 12, 18, 26, 36, 48, 62, 80, 104, 134, 174, 192],
        [0, 4, 8, 12, 18, 26, 36, 48, 62, 80, 104, 134, 174, 192],
        [0, 4, 8, 12, 18, 26, 36, 48, 62, 80, 104, 134, 174, 192],
        [0, 8, 16, 24, 36, 52, 72, 96, 124, 160, 162, 164, 166, 192],
    ];

    /// <summary>slen1 and slen2 of MPEG-1 by scalefac_compress.</summary>
    public static ReadOnlySpan<byte> Slen1 => [0, 0, 0, 0, 3, 1, 1, 1, 2, 2, 2, 3, 3, 3, 4, 4];

    public static ReadOnlySpan<byte> Slen2 => [0, 1, 2, 3, 0, 1, 2, 3, 1, 2, 3, 1, 2, 3, 2, 3];

    /// <summary>pretab: what preflag adds to the scalefactor of each long band.</summary>
    public static ReadOnlySpan<byte> Pretab => [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 1, 1, 1, 2, 2, 3, 3, 3, 2, 0];

    /// <summary>
    /// nr_of_sfb of MPEG-2 and 2.5: how many scalefactors each of the four partitions holds, by the six ways that
    /// scalefac_compress splits (three without intensity stereo's right channel, three with it), for long blocks, short blocks and
    /// mixed blocks; at way * 12 + blocks * 4.
    /// </summary>
    public static ReadOnlySpan<byte> PartitionSizes =>
    [
        6, 5, 5, 5, 9, 9, 9, 9, 6, 9, 9, 9,
        6, 5, 7, 3, 9, 9, 12, 6, 6, 9, 12, 6,
        11, 10, 0, 0, 18, 18, 0, 0, 15, 18, 0, 0,
        7, 7, 7, 0, 12, 12, 12, 0, 6, 15, 12, 0,
        6, 6, 6, 3, 12, 9, 9, 6, 6, 12, 9, 6,
        8, 8, 5, 0, 15, 12, 9, 0, 6, 18, 9, 0,
    ];

    /// <summary>The coefficients c[i] of the alias reduction butterflies.</summary>
    public static ReadOnlySpan<double> AliasCoefficients => [-0.6, -0.535, -0.33, -0.185, -0.095, -0.041, -0.0142, -0.0037];
}
