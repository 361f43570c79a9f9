namespace Tunebrix.Desktop;

/// <summary>
/// The allocation tables of layer II, which tell for each subband how many bits its allocation field has and how many
/// quantization levels each allocation value stands for, and the scalefactors that layers I and II share.
/// </summary>
static class LayerTwoTables
{
    /// <summary>One allocation table: the subbands it codes (sblimit) and, per subband, its field's width and its levels.</summary>
    public sealed record Table(int Sblimit, int[] Nbal, int[][] Levels);

    // The levels of each allocation value from 1 on (0 allocates nothing), shared by runs of subbands.
    static readonly int[] Fine = [3, 7, 15, 31, 63, 127, 255, 511, 1023, 2047, 4095, 8191, 16383, 32767, 65535];
    static readonly int[] Middle = [3, 5, 7, 9, 15, 31, 63, 127, 255, 511, 1023, 2047, 4095, 8191, 65535];
    static readonly int[] Coarse = [3, 5, 7, 9, 15, 31, 65535];
    static readonly int[] Top = [3, 5, 65535];
    static readonly int[] FewFine = [3, 5, 9, 15, 31, 63, 127, 255, 511, 1023, 2047, 4095, 8191, 16383, 32767];
    static readonly int[] FewCoarse = [3, 5, 9, 15, 31, 63, 127];
    static readonly int[] LowFine = [3, 5, 7, 9, 15, 31, 63, 127, 255, 511, 1023, 2047, 4095, 8191, 16383];
    static readonly int[] LowTop = [3, 5, 9];

    /// <summary>ISO/IEC 11172-3 Table 3-B.2a: 48 kHz from 56 kbit/s a channel, 44.1 and 32 kHz at 56 to 80.</summary>
    public static readonly Table A = Build((3, 4, Fine), (8, 4, Middle), (12, 3, Coarse), (4, 2, Top));

    /// <summary>Table 3-B.2b: 44.1 and 32 kHz from 96 kbit/s a channel.</summary>
    public static readonly Table B = Build((3, 4, Fine), (8, 4, Middle), (12, 3, Coarse), (7, 2, Top));

    /// <summary>Table 3-B.2c: 48 and 44.1 kHz at 32 and 48 kbit/s a channel.</summary>
    public static readonly Table C = Build((2, 4, FewFine), (6, 3, FewCoarse));

    /// <summary>Table 3-B.2d: 32 kHz at 32 and 48 kbit/s a channel.</summary>
    public static readonly Table D = Build((2, 4, FewFine), (10, 3, FewCoarse));

    /// <summary>ISO/IEC 13818-3 Table B.1: every bitrate of the lower sampling frequencies.</summary>
    public static readonly Table Lsf = Build((4, 4, LowFine), (7, 3, FewCoarse), (19, 2, LowTop));

    /// <summary>The scalefactors by index, 2^(1 - i/3), as ISO/IEC 11172-3 Table 3-B.1 lists them to index 62.</summary>
    public static readonly float[] Scalefactors = MakeScalefactors();

    /// <summary>The table for a frame, chosen by its version, sampling frequency and bitrate per channel.</summary>
    public static Table For(MpegHeader header)
    {
        if (header.Version != MpegHeader.Mpeg1)
            return Lsf;
        var perChannel = header.Bitrate / header.Channels / 1000;
        if (perChannel <= 48)
            return header.SampleRate == 32000 ? D : C;
        return perChannel <= 80 || header.SampleRate == 48000 ? A : B;
    }

    /// <summary>Whether the samples of a subband with this many levels come in groups of three in one code word.</summary>
    public static bool Grouped(int levels) => levels is 3 or 5 or 9;

    /// <summary>The bits of one code word: a group of three samples where <see cref="Grouped"/>, else one sample.</summary>
    public static int CodeBits(int levels) => levels switch
    {
        3 => 5,
        5 => 7,
        9 => 10,
        _ => 31 - int.LeadingZeroCount(levels + 1),
    };

    /// <summary>The three codes, first sample first, that a grouped code word of a subband with 3, 5 or 9 levels holds.</summary>
    public static ReadOnlySpan<int> Ungroup(int levels, int word) =>
        (levels switch { 3 => GroupsOf3, 5 => GroupsOf5, _ => GroupsOf9 }).AsSpan(3 * word, 3);

    // For each code word, its codes: the word is c0 + levels·c1 + levels²·c2. The words past the last group (5 bits hold 32,
    // three samples of 3 levels only 27) can only come of damage and read as silence, the middle code.
    static readonly int[] GroupsOf3 = MakeGroups(3);
    static readonly int[] GroupsOf5 = MakeGroups(5);
    static readonly int[] GroupsOf9 = MakeGroups(9);

    static int[] MakeGroups(int levels)
    {
        var (words, groups) = (1 << CodeBits(levels), levels * levels * levels);
        var codes = new int[3 * words];
        for (var word = 0; word < words; word++)
        {
            var group = word < groups ? word : (levels * levels + levels + 1) * (levels / 2);
            (codes[3 * word], codes[3 * word + 1], codes[3 * word + 2]) = (group % levels, group / levels % levels, group / levels / levels);
        }
        return codes;
    }

    static Table Build(params (int Count, int Nbal, int[] Levels)[] runs)
    {
        var (nbal, levels) = (new List<int>(), new List<int[]>());
        foreach (var (count, bits, values) in runs)
        {
            for (var i = 0; i < count; i++)
            {
                nbal.Add(bits);
                levels.Add([0, .. values]);
            }
        }
        return new Table(nbal.Count, [.. nbal], [.. levels]);
    }

    static float[] MakeScalefactors()
    {
        var scalefactors = new float[64];
        for (var i = 0; i < scalefactors.Length; i++)
            scalefactors[i] = (float)Math.Pow(2, 1 - i / 3.0);
        return scalefactors;
    }
}
