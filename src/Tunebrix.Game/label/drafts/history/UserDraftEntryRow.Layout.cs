/*
 * Lays out one week's row: a button of collapsed height that holds the text lines, the artist
 * pictures and the royalty boxes. Build adds the alternatives for every state at once, and the
 * Setup methods then switch their Active flags, so a change of state creates no nodes.
 */
namespace Tunebrix.Game;

partial class UserDraftEntryRow
{
    /// <summary>
    /// Dimming is off because Setup disables the button in several states and fades the title by
    /// itself.
    /// </summary>
    readonly Button button = Kit.Pressable().Rounded(0).Pad(16, 0).Set(row => row.DimsWhenDisabled = false);
    readonly Text titleText = Kit.Name();
    readonly Text streamText = Kit.Caption();
    readonly Text startTimeText = Kit.Caption();
    readonly Text missedEntryObject = Kit.Tag("Missed");
    readonly Box timeObject = Kit.Row(4);
    readonly Meter timeFill = new Meter(Theme.Rise, Theme.Line) { Ring = 2.5f }.Size(12);
    readonly Text dateText = Kit.Caption().Colored(Theme.Rise);
    readonly ArtistPictures artistPics = new(size: 26, gap: -5);
    readonly Text royaltyText = Kit.Name();
    readonly Box royaltyObject = Kit.Stack();
    readonly Box emptyRoyaltyObject = Kit.Royalties(Kit.Name("?").Colored(Theme.Muted));

    protected override Node Build() =>
        this.Clipped().With(
            Kit.Divider().Dock(Anchor.Top),
            button.Dock(Anchor.Top).Height(COLLAPSED_HEIGHT).OnPress(ButtonPressed).With(
                Kit.Lines(titleText, streamText, startTimeText, timeObject.With(timeFill, dateText)),
                artistPics,
                missedEntryObject,
                royaltyObject.With(Kit.Royalties(royaltyText)),
                emptyRoyaltyObject));
}
