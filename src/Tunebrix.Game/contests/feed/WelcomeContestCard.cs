/*
 * Introduces the game with a logo, three steps and a hint to scroll, all of it fixed content that
 * needs no request or cleanup.
 */
namespace Tunebrix.Game;

/// <summary>The first card of a player's first feed: the game in three lines.</summary>
public sealed class WelcomeContestCard() : OnboardingCard(Entry)
{
    /// <summary>
    /// The base card accepts an entry equal to this number, so it must differ from the tutorial's
    /// 2.
    /// </summary>
    public const int Entry = 1;

    protected override Box BuildFace() =>
        Kit.Column(12,
                Art.Logo(64).AlignSelf(Align.Center),
                Kit.Title("Welcome to Tunebrix").Colored(Color.White),
                Step(Glyph.Headphones, "Listen", "Tap a cover to hear the song."),
                Step(Glyph.MousePointerClick, "Pick", "Call the one that streams the most."),
                Step(Glyph.Trophy, "Win", "Earn Royalties and grow your label."),
                Kit.Row(4, new Icon(Glyph.ChevronsDown, 16, Theme.Passes), Kit.Tag("SCROLL TO PLAY").Colored(Theme.Passes))
                    .Justify(Align.Center))
            .Justify(Align.Stretch).AsCard().Background(Theme.Night).Pad(24, 20);

    /// <summary>
    /// Builds one line of the list, so that the three steps share the same disc, icon size and
    /// colors.
    /// </summary>
    static Box Step(Glyph glyph, string title, string text) =>
        Kit.Promise(Kit.Disc(Theme.Glass, 40, new Icon(glyph, 20, Theme.Royalties)), title, text);
}
