/*
 * Draws one scene for each tutorial by arranging the shared pieces, such as Cover, Strip and
 * Winnings, inside a Frame. Nothing is computed from game data: names, amounts, bar heights and
 * shares are typed in, so figures that belong together have to be kept in step by hand. Each
 * method returns a new tree of nodes, which can serve as the picture of a TutorialModal.Lesson.
 * Fading marks what is not chosen or not in focus, and a tick marks what is.
 */
using static Tunebrix.Game.GenreStyle.GenreID;

namespace Tunebrix.Game;

/// <summary>The tutorials' pictures: small, simplified scenes from the game, with made-up names and figures.</summary>
static partial class TutorialPictures
{
    public static Node Feed() => Frame(
        Song(ROCK, "Glass Elevator").Faded(0.4f).Margin(16, 0),
        Strip(
            Cover(POP, 56).With(Disc(Glyph.Play, Theme.Smoke, 28)),
            Kit.Lines(Kit.Name("Paper Lanterns"), Kit.Caption("Now playing")),
            new Icon(Glyph.AudioLines, 26, Theme.Accent)).Pad(10),
        Song(EDM, "Neon Undertow").Faded(0.4f).Margin(16, 0));

    public static Node ContestKinds() => Frame(Kit.Split(
        8,
        Captioned(Disc(Glyph.ChartColumn, Theme.Highlight, 64), "Challenges"),
        Captioned(Disc(Glyph.Zap, Theme.Royalties, 64), "Quick Picks"),
        Captioned(Disc(Glyph.Crown, Theme.Rise, 64), "Fantasy")));

    /// <summary>
    /// The places are typed in, not sorted, so the earnings must fall from row to row. The negative
    /// margin makes the player's own row wider than its neighbours.
    /// </summary>
    public static Node Rankings() => Frame(
        Standing(1, HIPHOP, "Comet Beatz", "52,400", rising: true).Faded(0.75f),
        Standing(2, POP, "Your label", "50,650", rising: true).Outlined(Theme.Royalties, 3).Margin(-6, 0),
        Standing(3, BLUES, "Lil Narwhal", "48,900", rising: false).Faded(0.75f));

    public static Node Label() => Frame(
        Cover(ALL_GENRES, 64).Round().Outlined(Color.White, 3),
        Centred(8, White("Your label", 17), Kit.Pill(Theme.RoyaltiesWash, Kit.Tag("LVL 7").Colored(Theme.RoyaltiesInk))),
        Kit.Split(0, Captioned(White("46,200", 17), "Earned").Gap(0), Captioned(White("128", 17), "Followers").Gap(0)).Margin(32, 0));

    public static Node QuickPick() => Frame(
        Centred(16, Ticked(Cover(POP, 88)), White("VS", 20), Cover(BLUES, 88).Faded(0.6f)),
        Winnings("+150").Margin(top: 8));

    /// <summary>
    /// The three winnings add up to the total: 500 + 150 + 1,000 = 1,650. The same amounts appear
    /// in Challenge, QuickPick and MostStreams.
    /// </summary>
    public static Node Earnings() => Frame(
        Centred(6, Winnings("+500"), Winnings("+150"), Winnings("+1,000")),
        new Icon(Glyph.ChevronDown, 24, Theme.MutedOnInk),
        Centred(8, Art.Coin(48), White("1,650", 40)));

    public static Node Level() => Frame(
        Glowing(Art.Star(72), 88),
        Progress(0.7f).Margin(top: 8),
        Kit.Row(0, White("LVL 7"), Kit.Spacer(), White("LVL 8")));

    public static Node Challenge() => Frame(
        Centred(12, Cover(EDM, 60).Faded(0.6f), Ticked(Cover(POP, 100)), Cover(HIPHOP, 60).Faded(0.6f)),
        Centred(8, new Icon(Glyph.AudioLines, 22, Color.White), Winnings("+500")).Margin(top: 8));

    /// <summary>
    /// The four prices come to 9,000 and 1,000 is left, so the budget is 10,000 and the meter
    /// stands at 0.9. Changing a price means changing the text and the meter too.
    /// </summary>
    public static Node Draft() => Frame(
        Kit.Split(
            4,
            Captioned(Cover(POP, 46).Round(), "4,000"),
            Captioned(Cover(EDM, 46).Round(), "2,500"),
            Captioned(Cover(HIPHOP, 46).Round(), "1,500"),
            Captioned(Cover(FOLK, 46).Round(), "1,000"),
            Captioned(Disc(Glyph.UserPlus, Theme.Glass, 46), "Open")),
        Progress(0.9f).Margin(top: 12),
        Kit.Row(0, White("Budget"), Kit.Spacer(), White("1,000 left")));

    /// <summary>
    /// The shine here is 1.6 * 128 = 204.8 high, more than the frame's 184, so the frame clips its
    /// top and bottom.
    /// </summary>
    public static Node Purchase() =>
        Frame(Glowing(Ticked(Disc(Glyph.Package, Theme.Highlight, 88).Rounded(Theme.SheetRadius)).Size(88), 128));

    /// <summary>
    /// The rewards follow the bar heights: 88 earns 1,000, 62 earns 400 and 44 earns 100, while the
    /// two lowest pass null and have nothing on top.
    /// </summary>
    public static Node MostStreams() => Frame(Chart(
        Bar(White("+100"), 44, best: false, Cover(EDM, 40)),
        Bar(null, 24, best: false, Cover(FOLK, 40)),
        Bar(White("+1,000"), 88, best: true, Cover(POP, 40)),
        Bar(White("+400"), 62, best: false, Cover(HIPHOP, 40)),
        Bar(null, 14, best: false, Cover(RB, 40))));

    /// <summary>
    /// The shares are the hearts out of 14, rounded: 7 is 50%, 4 is 28.6% and 3 is 21.4%. Votes
    /// does not check that they match.
    /// </summary>
    public static Node CrowdFavorite() => Frame(Votes(POP, 7, "50%"), Votes(EDM, 4, "29%").Faded(0.7f), Votes(FOLK, 3, "21%").Faded(0.7f));

    public static Node Genres() => Frame(
        Centred(12, Cover(ROCK, 48).Faded(0.45f), Ticked(Cover(POP, 64)), Cover(COUNTRY, 48).Faded(0.45f), Ticked(Cover(EDM, 64))),
        Centred(12, Cover(BLUES, 48).Faded(0.45f), Cover(METAL, 48).Faded(0.45f), Ticked(Cover(HIPHOP, 64)), Cover(FOLK, 48).Faded(0.45f))
            .Margin(top: 4));

    /// <summary>
    /// Size and top margin make 92 for both side trophies (52 + 40 and 44 + 48), so a new size
    /// needs a new margin to keep them level.
    /// </summary>
    public static Node Prize() => Frame(Centred(
        24,
        Art.Trophy(52, place: 2).Margin(top: 40),
        Glowing(Art.Trophy(100), 108).With(Disc(Glyph.Gift, Theme.Highlight, 36).Pin(Anchor.BottomRight)),
        Art.Trophy(44, place: 3).Margin(top: 48)));

    /// <summary>
    /// The enum is written with its outer type because this file's using imports only its members.
    /// Many takes a function, so each heart is a node of its own.
    /// </summary>
    static Box Votes(GenreStyle.GenreID genre, int hearts, string share) => Strip(
        Cover(genre, 32),
        Kit.Row(3, Kit.Many(hearts, () => Disc(Glyph.Heart, Theme.Highlight, 20))).Grow(),
        Kit.Tag(share).Colored(Theme.Ink));
}
