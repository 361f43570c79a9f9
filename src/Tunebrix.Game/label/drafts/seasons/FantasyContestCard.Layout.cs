/*
 * Lays out the card's face: a banner with the remaining time and titles, then the calendar, the
 * top prize and the join button. ShowWeeks fills the calendar and decides the button's caption and
 * whether the cost pill shows.
 */
namespace Tunebrix.Game;

partial class FantasyContestCard
{
    readonly DraftBanner backgroundPic = new DraftBanner().LightlyWashed();
    readonly Text timeText = Kit.Tag().Colored(Theme.Passes);
    readonly Text contestTitle = Kit.CardTitle().FontSize(22).Wrapped(2).Colored(Color.White);
    readonly Text subText = Kit.Caption().Wrapped(2).Colored(Theme.MutedOnInk);
    readonly Text rewardText = Kit.CardTitle();
    readonly Box calendar = Kit.Row(12);
    readonly PillButton joinButton = Kit.PrimaryButton();
    /// <summary>
    /// The pill sits on the join button, so it is made to let presses through to it.
    /// </summary>
    readonly Box costObject = Kit.Pill(Theme.Ink.WithAlpha(0.3f), Kit.Passes(Kit.Tag("1").Colored(Color.White)));

    protected override Box BuildFace() =>
        Kit.Column(0).AsCard().With(
            backgroundPic.Heading(Kit.Pill(Theme.Smoke, timeText).Pin(Anchor.TopRight, 12, 12), contestTitle, subText).Height(164),
            Kit.Column(
                16,
                Kit.Row(8, calendar.Grow().Clipped(), Kit.Column(2, Kit.Caption("Top prize"), Kit.Royalties(rewardText)).Align(Align.End)),
                joinButton.With(costObject.PassThrough()).OnPress(JoinPressed)).Pad(16));
}
