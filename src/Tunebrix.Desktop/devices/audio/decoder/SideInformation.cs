using System.Runtime.CompilerServices;

namespace Tunebrix.Desktop;

/// <summary>Three values, one for each region or each short window.</summary>
[InlineArray(3)]
struct Three
{
    int element;
}

/// <summary>What the side information says of one granule of one channel, in the standard's fields.</summary>
struct Granule
{
    public int Part23Length; // part2_3_length: bits of scalefactors and Huffman code
    public int BigValues; // big_values: pairs of values coded with the three region tables
    public int GlobalGain;
    public int ScalefacCompress;
    public bool WindowSwitchingFlag;
    public int BlockType; // 0 normal, 1 start, 2 short, 3 stop
    public bool MixedBlockFlag;
    public Three TableSelect;
    public Three SubblockGain;
    public bool Preflag;
    public int ScalefacScale;
    public int Count1TableSelect;

    /// <summary>The first line of region 1 and of region 2, from region0_count and region1_count or implied by the block type.</summary>
    public int Region1Start;
    public int Region2Start;

    public readonly bool ShortBlocks => WindowSwitchingFlag && BlockType == 2;
}

/// <summary>The side information of a layer III frame: where its main data starts and how each granule is coded.</summary>
sealed class SideInformation
{
    public int MainDataBegin;

    /// <summary>scfsi of each channel, four bits with band group 0 in the highest (MPEG-1 only).</summary>
    public readonly int[] Scfsi = new int[2];

    /// <summary>The granules at granule * 2 + channel.</summary>
    public readonly Granule[] Granules = new Granule[4];

    /// <summary>
    /// Reads the side information that follows the header (and the checksum). False where the fields say what a stream never
    /// says: big_values past the 576 lines, a reserved Huffman table, or window switching with block_type 0.
    /// </summary>
    public bool Read(ref BitReader bits, MpegHeader header)
    {
        var mpeg1 = header.Version == MpegHeader.Mpeg1;
        var channels = header.Channels;
        MainDataBegin = (int)bits.Read(mpeg1 ? 9 : 8);
        bits.Skip(mpeg1 ? (channels == 1 ? 5 : 3) : (channels == 1 ? 1 : 2)); // private_bits
        if (mpeg1)
            for (var ch = 0; ch < channels; ch++)
                Scfsi[ch] = (int)bits.Read(4);
        var longBands = LayerThreeTables.LongBands[LayerThreeTables.RateNumber(header)];
        var shortBands = LayerThreeTables.ShortBands[LayerThreeTables.RateNumber(header)];
        for (var gr = 0; gr < (mpeg1 ? 2 : 1); gr++)
            for (var ch = 0; ch < channels; ch++)
                if (!ReadGranule(ref bits, ref Granules[gr * 2 + ch], header, longBands, shortBands))
                    return false;
        return !bits.Overrun;
    }

    static bool ReadGranule(ref BitReader bits, ref Granule g, MpegHeader header, short[] longBands, short[] shortBands)
    {
        var mpeg1 = header.Version == MpegHeader.Mpeg1;
        g.Part23Length = (int)bits.Read(12);
        g.BigValues = (int)bits.Read(9);
        g.GlobalGain = (int)bits.Read(8);
        g.ScalefacCompress = (int)bits.Read(mpeg1 ? 4 : 9);
        g.WindowSwitchingFlag = bits.ReadBit();
        if (g.WindowSwitchingFlag)
        {
            g.BlockType = (int)bits.Read(2);
            g.MixedBlockFlag = bits.ReadBit();
            g.TableSelect[0] = (int)bits.Read(5);
            g.TableSelect[1] = (int)bits.Read(5);
            g.TableSelect[2] = 0;
            for (var w = 0; w < 3; w++)
                g.SubblockGain[w] = (int)bits.Read(3);
            if (g.BlockType == 0)
                return false;
            // region0_count and region1_count are implied: region 0 holds the first three short bands of each window, or the
            // first eight long bands; region 1 the rest. Mixed blocks of MPEG-2 split where short ones do, as players split them.
            var shortSplit = g.BlockType == 2 && (!g.MixedBlockFlag || header.Version == 2);
            g.Region1Start = shortSplit ? 3 * shortBands[3] : longBands[8];
            g.Region2Start = 576;
        }
        else
        {
            for (var r = 0; r < 3; r++)
                g.TableSelect[r] = (int)bits.Read(5);
            g.SubblockGain = default;
            (g.BlockType, g.MixedBlockFlag) = (0, false);
            var region0Count = (int)bits.Read(4);
            var region1Count = (int)bits.Read(3);
            g.Region1Start = longBands[region0Count + 1];
            g.Region2Start = region0Count + region1Count + 2 > 22 ? 576 : longBands[region0Count + region1Count + 2];
        }
        g.Preflag = mpeg1 && bits.ReadBit(); // MPEG-2 derives it from scalefac_compress
        g.ScalefacScale = (int)bits.Read(1);
        g.Count1TableSelect = (int)bits.Read(1);
        if (g.BigValues > 288)
            return false;
        // A reserved table is damage where it codes values; an unused region's table_select says nothing.
        var used = (g.BigValues > 0, g.BigValues * 2 > g.Region1Start, g.BigValues * 2 > g.Region2Start);
        return !(used.Item1 && g.TableSelect[0] is 4 or 14 || used.Item2 && g.TableSelect[1] is 4 or 14
            || used.Item3 && g.TableSelect[2] is 4 or 14);
    }
}
