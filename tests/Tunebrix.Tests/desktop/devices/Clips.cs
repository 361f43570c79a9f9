namespace Tunebrix.Tests;

/// <summary>
/// Sound files that other programs made, as a server might hand them out for previews. The ones that are no MPEG audio were
/// chosen among many of their kind for holding, by chance, a few sync words that a lax reader takes for frames.
/// </summary>
static class Clips
{
    /// <summary>Files that must not play: each is no MPEG audio, though its bytes hold something like a frame.</summary>
    public static readonly TheoryData<string> NotMpeg =
    [
        "noise.ogg", // oggenc: Vorbis, pink noise
        "noise.webm", // ffmpeg: Opus at 48 kbit/s in WebM; a lax reader decodes it to 4.7 times full scale
        "noise.flac", // flac: pink noise at 8 kHz
        "noise.aac", // ffmpeg: AAC in ADTS frames, whose sync word is that of MPEG audio but for the layer
        "random.bin", // random bytes; a lax reader decodes them to 47 times full scale
    ];

    // Also: "cut-short.mp3", the first 55% of two seconds from lame -V 9, whose header still tells of two seconds;
    // "tagged.mp3", a second from lame with an ID3v2 tag in front and an ID3v1 tag behind; "loud.mp3", a square wave at full
    // scale from sox and lame, which decodes to 1.3 times full scale.
    public static byte[] Read(string name)
    {
        using var stream = typeof(Clips).Assembly.GetManifestResourceStream($"clips/{name}") ?? throw new FileNotFoundException(name);
        var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }
}
