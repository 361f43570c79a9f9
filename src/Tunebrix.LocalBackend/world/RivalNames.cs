/*
 * Builds the 200 rivals of a world by pairing words from fixed lists. Cast crosses first names
 * with last names and moods with mascots, shuffles each set of pairs, and deals one of each to
 * every rival by index. The draws come from the world's seed, so editing a word list renames the
 * rivals of worlds that already exist.
 */
namespace Tunebrix.LocalBackend;

/// <summary>The words from which rivals and their labels are named.</summary>
static class RivalNames
{
    /// <summary>
    /// Must stay within both sets of pairs: 41 × 25 = 1025 people and 23 × 25 = 575 labels. Above
    /// 575, Cast would index past the last label.
    /// </summary>
    const int RivalCount = 200;

    public static readonly string[] Palettes =
        ["6C47FF", "FF4F8B", "0EA5A4", "F97316", "2563EB", "16A34A", "DB2777", "9333EA", "E11D48", "0891B2", "CA8A04", "4F46E5"];

    static readonly string[] FirstNames =
    [
        "Ada", "Amara", "Anders", "Bea", "Bram", "Camila", "Cleo", "Dario", "Devi", "Eli", "Esme", "Farid", "Freya", "Gus", "Hana",
        "Idris", "Ines", "Jonah", "Jun", "Kemi", "Lars", "Leila", "Luca", "Mateo", "Mei", "Nadia", "Nico", "Omar", "Pia", "Quinn",
        "Rafa", "Rosa", "Sana", "Soren", "Tariq", "Tess", "Uma", "Vik", "Willa", "Yara", "Zeke",
    ];

    static readonly string[] LastNames =
    [
        "Abara", "Bellweather", "Castell", "Dunmore", "Eastlake", "Farrow", "Galloway", "Hartline", "Ibarra", "Jansen", "Kowal",
        "Lindqvist", "Marchetti", "Nakamori", "Oyelaran", "Pemberly", "Quill", "Rasmund", "Sandoval", "Tamura", "Underhill", "Varga",
        "Whitlock", "Yoon", "Zeller",
    ];

    static readonly string[] Moods =
    [
        "Velvet", "Neon", "Crooked", "Midnight", "Golden", "Static", "Sleepy", "Electric", "Paper", "Lucky", "Feral", "Analog",
        "Cosmic", "Rusty", "Polite", "Marble", "Wobbly", "Saffron", "Thrifty", "Indigo", "Humming", "Backyard", "Turbo",
    ];

    static readonly string[] Mascots =
    [
        "Walrus", "Cactus", "Comet", "Pigeon", "Lantern", "Otter", "Teapot", "Cassette", "Mango", "Heron", "Igloo", "Badger",
        "Zeppole", "Tugboat", "Gecko", "Attic", "Pretzel", "Magpie", "Volcano", "Koala", "Turnip", "Antenna", "Llama", "Harbor", "Yeti",
    ];

    /// <summary>
    /// Joined straight onto the label, so an ending brings its own leading space. A repeated entry
    /// holds two of the ten places.
    /// </summary>
    static readonly string[] Endings = [" Records", " Records", " Sound", " Music", " Tapes", " Audio", " Wax", " & Co.", "", ""];

    public static Rival[] Cast(World world)
    {
        // One generator serves both shuffles and then the endings, so reordering these draws would
        // change the names that a seed gives.
        var chance = world.Chance("rival names");
        // Whole pairs are shuffled, so a first name may recur but no full name does.
        var people = chance.Shuffle(FirstNames.SelectMany(_ => LastNames, (first, last) => (first, last)));
        var labels = chance.Shuffle(Moods.SelectMany(_ => Mascots, (mood, mascot) => $"{mood} {mascot}"));
        // Ids are index + 1, which World.FindRival relies on when it looks at position id - 1.
        return
        [
            .. Enumerable.Range(0, RivalCount).Select(index =>
                new Rival(world, index + 1, people[index].first, people[index].last, labels[index] + chance.Pick(Endings))),
        ];
    }
}
