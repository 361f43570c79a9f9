/*
 * Plays the draft through its screens: picking artists within a budget, joining, swapping,
 * collecting points and recovering from failed requests. A test starts a Driver, arranges replies
 * through game.Network, taps its way through, then compares the screen with the requests sent or
 * with what game.Api reports. Tests that need an entry join a week first and then skip hours to
 * reach the state they check. The helpers at the end wait for popups and animations to settle, so
 * the next tap lands on the intended screen.
 */
using static Tunebrix.Workbench.DraftScenes;

namespace Tunebrix.Tests;

public sealed class DraftTests
{
    /// <summary>
    /// Tapping this on a row toggles it: a second tap takes the artist out of the selection again.
    /// </summary>
    const string Sign = "#DraftArtistBuyPressed";

    /// <summary>
    /// Two neighbouring days must both have streams. In the first case 0 to 100 is passed over and
    /// 100 to 150 gives 50; 8 to 9 is 12.5 percent and is expected as 12. The later rise to 900
    /// does not count, and without a usable pair the trend is 0.
    /// </summary>
    [Theory]
    [InlineData(50, 0L, 100L, 150L, 300L)]
    [InlineData(12, 8L, 9L)]
    [InlineData(-25, 100L, 75L, 900L)]
    [InlineData(0, 5L, 0L, 5L)]
    [InlineData(0)]
    public void TheEarliestPairOfDaysWithStreamsSetsTheTrend(int trend, params long[] days) =>
        Assert.Equal(trend, StreamTrendIndicator.TrendOf([.. days.Select(streams => new StreamDayData { streams = streams })]));

    /// <summary>
    /// Hours may exceed a day: 25 hours, 3 minutes and 7.5 seconds are 90,000 + 180 + 7.5 seconds.
    /// Text that is missing, not numeric or short of three parts counts as no wait.
    /// </summary>
    [Theory]
    [InlineData("25:03:07.5", 90187.5)]
    [InlineData("0:0:0", 0)]
    [InlineData("NaN:NaN:NaN", 0)]
    [InlineData("1:2", 0)]
    [InlineData(null, 0)]
    public void TheBackendsWaitForACollectionIsReadAsHoursMinutesAndSeconds(string? text, double seconds) =>
        Assert.Equal(TimeSpan.FromSeconds(seconds), UserDraftPicksElement.ReadTimeDiff(text));

    [Fact]
    public void APlayerSignsWithinTheLimitsAndJoinsForOnePass()
    {
        using var game = new Driver().StartSignedIn();
        // These costs make the limits predictable: the 9,500 artist plus one at 1,000 overruns the
        // budget of 10,000, while six at 1,000 would fit it and so can only fail on slots.
        game.Network.Edit<DraftByIDData>(WeekRequest, reply =>
        {
            foreach (var (index, offer) in (reply.draft?.artistToSeasons ?? []).Index())
                offer.cost = index == 0 ? 9500 : 1000;
        });
        // Read before joining, because the end of the test compares against it to show that two
        // attempts cost one pass.
        var passes = APIManager.currentLabel?.draftTickets;
        var rows = OpenSeason(game);
        Assert.False(game.CanTap("SELECT ARTISTS TO SIGN"));

        game.Tap(Sign, rows[0]);
        game.Tap(Sign, rows[1]);
        Dismiss(game, "You don't have enough points");
        // This second tap releases the expensive artist, which frees the budget for the cheap
        // ones.
        game.Tap(Sign, rows[0]);
        // The range covers rows 1 to 6. Five fill the slots and the sixth brings up the message.
        foreach (var row in rows[1..7])
            game.Tap(Sign, row);
        Dismiss(game, "All of your artist slots are full");
        // Rows 1 to 3 are released, leaving 4 and 5 signed, so 10,000 less 2,000 is left to spend.
        foreach (var row in rows[1..4])
            game.Tap(Sign, row);
        game.Expect("8,000");

        // Only the first attempt fails. The picks must survive it, since the second confirmation
        // is made without choosing again.
        game.Network.Fail("/join").Once();
        game.Tap("CONFIRM ARTIST PICKS");
        Dismiss(game, "Sorry, there was an error joining the contest.");
        var chosen = rows[4..6].Select(row => row.Data?.artist?.id ?? 0).ToArray();
        game.Tap("CONFIRM ARTIST PICKS");
        game.Expect("Artists Signed!", "Starts 03/16");
        Assert.Equal(chosen, game.Network.Last("/join").BodyAs<DraftJoinRequestData>().artistIds);
        Assert.Equal(passes - 1, APIManager.currentLabel?.draftTickets);

        game.Press(Key.Escape);
        game.ExpectGone("Budget");
        game.Absent("ENTER");
    }

    [Fact]
    public void TheBackKeyClosesTheFirstDraftsTutorialBeforeTheDraft()
    {
        // Deleting the saved flag makes this player count as new, so the tutorial opens over the
        // draft.
        using var game = new Driver().StartSignedIn(arrange: Saved.HasSeenDraftTutorial.Delete);
        var draft = game.Find<DraftSelectionUI>();
        game.TapEach("#FantasyPressed", "ENTER");
        game.Expect("Sign Your Artists");
        game.Wait(1);

        game.Press(Key.Escape);
        game.ExpectGone("Sign Your Artists");
        game.Wait(0.5f);
        // The first Escape must close the tutorial alone and record it as seen; the draft beneath
        // stays open until the second.
        Assert.Equal((true, true), (draft.Active, Saved.HasSeenDraftTutorial.Load()));

        game.Press(Key.Escape);
        game.Until(() => !draft.Active);
        game.Absent("GOT IT");
        Assert.Same(UIManager.instance.contests, UIManager.TopActiveScreen());
    }

    [Fact]
    public void AResetOfTheBudgetEmptiesTheSelection()
    {
        using var game = new Driver().StartSignedIn();
        JoinWeek(game);
        // A week later the joined week lies in the past and a new one is open, so the season has
        // two weeks to switch between.
        game.Skip(HoursInWeek);
        var rows = OpenSeason(game);
        game.Tap(Sign, rows[0]);
        game.Tap("03/09 - 03/15");
        game.Expect("Payout");
        game.Absent("Swap Artists");
        // Coming back from the other week starts the selection over: the full 10,000 is available
        // and the artist signed above is gone from the slots.
        game.Tap("This Week");
        game.Expect("SELECT ARTISTS TO SIGN", "10,000");
        Assert.All(game.Find<DraftPicksColumn>("This Week").artists, slot => Assert.True(slot.IsEmpty()));
    }

    [Fact]
    public void AMissedWeekCanBeStudiedButNotJoined()
    {
        using var game = new Driver().StartSignedIn();
        // Nothing was joined before the skip, so the past week can be viewed, and neither its rows
        // nor the artist popup may offer signing.
        game.Skip(HoursInWeek);
        var rows = OpenSeason(game);
        game.Tap("03/09 - 03/15");
        game.Expect("Ended");
        game.Absent(Sign);
        game.Absent("SELECT ARTISTS TO SIGN");
        game.Tap("#DraftArtistButtonPressed", rows[0]);
        game.Absent("SIGN ARTIST");
        Dismiss(game, "Stream Trend");
        game.Tap("This Week");
        game.Expect(Sign, "SELECT ARTISTS TO SIGN");
    }

    [Fact]
    public void TheComingSeasonOpensAtItsLastWeek()
    {
        using var game = new Driver();
        ComingSeason(game);
        SignTheFirst(game, "CONFIRM ARTIST PICKS");
        game.Expect("Artists Signed!", "Week 3", "Starts 04/13");
        // The season is read straight from the backend, so the join path is checked against the id
        // of its last week and not against what the screen shows.
        var weeks = game.Api.Get<DraftSeasonData[]>("/v1/draft/seasons/app/list/0/")
            .Single(season => season.humanName == "Breakout Fantasy Season").draftChallenges;
        Assert.EndsWith($"/{weeks[^1].id}/join", game.Network.Last("/join").Path);
    }

    [Fact]
    public void AWeekThatFailedToLoadCanBeAskedForAgain()
    {
        using var game = new Driver().StartSignedIn();
        // The failure applies once, so the retry reaches the normal reply. The popup has to
        // replace its error with the artists without being reopened.
        game.Network.Fail(WeekRequest).Once();
        UIManager.ShowDraftEntryPopup(Season(game));
        game.Expect("Something Went Wrong");
        game.Absent("#StreamPlayPressed");

        game.Tap("#RetryPressed");
        game.Expect("#StreamPlayPressed", "SELECT ARTISTS TO SIGN");
        game.Absent("Something Went Wrong");
    }

    [Fact]
    public void AFailedHistoryCanBeLoadedAgain()
    {
        using var game = new Driver().StartSignedIn();
        JoinWeek(game);
        game.Network.Drop("/user/entries/").Once();
        game.TapEach("#YourLabelPressed", "#RetryPressed");
        game.Expect("#CollectPressed");
    }

    [Fact]
    public void ASeasonIsPlayedFromNoPassToItsPrizeAndTheWalletKeepsUp()
    {
        using var game = new Driver();
        StoreScenes.Enter(game, royalties: 5000, passes: 0);

        game.TapEach("#FantasyPressed", "ENTER");
        // With no passes the way in leads to the conversion before any artist can be picked. The
        // pass gained is spent by joining, which is why the wallet is back at 0 below.
        ConvertRoyalties(game);
        SignTheFirst(game, "CONFIRM ARTIST PICKS");
        game.Tap("CONTINUE");
        ExpectTrueWallet(game, passes: 0);

        game.Skip(25);
        game.Tap("#CollectPressed");
        game.Expect("23 hrs remaining til next collect");
        // From the label page this opens the week; the same button has to be tapped again there to
        // begin the swap.
        game.Tap("Swap Artists");
        game.Expect("Payout");
        game.Wait(1);
        game.Tap("Swap Artists");
        SignTheFirst(game, "CONFIRM SWAP");
        // A swap costs a pass as well. The picks made before the conversion are kept, so CONFIRM
        // SWAP is enough afterwards.
        game.Expect("You need to spend a Fantasy Pass");
        game.Tap("CONTINUE");
        ConvertRoyalties(game);
        game.TapEach("CONFIRM SWAP", "CONTINUE");
        game.Expect("Swap Used");
        ExpectTrueWallet(game, passes: 0);

        game.Skip(HoursInWeek);
        game.Tap("Contests");
        game.Wait(1);
        game.Tap("#YourLabelPressed");
        game.ScrollTo("JOIN CONTEST");
        // The prize is taken from the backend's resolved week, so the test follows whatever amount
        // was won.
        var prize = Season(game).draftChallenges[0].resolve?.royaltiesGained;
        game.Expect($"{prize:N0}");
        ExpectTrueWallet(game, passes: 0);
        game.Tap("JOIN CONTEST");
        // Here the picks come first and the missing pass is noticed on confirming, so the
        // confirmation is repeated after the conversion.
        SignTheFirst(game, "CONFIRM ARTIST PICKS");
        ConvertRoyalties(game);
        game.Tap("CONFIRM ARTIST PICKS");
        Dismiss(game, "Artists Signed!");
        game.Expect("Season, Week 2", "#CollectPressed");
        game.Tap("Contests");
        ExpectTrueWallet(game, passes: 0);
        game.Absent("ENTER");

        // Two more weeks carry the clock past the end of the season, when the label page shows its
        // total.
        game.Skip(2 * HoursInWeek);
        game.Tap("#YourLabelPressed");
        game.ScrollTo("Season Total");
        ExpectTrueWallet(game, passes: 0);
    }

    [Fact]
    public void AWeekOpenedFromTheLabelPageAllowsOneSwap()
    {
        using var game = new Driver().StartSignedIn();
        var week = JoinWeek(game, artists: 1);
        game.Tap("#YourLabelPressed");
        game.Tap("Swap Artists");
        game.Expect("Payout");
        game.Wait(1);
        var rows = game.Find<DraftSelectionUI>().Descendants<DraftArtistButton>().ToList();
        // The first two rows are expected to hold the last and the second to last artist of the
        // week's list, which the later checks rely on.
        Assert.Equal(week.artistToSeasons[^1].id, rows[0].Data?.id);

        game.Tap("Swap Artists");
        game.Tap(Sign, rows[2]);
        // Cancelling has to drop the pick of row 2, or the next attempt would contain it.
        game.Tap("Cancel");
        game.Wait(1);
        game.Tap("Swap Artists");
        // A swap starts from an empty selection, so picking the artist already signed amounts to
        // no change and is refused. Adding row 1 makes it valid, and the request then carries both
        // artists, not just the new one.
        game.Tap(Sign, rows[0]);
        game.Tap("CONFIRM SWAP");
        Dismiss(game, "Your new artists are the same");
        game.Tap(Sign, rows[1]);
        game.Tap("CONFIRM SWAP");
        game.Tap("CONTINUE");
        game.Expect("Swap Used", week.artistToSeasons[^2].artist?.name ?? "");
        Assert.Equal(2, game.Network.Last("/swap").BodyAs<DraftSwapRequestData>().artistsToAdd.Length);
    }

    [Fact]
    public void ASignedArtistOfOneLongWordIsNamedOnOneLine()
    {
        using var game = new Driver();
        SignedArtistElement[] slots = [new(), new()];
        game.Show(Kit.Row(8, slots[0].Width(60), slots[1].Width(60)));
        slots[0].Setup(new UserDraftArtistData { artistToDraft = new() { artist = new() { name = "AXIOM:ZERO" } } });
        slots[1].Setup(new UserDraftArtistData { artistToDraft = new() { artist = new() { name = "Mira Solvane" } } });
        game.Wait(0.1f);

        var (word, words) = (game.Find<Text>("AXIOM:ZERO"), game.Find<Text>("Mira Solvane"));
        Assert.False(word.IsCutOff);
        // The two-word name wraps onto a second line in the same width, so a name kept on one line
        // must be clearly lower than it. The 0.75 leaves room for a difference in text size.
        Assert.True(word.Height < words.Height * 0.75f);
    }

    [Fact]
    public void PointsAreCollectedADayLaterAndTheCardStartsAfresh()
    {
        using var game = new Driver().StartSignedIn();
        JoinWeek(game, artists: 4);
        // An hour and a half of the first day is left, shown as whole hours, so "1 hr".
        game.Skip(22.5);
        game.Tap("#YourLabelPressed");
        game.Expect("1 hr remaining til next collect", "Empty Slot");
        Assert.False(game.CanTap("#CollectPressed"));
        // The clock is now 72.5 hours past joining, long enough for the warning about points being
        // lost.
        game.Skip(50);
        game.Expect("Collect now to avoid losing out on points.");

        game.Network.Drop("/redeem").Once();
        game.Tap("#CollectPressed");
        Dismiss(game, "There was an error collecting points");
        game.Tap("#CollectPressed");
        game.Expect("23 hrs remaining til next collect");
        // The total shown must be the one from the reply that succeeded; the dropped request
        // before it must leave the button usable.
        game.Expect($"{game.Network.Last("/redeem").ReplyAs<DraftArtistCollectData>().allPoints:N0}");
        Assert.False(game.CanTap("#CollectPressed"));
    }

    [Fact]
    public void AnArtistWithoutStatisticsHasAnEmptyGraphAndCanBeHeardAndSigned()
    {
        using var game = new Driver().StartSignedIn();
        var id = game.Api.Get<DraftSeasonData[]>("/v1/draft/seasons/app/list/0/")[0].draftChallenges[0].id;
        var second = game.Api.Get<DraftByIDData>($"/v1/draft-challenges/app/{id}").draft?.artistToSeasons[1];
        // Without Once this failure stays in force, so the second artist's statistics cannot
        // arrive later in the test.
        game.Network.Fail($"/v1/artists/{second?.artist?.id}/");
        var rows = OpenSeason(game);
        game.Tap("#DraftArtistButtonPressed", rows[0]);
        game.Expect("Stream Trend");
        Assert.Equal(7, game.Find<LineChart>().Values.Count);
        Dismiss(game, "Top track");

        game.Tap("#DraftArtistButtonPressed", rows[1]);
        game.Tap("#PreviewPressed");
        game.Until(AudioManager.IsPlaying);
        Assert.Empty(game.Find<LineChart>().Values);
        game.Tap("SIGN ARTIST");
        Dismiss(game, "SIGNED");
        // Signing from the popup has to mark the row behind it and stop the preview that was
        // playing.
        Assert.True(rows[1].Selected && AudioManager.IsStopped());
    }

    [Fact]
    public void EmptyRecordsDraw()
    {
        using var game = new Driver().StartSignedIn();
        // Records with their fields left out must not break the screens. Much of the test is
        // simply that each one opens and draws.
        game.Network.Replace("/seasons/app/list", """[{"id":1,"humanName":"Bare"}]""");
        game.Tap("#FantasyPressed");
        game.Expect("Bare", "+0");
        UIManager.ShowDraftEntryPopup(new DraftSeasonData());
        game.Expect("No weeks yet");
        game.Network.Replace(WeekRequest, """{"draft":{"artistToSeasons":[{}],"labelsToDraft":[{"artistPicks":[{}]}]}}""");
        UIManager.ShowDraftEntryPopup(new DraftData { id = 1 });
        game.Expect("No artists yet");

        UIManager.ShowDraftArtistDetailsPopup(new DraftArtistData(), signed: false, buyMode: true, exclusive: false);
        // Two days without streams offer no pair to compare, so the trend is 0 and not a division
        // by zero.
        UIManager.instance.draftArtistPopup.SetupStreamingGraph(new ArtistStreamsData { streams = [new(), new()] });
        game.Expect("0% Stream Trend");
        game.Absent("Top track");
        game.Render().Dispose();
    }

    [Fact]
    public void AnArtistWithoutAPictureDoesNotWearTheFaceOfTheOneBefore()
    {
        using var game = new Driver().StartSignedIn();
        var slot = game.Show(new DraftCalendarArtist(56, Theme.AccentWash));
        var picture = slot.Descendants<DownloadImage>().Single();
        slot.Setup(new DraftArtistData { artist = new() { headshot = APIManager.currentLabel?.profileImage } });
        // The first picture must have arrived before the slot is reused, otherwise an empty
        // texture afterwards would prove nothing.
        game.Until(picture.GetDownloadComplete);

        slot.Setup(new DraftArtistData { artist = new() });
        Assert.Null(picture.Texture);
    }

    /// <summary>
    /// Accepts the conversion and waits for its popup to go, as it would cover the buttons tapped
    /// next.
    /// </summary>
    static void ConvertRoyalties(Driver game)
    {
        game.TapEach("#ConvertPressed", "Yes");
        game.ExpectGone("#ConvertPressed");
    }

    static void SignTheFirst(Driver game, string confirm)
    {
        game.Expect(Sign);
        // The pause lets the list settle before the first visible row is looked up and tapped.
        game.Wait(1);
        game.Tap(Sign, game.Visible<DraftArtistButton>()[0]);
        game.Tap(confirm);
    }

    /// <summary>
    /// Compares the wallet on screen with the backend's label: royalties must match each other, and
    /// passes must match the given number on both sides. The two seconds let a running count finish
    /// first.
    /// </summary>
    static void ExpectTrueWallet(Driver game, int passes)
    {
        game.Wait(2);
        var (wallet, label) = (UIManager.GetRoyaltiesDisplay(), game.Api.Player.labels[0]);
        Assert.Equal((label.royalties, passes, passes), (wallet.Royalties, wallet.Passes, label.draftTickets));
    }

    /// <summary>
    /// Closes a popup with Escape and thereby checks that Escape does close it. The half second
    /// afterwards keeps the next tap from falling into the closing animation.
    /// </summary>
    static void Dismiss(Driver game, string text)
    {
        game.Expect(text);
        game.Press(Key.Escape);
        game.ExpectGone(text);
        game.Wait(0.5f);
    }
}
