using System.Buffers.Binary;

namespace Tunebrix.Desktop;

/// <summary>The four bytes in front of an MPEG audio frame, which tell how long the frame is and what it holds.</summary>
/// <param name="Checked">Whether a checksum follows the header.</param>
/// <param name="Bitrate">Bits per second.</param>
/// <param name="Mode">The channel mode: stereo, joint stereo, dual channel or single channel.</param>
/// <param name="ModeExtension">In joint stereo, which of intensity and middle/side stereo are on (layer III), or from which
/// subband on the channels share their samples (layers I and II).</param>
readonly record struct MpegHeader(
    int Version, int Layer, int SampleRate, int Bitrate, ChannelMode Mode, int ModeExtension, bool Checked, int Length, int Samples)
{
    public const int Size = 4;

    /// <summary>The version field's value for MPEG-1; MPEG-2 is 2 and MPEG-2.5 is 0.</summary>
    public const int Mpeg1 = 3;

    public bool Mono => Mode == ChannelMode.SingleChannel;

    public int Channels => Mono ? 1 : 2;

    /// <summary>The sampling frequency's index within its version's three, by which the decoder's tables are looked up.</summary>
    public int SampleRateIndex => SampleRate switch { 44100 or 22050 or 11025 => 0, 48000 or 24000 or 12000 => 1, _ => 2 };

    /// <summary>
    /// Where a layer III frame's side information would end were there no checksum. An encoder's info frame starts here whether or
    /// not the frame is protected, so on a protected one its checksum overlaps the side information, which that frame does not use.
    /// </summary>
    public int SideInfoEnd => Size + (Version == 3 ? (Mono ? 17 : 32) : (Mono ? 9 : 17));

    // Kilobits per second by bitrate index 1 to 14, for MPEG-1 layers I, II, III and then MPEG-2 and 2.5 layers I, II and III.
    static readonly int[][] Bitrates =
    [
        [32, 64, 96, 128, 160, 192, 224, 256, 288, 320, 352, 384, 416, 448],
        [32, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320, 384],
        [32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320],
        [32, 48, 56, 64, 80, 96, 112, 128, 144, 160, 176, 192, 224, 256],
        [8, 16, 24, 32, 40, 48, 56, 64, 80, 96, 112, 128, 144, 160],
    ];

    static readonly int[] Mpeg1Rates = [44100, 48000, 32000];

    // The value of the emphasis field, the header's last two bits, that ISO/IEC 11172-3 reserves.
    const uint ReservedEmphasis = 2;

    /// <summary>Whether this frame has the settings of <paramref name="first"/>, as the frames of a run that shows where a stream is do.</summary>
    public bool Continues(MpegHeader first) => InStreamOf(first) && Mono == first.Mono;

    /// <summary>Whether this frame can follow <paramref name="previous"/>, from which it may differ in its channels.</summary>
    public bool InStreamOf(MpegHeader previous) =>
        (Version, Layer, SampleRate) == (previous.Version, previous.Layer, previous.SampleRate);

    /// <summary>
    /// The header at the start of <paramref name="bytes"/>; null unless it has the sync word and a value allowed in every field.
    /// Frames of free bitrate are refused too: nothing in them says where the next one starts. MPEG-2.5 is defined for layer III
    /// only, so its layers I and II are refused as players refuse them: the bytes of other files chain such headers by chance.
    /// The reserved emphasis marks no frame where a stream is looked for, but is no damage in a frame that follows one where the one
    /// before ends (<paramref name="followsFrame"/>): emphasis only tells how the sound was filtered, and the decoder does not read it.
    /// </summary>
    public static MpegHeader? Read(ReadOnlySpan<byte> bytes, bool followsFrame = false)
    {
        if (bytes.Length < Size)
            return null;
        var bits = BinaryPrimitives.ReadUInt32BigEndian(bytes);
        var version = (int)(bits >> 19) & 3; // 0: MPEG-2.5, 1: reserved, 2: MPEG-2, 3: MPEG-1
        var layer = 4 - ((int)(bits >> 17) & 3); // 4: reserved
        var bitrateIndex = (int)(bits >> 12) & 15;
        var rateIndex = (int)(bits >> 10) & 3;
        if ((bits >> 21) != 0x7FF || version == 1 || layer == 4 || bitrateIndex is 0 or 15 || rateIndex == 3)
            return null;
        if (!followsFrame && (bits & 3) == ReservedEmphasis)
            return null;
        if (version == 0 && layer != 3)
            return null;

        var mpeg1 = version == 3;
        var bitrate = 1000 * Bitrates[mpeg1 ? layer - 1 : Math.Min(layer, 2) + 2][bitrateIndex - 1];
        var sampleRate = Mpeg1Rates[rateIndex] / (version switch { 3 => 1, 2 => 2, _ => 4 });
        var padding = (int)(bits >> 9) & 1;
        var samples = layer switch { 1 => 384, 2 => 1152, _ => mpeg1 ? 1152 : 576 };
        var length = layer == 1 ? (12 * bitrate / sampleRate + padding) * 4 : samples / 8 * bitrate / sampleRate + padding;
        var (mode, extension, crc) = ((ChannelMode)(bits >> 6 & 3), (int)(bits >> 4) & 3, (bits >> 16 & 1) == 0);
        return new MpegHeader(version, layer, sampleRate, bitrate, mode, extension, crc, length, samples);
    }
}

/// <summary>The mode field of an MPEG audio header.</summary>
enum ChannelMode
{
    Stereo,
    JointStereo,
    DualChannel,
    SingleChannel,
}
