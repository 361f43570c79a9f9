namespace Tunebrix.LocalBackend;

/// <summary>What <c>catalogue.txt</c> says of one artist.</summary>
sealed record CatalogueEntry(string Name, string Description, string Album, string[] Songs);

/// <summary>Reads the artists and their songs from <c>catalogue.txt</c>.</summary>
static class Catalogue
{
    public const int SongsPerArtist = 5;

    const int LinesPerArtist = 2;

    static readonly int[] TiersInGenre = [1, 2, 2, 3, 3];

    public static Artist[] Read(World world)
    {
        var lines = Embedded.Text("catalogue.txt").Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var entries = lines.Where(line => !line.StartsWith('#')).Chunk(LinesPerArtist).Select(Parse);
        var slots = Genre.All.SelectMany(_ => TiersInGenre, (genre, tier) => (Genre: genre, Tier: tier)).ToArray();
        return [.. entries.Select((entry, index) => new Artist(world, index + 1, slots[index].Genre, slots[index].Tier, entry))];
    }

    static CatalogueEntry Parse(string[] lines)
    {
        var act = lines[0].Split(" | ");
        return new CatalogueEntry(Name: act[0], Album: act[1], Description: act[2], Songs: lines[1].Split(" | "));
    }
}
