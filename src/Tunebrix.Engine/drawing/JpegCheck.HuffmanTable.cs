namespace Tunebrix.Engine;

partial class JpegCheck
{
    /// <summary>
    /// A DHT table: the codes of each length count up from where the shorter ones end, doubled. Codes of up to
    /// <see cref="LookaheadBits"/> bits are found in one look, as the standard decoders do; longer ones length by length.
    /// </summary>
    sealed class HuffmanTable(byte[] symbols, int[] starts, int[] ends, int[] firsts, ushort[] lookahead, ushort[] coefficients)
    {
        public const int LookaheadBits = 9;

        /// <summary>A table without codes.</summary>
        public static readonly HuffmanTable None = new([], new int[17], new int[17], new int[17], new ushort[1 << LookaheadBits],
            new ushort[1 << LookaheadBits]);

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
