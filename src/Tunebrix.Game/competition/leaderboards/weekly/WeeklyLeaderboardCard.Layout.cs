/*
 * Lays the card out in two blocks: banner, heading, timer and leader above, other places and the
 * See All button below.
 */
namespace Tunebrix.Game;

partial class WeeklyLeaderboardCard
{
    readonly DownloadImage bannerImage = Kit.TournamentBanner(Theme.CardTop);
    readonly Text titleText = Kit.CardTitle().Colored(Color.White).ShrinkToFit(0.8f);
    readonly Text descriptionText = Kit.Caption().Colored(Color.White).Wrapped(3);
    readonly TimerElement timer = new() { OnInk = true, endedText = "Ended" };
    readonly LeaderboardElement winningElement = Kit.TournamentLeader();
    /// <summary>
    /// The leader has a row above, so rank 1 is skipped here: entries 1, 2, 3, 4 give rows 2, 3, 4.
    /// </summary>
    readonly LeaderboardRows filteredElements = new() { OmitsLeader = true };

    protected override Node Build() =>
        this.AsColumn().AsCard().With(
            Kit.Column(12, bannerImage, Kit.Row(10, Art.Trophy(44), Kit.Lines(titleText, descriptionText), timer), winningElement).Pad(12),
            Kit.Column(8, filteredElements, Kit.SmallButton("See All").Height(40).OnPress(SeeMorePressed)).Pad(8));
}
