/*
 * Drives the contest entry popup through taps and keys and checks what reaches the entry request.
 * Tests open a staged contest, show the popup, pick songs and then compare the ids in the last
 * request with the contest's song order. Network faults and delays are set up just before the
 * confirming tap, so they hit the submission and not the loading of the contest. The last test
 * takes the first-contest wizard instead, where a pick sends no request.
 */
using static Tunebrix.Workbench.ContestPageScenes;

namespace Tunebrix.Tests;

public sealed class PickPopupTests
{
    const string Pick = "#PickPressed";

    [Fact]
    public void OnePickSendsTheCurrentSongAndTheAgePromptFollowsWhenDue()
    {
        using var game = new Driver().StartSignedIn();
        // Both saved values are needed to make the age prompt due: it has not been seen, and the
        // session count stands at the threshold.
        Saved.HasSeenASL.Save(false);
        Saved.LastSeenASL.Save(GameManager.SESSIONS_BEFORE_ASL);
        var contest = Open(game, "daily");
        // A popup with two other contests is shown first, so the second call must replace its
        // content.
        UIManager.ShowContestEntryPopup([Open(game, "crowd"), Open(game, "select")]);
        UIManager.ShowContestEntryPopup(contest);
        game.Tap("#LeftArrowPressed");
        // One step left from the first song wraps round to the last, which is why the expected id
        // is at ^1.
        game.Until(() => AudioManager.IsPlaying() && AudioManager.CurrentSong?.id == SongIds(contest)[^1]);

        // Only the first submission is dropped, so the second CONFIRM succeeds with the pick still
        // in place.
        game.Network.Drop(StagedContest.Entry).Once();
        game.TapEach("PICK THIS SONG", "CONFIRM");
        game.Expect("Sorry, we couldn't send your contest picks.");
        game.TapEach("#DialogAccept", "CONFIRM");
        game.Until(() => UIManager.TopActiveScreen() is ASLPromptUI);
        Assert.Equal(SongIds(contest)[^1..], Sent(game));
        Assert.False(UIManager.instance.contestPopup.Active);
        Assert.True(AudioManager.IsStopped());
    }

    [Fact]
    public void AnExtraPickReplacesTheOldestAndOnlyCompletePicksAreSentOnce()
    {
        using var game = new Driver().StartSignedIn();
        var contest = Open(game, "top three");
        UIManager.ShowContestEntryPopup(contest);
        game.TapEach(Pick, Pick);
        // Two of three songs are picked, so the key must submit nothing and the button still reads
        // 2/3.
        game.Press(Key.O);
        game.Expect("LOCK IN (2/3)");
        game.Wait(1);
        game.Tap(game.Visible<SelectedSong>()[1]);
        game.Tap(game.Visible<SongButton>()[0]);
        game.Expect("Pick 3 songs", "LOCK IN (0/3)");
        Assert.Empty(game.Network.Sent(StagedContest.Entry));

        // Four picks are made for three places, so the first of them falls out. The expected ids,
        // at indexes 3, 4 and 0, also show the list wrapping after its fifth song.
        game.TapEach(Pick, Pick, Pick, Pick);
        // The reply is held so that the second key press lands while the first submission is still
        // open.
        var slow = game.Network.Hold(StagedContest.Entry);
        game.Press(Key.O);
        game.Press(Key.O);
        slow.Lift();
        game.Until(() => !UIManager.instance.contestPopup.Active);
        Assert.Single(game.Network.Sent(StagedContest.Entry));
        Assert.Equal([SongIds(contest)[3], SongIds(contest)[4], SongIds(contest)[0]], Sent(game));
    }

    [Fact]
    public void TheWalletLosesThePassesThatAContestCosts()
    {
        using var game = new Driver().StartSignedIn();
        var (contest, passes) = (Open(game, "headliner"), UIManager.GetRoyaltiesDisplay().Passes);
        UIManager.ShowContestEntryPopup(contest);
        game.TapEach("PICK THIS SONG", "CONFIRM");
        game.Until(() => UIManager.GetRoyaltiesDisplay().Passes == passes - contest.cost);
        // With a cost of zero the wait above would pass without anything being paid.
        Assert.True(contest.cost > 0);
    }

    [Fact]
    public void AContestWithoutSongsCannotBeEntered()
    {
        using var game = new Driver().StartSignedIn();
        UIManager.ShowContestEntryPopup(new ContestDetailsData());
        game.TapEach("#RightArrowPressed", "#PlayCurrentSongPressed");
        game.Press(Key.O);
        game.Press(Key.Escape);
        game.Until(() => !UIManager.instance.contestPopup.Active);
        Assert.Empty(game.Network.Sent(StagedContest.Entry));
    }

    [Fact]
    public void TheFirstContestPlaysAfterItsTutorialSendsNothingAndEndsTheWizard()
    {
        using var game = new Driver();
        FirstContest(game);
        game.Until(AudioManager.IsPlaying);
        game.Tap("PICK THIS SONG");
        game.Until(() => UIManager.CurrentScreen == UIManager.Screens.CONTESTS);
        // The pause gives a late request time to appear before the log is checked for none.
        game.Wait(2);
        Assert.Same(UIManager.instance.welcomeRewardPopup, UIManager.TopActiveScreen());
        Assert.Empty(game.Network.Sent(StagedContest.Entry));
    }

    static int[] SongIds(ContestDetailsData contest) => [.. contest.contestSongs.Select(entry => entry.song?.id ?? 0)];

    static int[] Sent(Driver game) => game.Network.Last(StagedContest.Entry).BodyAs<ContestSubmitPicksData>().songIds;
}
