/*
 * Lays out the card of a running entry: a banner with title and points, the signed artists, and
 * the swap and collect buttons above the collection meter. Fill and UpdateCollectLabel supply the
 * changing values.
 */
namespace Tunebrix.Game;

partial class UserDraftPicksElement
{
    readonly DraftBanner contestImage = new();
    readonly Text draftTitle = Kit.Name().Colored(Color.White);
    readonly CounterTextObject totalPoints = new(Kit.CardTitle().Colored(Theme.Passes));
    readonly SignedArtistElement[] signedArtists = DraftRecords.Slots(() => new SignedArtistElement());

    readonly Meter collectButtonFill = new Meter(Theme.Rise, Theme.Line).Height(6);
    readonly Text timeToCollectLabel = Kit.Caption().Centered();
    readonly PillButton collectButton = Kit.PrimaryButton("COLLECT");
    readonly PillButton redraftButton = Kit.SecondaryButton();

    /// <summary>
    /// The label's fixed height of 16 keeps the card from jumping while the text is empty.
    /// </summary>
    protected override Node Build() =>
        this.AsColumn().AsCard().With(
            contestImage.Heading(Kit.Row(8, draftTitle.Grow(), totalPoints)),
            Kit.Column(
                12,
                Kit.Split(2, signedArtists).Margin(-8, 0),
                Kit.Row(8, redraftButton.OnPress(SwapPressed), collectButton.Grow().OnPress(CollectPressed)),
                Kit.Column(6, collectButtonFill, timeToCollectLabel.Height(16))).Pad(16, 12));
}
