/*
 * Arranges the board's page, with banner, title, description and leader above the list, and a
 * reminder that covers the list until the tournament starts.
 */
namespace Tunebrix.Game;

partial class WeeklyContestLeaderboard
{
    readonly DownloadImage bannerImage = Kit.TournamentBanner(0);
    readonly TimerElement timer = new() { OnInk = true, endedText = "Ended" };
    readonly LeaderboardElement topLeaderboardElement = Kit.TournamentLeader();
    readonly Text reminderText = Kit.Note();
    readonly Box reminderPopup = new Box().Background(Theme.Page).Fill().Hidden();

    protected override Node Build()
    {
        descriptionText.FontSize(14).Colored(Color.White).Wrapped(4);
        reminderPopup.With(Kit.Notice(Glyph.CalendarClock, Kit.CardTitle("Coming soon"), reminderText)
            .With(Kit.PrimaryButton("GOT IT").Margin(top: 12).OnPress(ReminderPressed)));

        // The popup is a child of the list and fills it, so the banner and the description stay
        // visible above the reminder.
        return Kit.TabPage(
            Kit.Column(12, bannerImage, BuildTitle(timer), Kit.Row(12, Art.Trophy(64), descriptionText.Grow()), topLeaderboardElement)
                .Pad(Theme.PageMargin),
            BuildList().With(reminderPopup));
    }
}
