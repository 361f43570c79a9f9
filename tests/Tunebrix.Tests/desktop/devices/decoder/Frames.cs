using Tunebrix.Desktop;

namespace Tunebrix.Tests;

/// <summary>The few-frame streams beside the decoder's tests, and the frames in them.</summary>
static class Frames
{
    public static byte[] Read(string name)
    {
        using var stream = typeof(Frames).Assembly.GetManifestResourceStream($"frames/{name}") ?? throw new FileNotFoundException(name);
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    /// <summary>Where each frame of a stream that holds nothing else starts, with its header.</summary>
    public static List<(int At, MpegHeader Header)> Of(byte[] stream)
    {
        var frames = new List<(int, MpegHeader)>();
        for (var at = 0; MpegHeader.Read(stream.AsSpan(at)) is { } header; at += header.Length)
            frames.Add((at, header));
        return frames;
    }

    /// <summary>Each frame decoded in turn by one decoder, its samples one after the other, and whether each decoded.</summary>
    public static (float[] Samples, bool[] Decoded) Decode(byte[] stream)
    {
        var (decoder, samples, decoded) = (new MpegDecoder(), new List<float>(), new List<bool>());
        var output = new float[1152 * 2];
        foreach (var (at, header) in Of(stream))
        {
            decoded.Add(decoder.Decode(stream.AsSpan(at, header.Length), header, output));
            samples.AddRange(output.AsSpan(0, header.Samples * header.Channels));
        }
        return ([.. samples], [.. decoded]);
    }
}
