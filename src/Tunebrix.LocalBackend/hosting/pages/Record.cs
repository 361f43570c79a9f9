using System.Buffers.Binary;
using System.Text;

namespace Tunebrix.LocalBackend;

/// <summary>
/// A row's values as the record format writes them: a header of varints, its own size first and then a serial type for each
/// column, and the columns' bodies after it in the same order.
/// </summary>
static class Record
{
    /// <summary>Serial types from 12 up are blobs (even) and texts (odd) of (type − 12) / 2 or (type − 13) / 2 bytes.</summary>
    const long FirstSized = 12;

    /// <summary>
    /// The values of a record: null, long, double, string or byte[]. Null where its header cannot be read or a column other
    /// than the last runs past the payload; a last text or blob that is cut short keeps what is there.
    /// </summary>
    public static object?[]? Read(ReadOnlySpan<byte> payload, Encoding text)
    {
        var (headerSize, length) = Varint.Read(payload);
        if (length == 0 || headerSize < length || headerSize > payload.Length)
            return null;
        var types = new List<long>();
        for (var at = length; at < headerSize;)
        {
            var (type, read) = Varint.Read(payload[at..(int)headerSize]);
            if (read == 0 || type is 10 or 11)
                return null;
            types.Add(type);
            at += read;
        }
        var values = new object?[types.Count];
        var body = (int)headerSize;
        for (var column = 0; column < types.Count; column++)
        {
            var size = BodySize(types[column]);
            if (size > payload.Length - body && (column < types.Count - 1 || types[column] < FirstSized))
                return null;
            var bytes = payload.Slice(body, (int)Math.Min(size, payload.Length - body));
            values[column] = Value(types[column], bytes, text);
            body += bytes.Length;
        }
        return values;
    }

    static long BodySize(long type) => type switch
    {
        0 or 8 or 9 => 0,
        >= 1 and <= 4 => type,
        5 => 6,
        6 or 7 => 8,
        _ => (type - FirstSized) / 2,
    };

    static object? Value(long type, ReadOnlySpan<byte> bytes, Encoding text) => type switch
    {
        0 => null,
        >= 1 and <= 6 => Integer(bytes),
        7 => BinaryPrimitives.ReadDoubleBigEndian(bytes),
        8 => 0L,
        9 => 1L,
        _ when type % 2 == 0 => bytes.ToArray(),
        _ => text.GetString(bytes),
    };

    /// <summary>A big-endian two's-complement integer of one to eight bytes.</summary>
    static long Integer(ReadOnlySpan<byte> bytes)
    {
        var value = (long)(sbyte)bytes[0];
        foreach (var next in bytes[1..])
            value = (value << 8) | next;
        return value;
    }
}
