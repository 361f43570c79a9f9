/*
 * Follows one pick on a contest card from the tap to the payout, including timeouts, failures and
 * passes. Song(n) and Pick(n) count songs by finishing place, so 1 is the winner. Balance reads
 * the player held by the staged server and Wallet the amount on screen; they have to agree once
 * the coins have landed. Requests are held or failed before the pick, and emptying the card's list
 * stands for scrolling it away.
 */
using static Tunebrix.Game.ContestCardSongButton.State;

namespace Tunebrix.Tests;

public sealed class PickingTests : IDisposable
{
    readonly Driver game = new();

    /// <summary>
    /// A player without a label counts as having no royalties.
    /// </summary>
    int Balance => game.Api.Player.FirstLabel?.royalties ?? 0;

    static RoyaltiesDisplay Wallet => UIManager.instance.royaltiesDisplay;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("instant", 1, 500, "YOU GOT IT!", RESULT_PICKED_WINNER)]
    [InlineData("instant", 2, 200, "2nd Place:", RESULT_PICKED)]
    [InlineData("instant", 5, 0, "NOT THIS TIME", RESULT_PICKED)]
    [InlineData("quick", 1, 150, "YOU GOT IT!", RESULT_PICKED_WINNER)]
    [InlineData("quick", 2, 0, "NOT THIS TIME", RESULT_PICKED)]
    public void AnInstantResultIsAnnouncedRevealedAndPaid(
        string format, int place, int prize, string words, ContestCardSongButton.State look)
    {
        var contest = StagedContest.Of(game, format).Start();
        var before = Balance;

        contest.Pick(place);
        game.Expect(words);
        // The announcement has to fade and the coins have to arrive before looks and balances are
        // compared.
        game.Wait(4);

        game.Absent(words);
        Assert.Equal(look, contest.Song(place).Shown);
        // When another song was picked, the winner must still be revealed, but in its unpicked
        // look.
        Assert.Equal(place == 1 ? RESULT_PICKED_WINNER : RESULT_NOT_PICKED_WINNER, contest.Song(1).Shown);
        Assert.Contains($"+{prize}", contest.Song(place).Descendants<Text>().Select(text => text.Value));
        Assert.Equal((before + prize, before + prize), (Balance, Wallet.Royalties));
    }

    [Theory]
    [InlineData("another tab")]
    [InlineData("card reused before the reply")]
    [InlineData("card reused before the coins fly")]
    [InlineData("no results")]
    public void WinningsAreCountedOnceWhateverInterrupts(string interruption)
    {
        var contest = StagedContest.Of(game, "instant").Start();
        var card = contest.Card;
        // Holding the entry reply lets the test choose whether the card goes before or after the
        // server has paid.
        var held = game.Network.Hold(StagedContest.Entry);
        if (interruption == "no results")
            game.Network.Fail(StagedContest.Results);

        contest.Pick(1);
        // Here the card is gone before the reply arrives, so the winnings must reach the wallet
        // without it.
        if (interruption == "card reused before the reply")
            card.List?.EmptyList();
        held.Lift();
        // Half a second lets the reply in but comes before the coins fly; the next two
        // interruptions fall into that gap.
        game.Wait(0.5f);
        if (interruption == "another tab")
            UIManager.ShowScreen(UIManager.Screens.HOME, exclusive: true);
        if (interruption == "card reused before the coins fly")
            card.List?.EmptyList();
        game.Wait(4);

        // Comparing with the server's balance catches winnings that were lost as well as winnings
        // that were added twice.
        Assert.Equal(Balance, Wallet.Royalties);
    }

    [Fact]
    public void ADelayedContestTakesOnePickAndPaysWhenItEnds()
    {
        var contest = StagedContest.Of(game, "flash").Start();
        var before = Balance;

        contest.Pick(1);
        game.Expect("GOOD PICK", "Contest ends in 3m");

        var sent = game.Network.Last(StagedContest.Entry).BodyAs<ContestSubmitPicksData>();
        // Assert.Single returns the only element, so this checks both the count and the value: one
        // song with a multiplier of 1.
        Assert.Equal((contest.Song(1).Data?.id, 1f), (Assert.Single(sent.songIds), Assert.Single(sent.multis)));
        Assert.Equal((PICKED, NON_INTERACTABLE), (contest.Song(1).Shown, contest.Song(2).Shown));

        // 0.1 hours are 6 minutes, past the 3 minutes that the contest had left.
        game.Skip(hours: 0.1);
        game.Until(() => APIManager.currentLabel?.royalties == before + 600);
    }

    [Fact]
    public void AContestThatEndedWhileItsCardWaitedSaysSo()
    {
        var contest = StagedContest.Of(game, "flash").Start();
        // Time moves on without the card being set up again, so it still offers a pick for a
        // contest that is over.
        game.Skip(hours: 0.1);

        contest.Pick(1);

        game.Expect("Too late!", "Ended");
    }

    [Theory]
    [InlineData("daily")]
    [InlineData("timed")]
    public void AFailedPickCanBeMadeAgain(string format)
    {
        var contest = StagedContest.Of(game, format).Start();
        game.Network.Fail(StagedContest.Entry).Once();

        contest.Pick(1);
        game.Expect(Network.FailureMessage);
        game.Tap("Ok");
        // After the error the song must be open to picking again, or the second attempt below
        // could not happen.
        Assert.Equal(INTERACTABLE, contest.Song(1).Shown);

        contest.Pick(2);
        game.Until(() => game.Network.Last(StagedContest.Entry).Status == 200);
    }

    [Fact]
    public void ResultsWithoutThePlayersSongAnnounceNothing()
    {
        var contest = StagedContest.Of(game, "instant").Start();
        game.Network.Edit<ContestSongLeaderboardData>(StagedContest.Results, results =>
        {
            results.userEntry = null;
            // With no entries at all the share is 0 of 0, which must read 0% and not an undefined
            // number.
            Array.ForEach(results.resolves, result => result.entries = result.allEntries = 0);
        });

        contest.Pick(5);
        game.Wait(0.5f);

        Assert.Empty(game.Visible<ContestPickEffect>());
        game.Expect("0% PICKED");
    }

    [Fact]
    public void TheCountdownRunsOutIntoOneTimeOutAndShowsTheWinner()
    {
        var contest = StagedContest.Of(game, "timed").Start();

        game.Wait(12);
        // After 12 of 15 seconds nothing has been sent; Expect then waits for the remaining time
        // to run out.
        Assert.Empty(game.Network.Sent(StagedContest.Entry));
        game.Expect("TIME'S UP", "WINNER");
        Assert.Equal(RESULT_NOT_PICKED_WINNER, contest.Song(1).Shown);
        Assert.Contains("Analytic event: QUICK_PICK_TIMED_OUT", game.Logged);

        contest.Card.List?.EmptyList();
        // The missed-time entry is looked for after the card has left and one step has run, and
        // there must be just one even though the countdown had already ended.
        game.Step();
        Assert.EndsWith("?missedTime=true", Assert.Single(game.Network.Sent(StagedContest.Entry)).Path);
    }

    [Fact]
    public void ATimedPickWaitsOutOfFocusAndStartsAgainFromFullTime()
    {
        var contest = StagedContest.Of(game, "timed").Start();
        game.Wait(4);
        // 15 seconds less the 4 that passed.
        game.Expect("11");

        contest.Card.SetFocus(false, animated: true);
        // Twice the full countdown passes out of focus, so a timer that kept running would have
        // forfeited the pick.
        game.Wait(30);
        Assert.Empty(game.Network.Sent(StagedContest.Entry));

        contest.Card.SetFocus(true, animated: true);
        game.Wait(1);
        // A countdown that merely resumed would show 11 or less here.
        game.Expect("15");
        game.Wait(15);
        game.Expect("TIME'S UP");
    }

    [Theory]
    [InlineData("answered", false)]
    [InlineData("left unanswered", true)]
    [InlineData("left behind its cost cover", false)]
    public void ATimedPickIsForfeitedOnlyWhenLeftUnanswered(string how, bool forfeited)
    {
        var contest = StagedContest.Of(game, "timed");
        // A cost puts a cover over the songs, and a card left in that state has not been played,
        // so leaving it forfeits nothing.
        if (how == "left behind its cost cover")
            contest.Edit(details => details.cost = 2);
        contest.Start();
        game.Network.Hold(StagedContest.Entry);
        if (how == "answered")
        {
            // The pick comes at 12 seconds and the wait runs to 18, past the limit, while its
            // reply is held; an answered pick must not time out.
            game.Wait(12);
            contest.Pick(1);
            game.Wait(6);
        }

        contest.Card.List?.EmptyList();
        game.Step();

        var sent = game.Network.Sent(StagedContest.Entry);
        Assert.Equal((forfeited, how == "answered"), (sent.Any(IsForfeit), sent.Any(entry => !IsForfeit(entry))));
        // A pick and a forfeit must not both be sent for one contest.
        Assert.True(sent.Count <= 1);
        Assert.DoesNotContain("Analytic event: QUICK_PICK_TIMED_OUT", game.Logged);

        static bool IsForfeit(Exchange entry) => entry.Path.Contains("missedTime");
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void TheCostCoverNeedsMorePassesThanItNames(int cost, bool opens)
    {
        // The cost is edited before Start so that the cover names it; the same wallet opens at 4
        // passes and stays shut at 5.
        var contest = StagedContest.Of(game, "headliner").Edit(details => details.cost = cost).Start();
        game.Expect($"-{cost}x");
        Assert.False(game.CanTap("#PickButtonPressed"));

        game.Tap("ENTER");
        game.Wait(1);

        Assert.Equal(opens, game.CanTap("#PickButtonPressed"));
        // With the cover still closed there is no song to pick, so the case ends here.
        if (!opens)
            return;
        contest.Pick(1);
        game.Until(() => Wallet.Passes == 3);
    }
}
