/*
 * Drives the bookkeeping GameManager does when a player enters: daily login and streak, session
 * counts, the review and age prompts, and which saved values outlive what. Tests that need a
 * player get a Driver from Start, which puts a signed-up player into APIManager, and those that
 * enter go through Enter, which waits for the replies. The outcome is read from Saved, from the
 * requests the network recorded, from the log or from the screen. Saved values and counters carry
 * over between entries of one game, so the order of the calls within a test matters.
 */
namespace Tunebrix.Tests;

/// <summary>What happens when a signed-in player enters the game.</summary>
public sealed class GameEntryTests
{
    const string REVIEW = "Enjoying Tunebrix?";

    [Fact]
    public void AReturningPlayerReportsTheDailyLoginButANewOneDoesNot()
    {
        using var game = Start();
        game.Network.Replace("/daily/rewards", new AllDailyRewardsData { rewards = [new(), new()] });
        game.Network.Replace("/daily/login", new GetDailyRewardData { reward = new() { dayAmount = 4 } });

        // The first entry ever sets the counters to 1 and loads the rewards, but sends neither the
        // daily login nor the entries request.
        Enter(game, firstTimeEver: true);
        Assert.Equal(2, GameManager.instance.allDailyRewards.Length);
        Assert.Equal(("1.0.0", 1, 1), (Saved.Version.Load(), Saved.Sessions.Load(), Saved.LastSeenASL.Load()));
        Assert.True(UniversalNavUI.instance.IsButtonDotted(UniversalNavUI.ButtonCategory.MARKETPLACE));
        Assert.Empty(game.Network.Sent("/daily/login").Concat(game.Network.Sent("/user/entries/False//")));

        Enter(game);
        Assert.Equal(4, Saved.DailyStreak.Load());
        Assert.Single(game.Network.Sent("/user/entries/False//"));

        // With the daily requests failing, the streak of 4 from the entry before must stay, and no
        // error dialog may interrupt the player.
        game.Network.Fail("/daily/");
        Enter(game);
        Assert.Equal(4, Saved.DailyStreak.Load());
        game.Absent("Server Error");
    }

    /// <summary>
    /// Milestones add up within one entry: day 4 has passed only the two-day mark, while day 5 logs
    /// both names. Day 1 logs none.
    /// </summary>
    [Theory]
    [InlineData(1, "")]
    [InlineData(4, "STREAK_2_DAY")]
    [InlineData(5, "STREAK_2_DAY STREAK_5_DAY")]
    public void ALoginStreakIsReportedFromItsSecondDay(int day, string events)
    {
        using var game = Start();
        game.Network.Replace("/daily/login", new GetDailyRewardData { reward = new() { dayAmount = day } });

        Enter(game);

        // The event name is the last word of its log line. Without a matching line the join gives
        // an empty string, as the first row expects.
        Assert.Equal(events, string.Join(' ', game.Logged.Where(line => line.Contains("STREAK")).Select(line => line.Split(' ')[^1])));
    }

    [Theory]
    [InlineData("Not Now", true)]
    [InlineData("Don't Ask Again", false)]
    [InlineData("Ok", false)]
    public void EveryFifthEntryAsksForAReviewUntilThePlayerDecides(string answer, bool asksAgain)
    {
        using var game = Start();
        // The collection expression runs the five entries at once, in order, and notes after each
        // whether the question is on screen.
        bool[] FiveEntries() => [.. Enumerable.Range(0, 5).Select(_ => Enter(game).Sees(REVIEW))];

        Assert.Equal([false, false, false, false, true], FiveEntries());
        game.Tap(answer);
        game.ExpectGone(REVIEW);
        Assert.Equal(answer == "Ok" ? 1 : 0, game.DesktopDevices.OpenedAddresses.Count);

        // The same game goes on, so these are entries six to ten: only "Not Now" lets the question
        // return at the tenth.
        Assert.Equal([false, false, false, false, asksAgain], FiveEntries());
    }

    [Fact]
    public void TheAgePromptWaitsFiveSessionsAndStopsCountingOnceAnswered()
    {
        using var game = Start();
        // One session counts first and then handles the prompt, which sets the counter back to 0
        // when it reaches five.
        int CountAfterSession()
        {
            GameManager.UpdateASLSessionCounter();
            GameManager.HandleASLPrompt();
            return Saved.LastSeenASL.Load();
        }

        // The fifth session gives 0 instead of 5, and the sixth starts again at 1.
        Assert.Equal([1, 2, 3, 4, 0, 1], Enumerable.Range(0, 6).Select(_ => CountAfterSession()).ToList());
        Saved.HasSeenASL.Save(true);
        Assert.Equal(1, CountAfterSession());
    }

    /// <summary>
    /// The last version with the notice is 5.1.2. Parts count as numbers, so the 10 in 5.10.0 is
    /// above 1, and text that is no version carries none.
    /// </summary>
    [Theory]
    [InlineData("4.9.9", true)]
    [InlineData("5.1", true)]
    [InlineData("5.1.2", true)]
    [InlineData("5.1.3", false)]
    [InlineData("5.2", false)]
    [InlineData("5.10.0", false)]
    [InlineData("next", false)]
    public void OnlyEarlyVersionsCarryThePrivacyNotice(string version, bool carries) =>
        Assert.Equal(carries, GameManager.CarriesPrivacyNotice(version));

    /// <summary>
    /// 24 hours are enough and 23 are not; a resolved challenge has nothing to collect however long
    /// ago the last collection was.
    /// </summary>
    [Theory]
    [InlineData(23, false, false)]
    [InlineData(24, false, true)]
    [InlineData(24, true, false)]
    public void ArtistsAreReadyADayAfterTheirLastCollection(int hours, bool resolved, bool ready)
    {
        using var game = new Driver();
        var pick = new UserDraftArtistData { lastGot = TimeUtility.Now.AddHours(-hours).ToString("O") };

        Assert.Equal(ready, GameManager.HasPointsToCollect(new() { draftChallenge = new() { resolved = resolved }, artistPicks = [pick] }));
    }

    [Fact]
    public void SavedValuesOfEveryTypeSurviveARestartAndThePlayersGoWithTheirFile()
    {
        using var game = Start();
        // Exp and Level are not saved directly here: they follow from the label of the user
        // assigned.
        APIManager.currentUser = new User { labels = [new Label { exp = 70, currentLevel = 3 }] };
        Saved.TransitionSeen(7).Save(new Vector2(12, 3.5f));
        Saved.WelcomeSeen.Save(true);

        game.Restart();
        Assert.Equal((70, 3), (Saved.Exp.Load(), Saved.Level.Load()));

        // Deleting this file loses the experience, and the streak reads 1. The transition and
        // welcome values are still there, so they must not move into it.
        Saved.DataFile.Delete();
        Assert.Equal((false, 1), (Saved.Exp.Exists, Saved.DailyStreak.Load()));
        Assert.Equal((new Vector2(12, 3.5f), true), (Saved.TransitionSeen(7).Load(), Saved.WelcomeSeen.Load()));
    }

    static Driver Start()
    {
        // The privacy dialog is accepted before the game starts, so that it does not cover the
        // screens under test.
        var game = new Driver().Start(() => Saved.PrivacyDialogAccepted.Save(true));
        game.Api.SignUp().FoundLabel();
        (APIManager.currentToken, APIManager.currentUser) = (game.Api.Token, game.Api.Player);
        return game;
    }

    static Driver Enter(Driver game, bool firstTimeEver = false)
    {
        GameManager.EnterGame(firstTimeEver);
        // Gives the requests sent on entry time to be answered before the test looks at the
        // results.
        game.Wait(0.5f);
        return game;
    }
}
