namespace Tunebrix.LocalBackend;

/// <summary>The MP3 loops that stand in for songs. They are made by tools/previews/make.py and embedded in the assembly.</summary>
static class Previews
{
    const int LoopsPerGenre = 3;

    /// <summary>In the order of the genre ids, which start at 1.</summary>
    static readonly string[] Genres =
        ["pop", "rock", "alternative", "metal", "punk", "folk", "hiphop", "rnb", "country", "blues", "edm", "kpop"];

    public static string NameFor(int genreId, int songId) =>
        $"{Genres.ElementAtOrDefault(genreId - 1) ?? Genres[0]}-{(uint)songId % LoopsPerGenre + 1}.mp3";

    public static byte[]? Find(string name) => Embedded.Read($"previews/{name}");
}
