using System.Buffers.Binary;

namespace Tunebrix.Desktop;

/// <summary>
/// The frame that an encoder puts in front of the sound to describe the stream (Xing, Info or VBRI), which holds no sound; with
/// LAME's extension of it, also how many samples of silence the encoder added at either end, which players leave out.
/// </summary>
readonly record struct InfoFrame(int Length, long? Frames, int? Delay, int Padding)
{
    // A decoder's output lags the encoder's input by this many samples, which players leave out with the encoder's own.
    const int DecoderDelay = 529;

    const int VbriAt = MpegHeader.Size + 32;

    const int TocBytes = 100;

    /// <summary>The samples at the start of the decoded sound that are no part of the song.</summary>
    public int LeadIn => Delay is { } delay ? delay + DecoderDelay : 0;

    /// <summary>
    /// The samples at the end of the decoded sound that are no part of the song, as long as the sound frames at hand are the ones
    /// the encoder counted: a download cut short lacks that end, and one that goes on has more song after it.
    /// </summary>
    public int LeadOut(long frames) => Delay is not null && Frames == frames ? Math.Max(0, Padding - DecoderDelay) : 0;

    /// <summary>The info frame that <paramref name="clip"/> starts with; null when its first frame holds sound.</summary>
    public static InfoFrame? Read(ReadOnlySpan<byte> clip)
    {
        if (MpegHeader.Read(clip) is not { Layer: 3 } header || header.Length > clip.Length)
            return null;
        var frame = clip[..header.Length];
        return Xing(frame, header.SideInfoEnd) ?? Vbri(frame);
    }

    // Xing and Info differ only in whether the bitrate varies. Each field is there when its flag says so, and LAME's extension
    // (or that of the encoders that copied it) follows the last of them.
    static InfoFrame? Xing(ReadOnlySpan<byte> frame, int at)
    {
        if (frame.Length < at + 8 || !(frame[at..].StartsWith("Xing"u8) || frame[at..].StartsWith("Info"u8)))
            return null;
        var flags = BinaryPrimitives.ReadUInt32BigEndian(frame[(at + 4)..]);
        at += 8;
        long? frames = null;
        if ((flags & 1) != 0 && frame.Length >= at + 4)
            frames = BinaryPrimitives.ReadUInt32BigEndian(frame[at..]);
        at += ((flags & 1) != 0 ? 4 : 0) + ((flags & 2) != 0 ? 4 : 0) + ((flags & 4) != 0 ? TocBytes : 0) + ((flags & 8) != 0 ? 4 : 0);
        var lame = frame.Length >= at + 24 ? frame.Slice(at, 24) : [];
        if (!(lame.StartsWith("LAME"u8) || lame.StartsWith("Lavf"u8) || lame.StartsWith("Lavc"u8)))
            return new InfoFrame(frame.Length, frames, null, 0);
        var delays = lame[21] << 16 | lame[22] << 8 | lame[23];
        return new InfoFrame(frame.Length, frames, delays >> 12, delays & 0xFFF);
    }

    // A Fraunhofer header's delay is not the encoder's silence that LAME's names, and players differ on it: the sound is left as
    // it is decoded.
    static InfoFrame? Vbri(ReadOnlySpan<byte> frame) =>
        frame.Length >= VbriAt + 4 && frame[VbriAt..].StartsWith("VBRI"u8) ? new InfoFrame(frame.Length, null, null, 0) : null;
}
