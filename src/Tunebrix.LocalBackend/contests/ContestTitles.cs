/*
 * Makes up the display title of a newly opened contest from fixed word lists. Schedule.Open calls
 * Draw with the chance it also uses for the start time, then stores the title with the contest, so
 * a title is drawn once and later edits here leave existing contests as they are.
 */
namespace Tunebrix.LocalBackend;

/// <summary>Names contests, such as "Mosh Pit Derby": a word of the genre and a word of the format.</summary>
static class ContestTitles
{
    /// <summary>By genre id; the first row is for mixed genres.</summary>
    static readonly string[][] Themes =
    [
        ["Shuffle", "Mixtape", "Jukebox", "Crossover", "Festival", "Airwave", "Road Trip", "All-Star"],
        ["Bubblegum", "Glitter", "Earworm", "Hairbrush Mic", "Big Chorus", "Summer Crush", "Pop Royalty"],
        ["Power Chord", "Stadium", "Garage", "Air Guitar", "Full Stack", "Leather Jacket", "Drum Solo"],
        ["Shoegaze", "College Radio", "Cardigan", "Fuzz Pedal", "Rainy Day", "Basement Show", "Tote Bag"],
        ["Headbanger", "Blast Beat", "Molten", "Double Kick", "Dragonfire", "Battle Vest", "Drop-D"],
        ["Mosh Pit", "Safety Pin", "Three-Chord", "Stage Dive", "Mohawk", "Skate Park", "Photocopy"],
        ["Campfire", "Front Porch", "Fingerpicking", "Harvest", "Open Mic", "Woodsmoke", "Banjo"],
        ["Cypher", "Boom Bap", "Block Party", "Freestyle", "Crate Digger", "Sixteen Bars", "Subwoofer"],
        ["Slow Jam", "Candlelight", "Velvet", "Falsetto", "After Hours", "Silk Sheet", "Love Letter"],
        ["Honky-Tonk", "Tailgate", "Rodeo", "Dirt Road", "Rhinestone", "Two-Step", "Pedal Steel"],
        ["Twelve-Bar", "Juke Joint", "Crossroads", "Bottleneck", "Delta", "Harmonica", "Freight Train"],
        ["Bass Drop", "Warehouse", "Laser", "Glow Stick", "Sunrise Set", "Strobe", "Four-on-the-Floor"],
        ["Comeback", "Lightstick", "Dance Break", "Fan Chant", "Photocard", "Rookie", "Ending Fairy"],
    ];

    /// <summary>
    /// Formats without songs, the articles, use their title alone. The rest need a genreId from 0
    /// to 12 that indexes Themes, so a new genre needs a new row: id 5 with the "daily" format can
    /// give "Mosh Pit Derby".
    /// </summary>
    public static string Draw(Chance chance, ContestFormat format, int genreId) =>
        format.SongCount == 0 ? chance.Pick(format.Titles) : $"{chance.Pick(Themes[genreId])} {chance.Pick(format.Titles)}";
}
