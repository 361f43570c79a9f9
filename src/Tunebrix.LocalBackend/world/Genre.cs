namespace Tunebrix.LocalBackend;

/// <summary>One of the twelve genres. Its id is also the index of its style in the game.</summary>
public sealed record Genre(int Id, string Name)
{
    public static IReadOnlyList<Genre> All { get; } =
    [
        new(1, "Pop"), new(2, "Rock"), new(3, "Alternative"), new(4, "Metal"), new(5, "Punk"), new(6, "Folk"),
        new(7, "Hip-Hop"), new(8, "R&B"), new(9, "Country"), new(10, "Blues"), new(11, "EDM"), new(12, "K-Pop"),
    ];

    public static Genre? Find(int id) => All.ElementAtOrDefault(id - 1);

    public GenreData ToData() => new()
    {
        id = Id,
        humanName = Name,
        machineName = string.Concat(Name.Where(char.IsLetter)).ToLowerInvariant(),
        useForQuickPicks = true,
    };

    public GenreContainerData ToContainer() => new() { id = Id, genre = ToData() };
}
