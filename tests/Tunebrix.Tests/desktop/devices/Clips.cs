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

    /// <summary>
    /// MP3s that players play, with the samples a channel that they decode to as loops join, and their rate: the first frame's,
    /// where it changes. The count is mpg123's; the README says where ffmpeg's differs.
    /// </summary>
    public static readonly TheoryData<string, int, int> Played = new()
    {
        { "tagged.mp3", 23616, 22050 }, // ID3v2 in front, ID3v1 behind
        { "cut-short.mp3", 20783, 22050 }, // LAME's header tells of more; without the encoder's and decoder's delay
        { "zeros-after-tag.mp3", 23616, 22050 }, // padding that the tag's size leaves out
        { "data-after-tag.mp3", 23616, 22050 }, // other bytes between the tag and the first frame
        { "tag-size-counts-header.mp3", 23040, 22050 }, // the size overshoots into the first frame, which is lost
        { "mid-frame.mp3", 21888, 22050 }, // the stream starts in the middle of a frame
        { "damaged-header.mp3", 160704, 16000 }, // ten seconds, one sync bit lost at two seconds
        { "damaged-frame.mp3", 26460, 44100 }, // lame at 128 kbit/s; the fifth frame of sound is noise after its header
        { "test32-size.mp2", 18432, 24000 }, // layer II from a decoder's test set; one frame's sound data is damaged
        { "sideinfo-bigvalues.mp3", 46080, 48000 }, // from the same set; one frame's side information is damaged
        { "mono-then-stereo.mp3", 39168, 44100 }, // from the same set: mono, then stereo
        { "sideinfo-size.mp3", 27648, 48000 }, // from the same set: one frame in a mono stream says that it is stereo
        { "jingle-ahead.mp3", 51840, 22050 }, // a jingle at 22.05 kHz mono ahead of a song at 44.1 kHz stereo
        { "stray-frames-ahead.mp3", 29952, 22050 }, // five frames of the jingle in random bytes ahead of the song
        { "crc-cut-short.mp3", 29999, 44100 }, // frames with a checksum, and LAME's header on the first
        { "apev2-lyricsv2-start.mp3", 16175, 44100 }, // from a tagger's test set: the same, and the frame after it damaged
    };

    // Also "loud.mp3", a square wave at full scale from sox and lame, which decodes to 1.3 times full scale, and "8khz-loud.mp3",
    // two seconds of MPEG-2.5 at 8 kHz whose loudest sample is 0.34 to ffmpeg and mpg123. The README says how each file was made.
    public static byte[] Read(string name)
    {
        using var stream = typeof(Clips).Assembly.GetManifestResourceStream($"clips/{name}") ?? throw new FileNotFoundException(name);
        var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }
}
