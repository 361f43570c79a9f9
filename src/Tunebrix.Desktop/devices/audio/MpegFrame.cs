using NLayer;

namespace Tunebrix.Desktop;

/// <summary>
/// One frame of a clip as the decoder reads it, so that it is handed exactly the frames that were found, one at a time, and never
/// what lies between them.
/// </summary>
sealed class MpegFrame(byte[] data) : IMpegFrame
{
    int start, end, next, bitsHeld;
    ulong bits;

    public MpegHeader Header { get; private set; }

    public int SampleRate => Header.SampleRate;

    public int SampleRateIndex => data[start + 2] >> 2 & 3;

    public int FrameLength => Header.Length;

    public int BitRate => Header.Bitrate;

    public MpegVersion Version => Header.Version switch
    {
        3 => MpegVersion.Version1,
        2 => MpegVersion.Version2,
        _ => MpegVersion.Version25,
    };

    public MpegLayer Layer => (MpegLayer)Header.Layer;

    public MpegChannelMode ChannelMode => (MpegChannelMode)(data[start + 3] >> 6);

    public int ChannelModeExtension => data[start + 3] >> 4 & 3;

    public int SampleCount => Header.Samples;

    public int BitRateIndex => data[start + 2] >> 4;

    public bool IsCopyrighted => (data[start + 3] & 8) != 0;

    public bool HasCrc => Header.Checked;

    public bool IsCorrupted => false;

    /// <summary>Points this reader at the frame whose header is at <paramref name="at"/>.</summary>
    public void MoveTo(int at, MpegHeader header)
    {
        (start, end, Header) = (at, at + header.Length, header);
        Reset();
    }

    public void Reset() => (next, bits, bitsHeld) = (start + MpegHeader.Size + (HasCrc ? 2 : 0), 0, 0);

    public int ReadBits(int bitCount)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(bitCount is >= 1 and <= 32, true);
        while (bitsHeld < bitCount)
        {
            if (next >= end)
                return -1;
            (bits, bitsHeld) = (bits << 8 | data[next++], bitsHeld + 8);
        }
        bitsHeld -= bitCount;
        return (int)(bits >> bitsHeld & ((1UL << bitCount) - 1));
    }
}
