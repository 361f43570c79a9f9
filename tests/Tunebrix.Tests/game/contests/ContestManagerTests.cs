/*
 * Checks the manager that polls for contest results, answers push messages and works out draft
 * prizes. The first two run inside a signed-in game and read the requests sent or the message
 * shown, while the prize is a plain calculation.
 */
namespace Tunebrix.Tests;

public sealed class ContestManagerTests
{
    const string Poll = "GET /v1/users/contest/results";

    [Fact]
    public void ResultsArePolledEachMinuteAndRefreshThePlayer()
    {
        using var game = new Driver().StartSignedIn();
        Assert.Empty(game.Network.Sent(Poll));

        game.Wait(5);
        Assert.Single(game.Network.Sent(Poll));
        Assert.Single(game.Network.Sent("/heartbeat"));

        game.Network.Replace(Poll, new UserContestResultsData { contestResults = [new()] });
        // A sixtieth of an hour is one minute, enough for the second poll. Its reply now holds a
        // result, which must trigger a second heartbeat.
        game.Skip(hours: 1 / 60.0);
        game.Step(5);
        Assert.Equal((2, 2), (game.Network.Sent(Poll).Count, game.Network.Sent("/heartbeat").Count));
    }

    [Theory]
    [InlineData(999_999, -1, "The Challenge could not be retrieved.")]
    [InlineData(-1, 999_999, "The Fantasy Contest could not be retrieved.")]
    public void APushThatNamesNothingKnownIsReported(int contestId, int draftId, string message)
    {
        using var game = new Driver().StartSignedIn();

        ContestManager.GotPush(new PushData { contestId = contestId, draftId = draftId });

        game.Expect(message);
    }

    /// <summary>
    /// With 50 entries the first tier takes 10 percent, ranks 1 to 5. The next takes 20 percent of
    /// the remaining 45, which is 9, so it ends at rank 14. Later ranks, 41 included, get the last
    /// prize.
    /// </summary>
    [Theory]
    [InlineData(5, 900)]
    [InlineData(6, 300)]
    [InlineData(14, 300)]
    [InlineData(15, 50)]
    [InlineData(41, 50)]
    public void EachDraftPrizeCoversAShareOfThoseLeft(int rank, int prize)
    {
        PayoutOptionData[] options =
            [new() { tier = 10, rewardPayout = 900 }, new() { tier = 20, rewardPayout = 300 }, new() { tier = 70, rewardPayout = 50 }];

        Assert.Equal(prize, ContestManager.GetUsersDraftPayout(new() { options = options }, rank, numberOfEntries: 50));
    }
}
