/*
 * Builds the season card with its cover, the column of weeks and the total row. The week rows are
 * not made here, since Show adds them to rowParent as seasons need them.
 */
namespace Tunebrix.Game;

partial class UserDraftEntryElement
{
    readonly DraftBanner coverImage = new DraftBanner().LightlyWashed();
    readonly Text titleText = Kit.CardTitle().FontSize(20).Colored(Color.White);
    readonly Box liveIndicator = Kit.Pill(Theme.Highlight, "LIVE").Pin(Anchor.TopRight, 12, 12);
    readonly Box rowParent = Kit.Column(0);
    /// <summary>
    /// The only unfolded row of the card, which ShowExpandedRow places under the week that is open.
    /// </summary>
    readonly UserDraftExpandedRow expandedRow = new UserDraftExpandedRow().Hidden();
    readonly Box totalRow = Kit.Row(12).Background(Theme.RoyaltiesWash).Rounded(Theme.CardBottom).Pad(16, 0).Height(68);
    readonly Text seasonStreamsText = Kit.Caption().Colored(Theme.RoyaltiesInk);
    readonly Text seasonPayoutText = Kit.CardTitle();

    protected override Node Build()
    {
        expandedRow.joinButton.OnPress(JoinPressed);
        return this.AsColumn().AsCard().With(
            coverImage.Heading(liveIndicator, titleText).MinHeight(80).Grow(),
            rowParent.With(expandedRow),
            totalRow.With(Kit.Lines(Kit.CardTitle("Season Total"), seasonStreamsText), Kit.Royalties(seasonPayoutText)));
    }
}
