using Tunebrix.Desktop;

namespace Tunebrix.Tests;

/// <summary>
/// Streams decoded as the player decodes them, against other players' output kept beside them. Each is a few frames cut from a
/// longer file where a decoder is most likely to go wrong; `streams/README.md` says how each was made.
/// </summary>
public sealed class DecodingTests
{
    /// <summary>No sample of a valid stream may be further than this from mpg123's, in full scale.</summary>
    const double Tolerance = 1 / 1000.0;

    // The references of the encoded files are 16-bit at a quarter scale, so that a loud mix's samples past full scale are kept.
    const double CorpusScale = 8192;

    const double ConformanceScale = 32768;

    /// <summary>Encoded files with mpg123's output for each, as a player would download them.</summary>
    public static readonly TheoryData<string> Corpus =
    [
        "drums-v2-short-blocks.mp3", // lame -V 2 of drum-like bursts: short blocks, big_values 273, escape tables, main_data_begin 511
        "drums-v0-short-blocks.mp3", // the same at -V 0
        "drums-48000-v2-short-blocks.mp3", // the same at 48 kHz
        "master-v2-loudest.mp3", // a loud mix of drums and plucked chords at -V 2, its loudest frame, past full scale
        "master-v4-loudest.mp3",
        "master-v9-loudest.mp3",
        "master-b32.mp3", // the lowest and highest constant bitrates
        "master-b320.mp3",
        "white-v2-last.mp3", // the last frame of -V 2 noise, which another decoder took to 189 times full scale
        "pink-v2-last.mp3",
        "wide-md-dual.mp3", // dual channel, mono, and middle/side in every frame
        "wide-mm-mono.mp3",
        "wide-mf-mid-side.mp3",
        "sweep-mono-v4.mp3",
        "shine-44100.mp3", // another layer III encoder, which reaches 2.5 times full scale on the loud mix
        "shine-32000.mp3",
        "ffmpeg-lame-192k.mp3",
        "master-8000-v5.mp3", // every sample rate: MPEG-2.5, MPEG-2 and MPEG-1
        "master-11025-v5.mp3",
        "master-12000-v5.mp3",
        "master-16000-v5.mp3",
        "master-22050-v5.mp3",
        "master-24000-v5.mp3",
        "master-32000-v5.mp3",
        "master-44100-v5.mp3",
        "master-48000-v5.mp3",
        "twolame-joint-128.mp2", // layer II: joint, dual and mono, MPEG-1 and MPEG-2, from two encoders
        "twolame-dual-192.mp2",
        "twolame-16k-mono-32.mp2",
        "mp2-22k-64k.mp2",
        "mp2-48k-mono-96k.mp2",
    ];

    /// <summary>The conformance streams that the game plays (not free format), cut, with their own 16-bit references.</summary>
    public static readonly TheoryData<string> Conformance =
    [
        "l1-fl1.bit", "l1-fl2.bit", "l1-fl3.bit", "l1-fl4.bit", "l1-fl5.bit", "l1-fl6.bit", "l1-fl7.bit", "l1-fl8.bit",
        "l2-fl10.bit", "l2-fl11.bit", "l2-fl12.bit", "l2-fl13.bit", "l2-fl14.bit", "l2-fl15.bit", "l2-fl16.bit", "l2-test32.bit",
        "l3-compl.bit", "l3-he_32khz.bit", "l3-he_44khz.bit", "l3-he_48khz.bit", "l3-hecommon.bit", "l3-si.bit",
        "l3-si_block.bit", "l3-si_huff.bit", "l3-sin1k0db.bit", "l3-test45.bit", "l3-test46.bit",
        "M2L3_bitrate_16_all.bit", "M2L3_bitrate_22_all.bit", "M2L3_bitrate_24_all.bit", "M2L3_compl24.bit", "M2L3_noise.bit",
    ];

    [Theory]
    [MemberData(nameof(Corpus))]
    public void A_valid_stream_decodes_as_mpg123_decodes_it(string file)
    {
        var (decoded, reference) = (Decoded(file), Reference(file, CorpusScale));

        // The cut's first frames draw on main data from before it, and are silent in both.
        Assert.Equal(reference.Length, decoded.Length);
        var worst = Enumerable.Range(0, decoded.Length).MaxBy(i => Math.Abs(decoded[i] - reference[i]));
        Assert.True(Math.Abs(decoded[worst] - reference[worst]) <= Tolerance,
            $"Sample {worst} is {decoded[worst]}, where mpg123 gives {reference[worst]}.");
    }

    [Theory]
    [MemberData(nameof(Conformance))]
    public void A_conformance_stream_decodes_to_full_accuracy(string file)
    {
        // The reference is of the last frames; those before it fill the decoder's history as the whole stream would.
        var reference = Reference(file, ConformanceScale);
        var decoded = Decoded(file)[^reference.Length..];

        // Full accuracy: rounded to 16 bits, an RMS error under 2^-15 / √12 and no sample off by more than 2^-14.
        var errors = decoded.Select((sample, i) => Math.Clamp(Math.Round(sample * ConformanceScale), -32768, 32767) / ConformanceScale - reference[i]).ToArray();
        var rms = Math.Sqrt(errors.Average(error => error * error));
        Assert.True(rms < Math.Pow(2, -15) / Math.Sqrt(12), $"RMS error {rms}.");
        Assert.InRange(errors.Max(Math.Abs), 0, Math.Pow(2, -14));
    }

    static float[] Decoded(string file) => [.. Mp3.Decode(Read(file)).SelectMany(sound => sound.Samples.ToArray())];

    static double[] Reference(string file, double scale)
    {
        var bytes = Read(Path.ChangeExtension(file, ".pcm"));
        var samples = new short[bytes.Length / sizeof(short)];
        Buffer.BlockCopy(bytes, 0, samples, 0, bytes.Length);
        return [.. samples.Select(sample => sample / scale)];
    }

    static byte[] Read(string name)
    {
        using var stream = typeof(DecodingTests).Assembly.GetManifestResourceStream($"streams/{name}") ?? throw new FileNotFoundException(name);
        var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }
}
