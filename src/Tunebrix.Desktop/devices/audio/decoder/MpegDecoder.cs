namespace Tunebrix.Desktop;

/// <summary>
/// Decodes one frame at a time, keeping what carries over between frames (layer III's main data and overlap, each channel's
/// filter bank).
/// </summary>
sealed class MpegDecoder
{
    readonly Synthesis[] synthesis = [new(), new()];
    readonly LayerOne layerOne = new();
    readonly LayerTwo layerTwo = new();
    readonly LayerThree layerThree = new();
    int channels = 2;

    /// <summary>
    /// frame: the whole frame, header included (header.Length bytes). output: header.Samples * header.Channels interleaved
    /// samples. False where the frame cannot be decoded (a CRC that does not match, fields past the frame's end, a reserved
    /// allocation or table, main data that the frames before did not hold); the output is then zeros and the caller decides
    /// what to do.
    /// </summary>
    public bool Decode(ReadOnlySpan<byte> frame, MpegHeader header, Span<float> output)
    {
        output = output[..(header.Samples * header.Channels)];
        // A second channel that comes back after mono frames starts afresh rather than from what it held before them.
        if (header.Channels > channels)
            synthesis[1].Reset();
        channels = header.Channels;
        var decoded = frame.Length >= header.Length && header.Layer switch
        {
            1 => layerOne.Decode(frame[..header.Length], header, synthesis, output),
            2 => layerTwo.Decode(frame[..header.Length], header, synthesis, output),
            _ => layerThree.Decode(frame[..header.Length], header, synthesis, output),
        };
        if (!decoded)
            output.Clear();
        return decoded;
    }

    /// <summary>As after a break in the stream: forgets the reservoir, the overlap and the filter banks' history.</summary>
    public void Reset()
    {
        foreach (var bank in synthesis)
            bank.Reset();
        layerThree.Reset();
    }
}
