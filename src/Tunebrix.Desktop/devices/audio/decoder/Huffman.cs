using System.Runtime.CompilerServices;

namespace Tunebrix.Desktop;

/// <summary>
/// Reads a granule's quantized values: the big_values pairs of the three regions, each with its table and the escapes of its
/// linbits, then the quadruples of count1, up to where part2_3_length ends.
/// </summary>
static class Huffman
{
    // Codes of up to this many bits are found in one look-up; longer ones take a second, in a table of their prefix.
    const int FirstBits = 8;

    const int CountOneA = 32;
    const int CountOneB = 33;

    // By table (the code set of table_select, or 32 and 33 for count1): the look-up, and its first level's width in bits.
    // An entry is value << 5 | length for a codeword, or ~(offset << 5 | bits) for a second level of 2^bits entries at offset.
    static readonly int[][] Lookups = new int[34][];
    static readonly int[] LookupBits = new int[34];

    static Huffman()
    {
        for (var table = 1; table < 34; table++)
            if (HuffmanTables.Lengths(table).Length > 0)
                (Lookups[table], LookupBits[table]) = Build(table);
    }

    static (int[], int) Build(int table)
    {
        var lengths = HuffmanTables.Lengths(table);
        var codes = HuffmanTables.Codes(table);
        var width = table >= CountOneA ? 1 : HuffmanTables.Width[table];
        var longest = 0;
        foreach (var length in lengths)
            longest = Math.Max(longest, length);
        var first = Math.Min(FirstBits, longest);
        // How many bits each prefix's second level needs.
        var second = new int[1 << first];
        for (var i = 0; i < lengths.Length; i++)
            if (lengths[i] > first)
            {
                var prefix = (int)(codes[i] >> (lengths[i] - first));
                second[prefix] = Math.Max(second[prefix], lengths[i] - first);
            }
        var size = 1 << first;
        var offsets = new int[1 << first];
        for (var prefix = 0; prefix < second.Length; prefix++)
            if (second[prefix] > 0)
                (offsets[prefix], size) = (size, size + (1 << second[prefix]));
        var lookup = new int[size];
        for (var prefix = 0; prefix < second.Length; prefix++)
            if (second[prefix] > 0)
                lookup[prefix] = ~(offsets[prefix] << 5 | second[prefix]);
        for (var i = 0; i < lengths.Length; i++)
        {
            int length = lengths[i], code = (int)codes[i];
            // Pair tables hold x * width + y; the value kept is x << 4 | y, as count1's v w x y bits are kept as they are.
            var value = table >= CountOneA ? i : i / width << 4 | i % width;
            if (length <= first)
            {
                var at = code << (first - length);
                lookup.AsSpan(at, 1 << (first - length)).Fill(value << 5 | length);
            }
            else
            {
                var prefix = code >> (length - first);
                var rest = code & ((1 << (length - first)) - 1);
                var spare = second[prefix] - (length - first);
                lookup.AsSpan(offsets[prefix] + (rest << spare), 1 << spare).Fill(value << 5 | length);
            }
        }
        return (lookup, first);
    }

    // The per-frame loops are compiled optimized from the first call: a preview's first seconds are decoded before tiered
    // compilation would get to them.
    /// <summary>
    /// Decodes the values of one granule into <paramref name="values"/> (576 lines, in the order they are sent) and gives how many
    /// lines may be other than zero; the rest are zeroed. The code starts at bit <paramref name="position"/> of
    /// <paramref name="data"/> and ends by <paramref name="end"/>: a count1 quadruple whose code or signs would run past it
    /// was not sent, and the values from there on are zero.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Decode(ReadOnlySpan<byte> data, int position, in Granule g, int end, Span<int> values)
    {
        var bits = new Bits(data, position);
        var bigEnd = g.BigValues * 2;
        var region1 = Math.Min(g.Region1Start, bigEnd);
        var region2 = Math.Min(g.Region2Start, bigEnd);
        var i = 0;
        for (var region = 0; region < 3; region++)
        {
            var to = Math.Max(i, region switch { 0 => region1, 1 => region2, _ => bigEnd });
            var table = g.TableSelect[region];
            if (table == 0)
            {
                values[i..to].Clear();
                i = to;
                continue;
            }
            var set = table < 16 ? table : table < 24 ? 16 : 24;
            var (lookup, first) = (Lookups[set], LookupBits[set]);
            var linbits = HuffmanTables.Linbits[table];
            for (; i < to; i += 2)
            {
                bits.Fill();
                var pair = bits.Symbol(lookup, first);
                int x = pair >> 4, y = pair & 15;
                if (x == 15 && linbits > 0)
                    x += (int)bits.Take(linbits);
                if (x != 0 && bits.Take(1) != 0)
                    x = -x;
                if (y == 15 && linbits > 0)
                    y += (int)bits.Take(linbits);
                if (y != 0 && bits.Take(1) != 0)
                    y = -y;
                (values[i], values[i + 1]) = (x, y);
            }
        }
        i = CountOne(ref bits, g.Count1TableSelect == 0 ? CountOneA : CountOneB, end, i, values);
        values[i..].Clear();
        return i;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static int CountOne(ref Bits bits, int table, int end, int i, Span<int> values)
    {
        var (lookup, first) = (Lookups[table], LookupBits[table]);
        for (; i + 4 <= 576 && bits.Position < end; i += 4)
        {
            bits.Fill();
            var quad = bits.Symbol(lookup, first);
            if (bits.Position >= end)
                return i;
            for (var k = 0; k < 4; k++)
            {
                var v = quad >> (3 - k) & 1;
                if (v != 0)
                {
                    if (bits.Position >= end)
                    {
                        values[(i + k)..(i + 4)].Clear();
                        return i + 4;
                    }
                    if (bits.Take(1) != 0)
                        v = -1;
                }
                values[i + k] = v;
            }
        }
        return i;
    }

    /// <summary>
    /// The bits ahead, most significant first in a word that <see cref="Fill"/> tops up a byte at a time: enough for a pair's
    /// codeword, escapes and signs. Past the data it reads zeros.
    /// </summary>
    ref struct Bits
    {
        readonly ReadOnlySpan<byte> data;
        ulong word;
        int held;
        int next;

        public Bits(ReadOnlySpan<byte> data, int position)
        {
            this.data = data;
            next = position >> 3;
            Fill();
            Take(position & 7);
        }

        public readonly int Position => next * 8 - held;

        public void Fill()
        {
            for (; held <= 56; held += 8, next++)
                word |= (ulong)((uint)next < (uint)data.Length ? data[next] : 0) << (56 - held);
        }

        public uint Take(int count)
        {
            var taken = (uint)(word >> 1 >> (63 - count)); // count may be 0
            (word, held) = (word << count, held - count);
            return taken;
        }

        public int Symbol(int[] lookup, int first)
        {
            var entry = lookup[(int)(word >> (64 - first))];
            if (entry < 0)
            {
                var node = ~entry;
                var more = node & 31;
                entry = lookup[(node >> 5) + (int)(word << first >> (64 - more))];
            }
            Take(entry & 31);
            return entry >> 5;
        }
    }
}
