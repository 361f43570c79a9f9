/*
 * Covers the weekly tournament from the home strip to the leaderboard, the reminder and the
 * end-of-week popups. Tests start a signed-in player, some with given winnings, and reach the
 * boards by tapping banners or by calling UIManager directly. Tournaments() returns the running
 * tournament at index 0 and the coming one at index 1. Skipping a week of game time brings up the
 * notification that leads to the final board or the winner's form.
 */
namespace Tunebrix.Tests;

public sealed class WeeklyTournamentTests : IDisposable
{
    readonly Driver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheStripCountsTheScoreUpTurnsAndCollapsesToTheRunningTournament()
    {
        game.StartWithWinnings(1250).Expect("Weekly Tournament", "1,250");
        // The strip must follow the wallet: 1,250 plus 250 gives 1,500.
        UIManager.instance.royaltiesDisplay.AddRoyalties(250, true);
        game.Expect("1,500");
        game.Expect("Starts in 4d");

        game.Wheel(1);
        // Once collapsed, the strip must still show the running tournament after six seconds, not
        // the countdown of the coming one.
        game.Wait(6);
        game.Absent("Starts in");
        game.Tap("#SmallBannerPressed");
        game.Expect("Win the most royalties", "Velvet Static");
        Assert.Contains("Analytic event: VIEWED_TOURNAMENT_LEADERBOARD", game.Logged);
    }

    [Fact]
    public void ThePrizeIsExplainedOverTheFirstBoardOnly()
    {
        // Deleting the saved flag makes the explanation due again, whatever the signed-in start
        // would have stored.
        game.StartSignedIn(arrange: Saved.WeeklyPrize.Delete).Tap("#LargeBannerPressed");
        game.Expect("Play for the Prize");
        game.Press(Key.Escape);
        game.ExpectGone("Play for the Prize");

        game.Tap("#BackPressed");
        game.Tap("#LargeBannerPressed");
        // Without this pause the absence check could pass before a popup had time to open.
        game.Wait(1);
        game.Absent("Play for the Prize");
    }

    [Fact]
    public void AComingTournamentRemindsAndAsksForNoBoard()
    {
        var coming = game.StartSignedIn().Tournaments()[1];
        UIManager.ShowWeeklyLeaderboard(coming);
        game.Expect("This Tournament starts in 4 days. Come back then");
        Assert.Empty(game.Network.Sent($"/leaderboard/{coming.id}/"));

        game.Tap("#ReminderPressed");
        game.ExpectGone("This Tournament starts in");
    }

    [Theory]
    [InlineData(500)]
    [InlineData(200)]
    public void AnUnreadableBoardShowsNoLeader(int status)
    {
        var running = game.StartSignedIn().Tournaments()[0];
        game.Network.Replace($"/leaderboard/{running.id}/", "<html>", status);
        UIManager.ShowWeeklyLeaderboard(running);
        game.Expect("Something Went Wrong");
        Assert.Empty(game.Visible<LeaderboardElement>());
    }

    [Fact]
    public void TheCardShowsTheLeaderOnce()
    {
        game.StartWithWinnings(500_000).Tap("Rankings");
        game.Wait(1);
        var rows = game.Find<WeeklyLeaderboardCard>("The top earner of the week").Descendants<LeaderboardElement>();
        // Inactive rows are filtered out, and a leader repeated in the list below would give rank
        // 1 twice.
        Assert.Equal([1, 2, 3, 4], rows.Where(row => row.Active).Select(row => row.Rank));
    }

    [Fact]
    public void TheNotificationOfAnEndedWeekLeadsToTheFinalBoard()
    {
        // Seven days of 24 hours, 168 in all, carry the clock past the end of the running week.
        game.StartWithWinnings(1250).Skip(7 * 24);
        game.Tap("Tournament Ended");
        game.Expect("You finished", "Velvet Static");

        game.Tap("#SeeMorePressed", game.Find<WeeklyEndedPopup>());
        game.ExpectGone("You finished");
        game.Expect("Win the most royalties", "Velvet Static");
    }

    [Fact]
    public void TheWinnerSendsAValidAddressAndMayTryAgain()
    {
        game.StartWithWinnings(500_000).Skip(7 * 24);
        game.Tap("You Won This Week's Tournament");
        game.Expect("Congratulations Velvet Static!");
        // Counts completions: a failed send must leave it at 0 and the later success must raise it
        // to exactly 1.
        var completed = 0;
        UIManager.instance.weeklyWinnerPopup.completedCallback += () => completed++;

        game.Fill("#emailField", "nonsense");
        Assert.False(game.CanTap("#SendPressed"));

        game.Fill("#emailField", "winner@example.com");
        // The first send is lost and the form stays open with its address, so the second tap needs
        // no new input.
        game.Network.Drop("/contact/email").Once();
        game.Tap("#SendPressed");
        game.Expect("There was an error submitting your email.");
        game.Tap("#DialogAccept");
        Assert.Equal(0, completed);

        game.Tap("#SendPressed");
        game.ExpectGone("Congratulations");
        Assert.Equal(1, completed);
        Assert.Contains("winner@example.com", game.Network.Last("PUT /contact/email").Body);
    }
}
