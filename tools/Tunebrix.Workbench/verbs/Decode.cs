using System.Runtime.InteropServices;
using Tunebrix.Desktop;

namespace Tunebrix.Workbench;

/// <summary>
/// Decodes an MPEG audio file as the player does, every frame with the encoder's silence left in, to interleaved 32-bit floats
/// in the file's channels: the form other players' raw output takes, so that the two can be compared sample by sample.
/// </summary>
static class Decode
{
    public static void Run(string input, string output)
    {
        using var file = File.Create(output);
        foreach (var sound in Mp3.Decode(File.ReadAllBytes(input)))
            file.Write(MemoryMarshal.AsBytes(sound.Samples.Span));
    }
}
