using System.Text;

namespace Tunebrix.LocalBackend;

/// <summary>Reads the files that the project file embeds in the assembly.</summary>
static class Embedded
{
    public static string Text(string name) => Encoding.UTF8.GetString(Read(name) ?? throw new FileNotFoundException(null, name));

    public static byte[]? Read(string name)
    {
        using var stream = typeof(Embedded).Assembly.GetManifestResourceStream(name);
        if (stream is null)
            return null;

        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
