/*
 * Plays the life of a league through the screen: founding, inviting, joining by code, editing,
 * removing members, leaving and deleting. The constructor opens the league panel before each test,
 * so test bodies start from there. Other players act through ApiClient instances of their own, and
 * leagues made that way need a refresh or a poll before the game shows them. FillForm, Search and
 * Open are the shared steps, and they wait for the screen to settle. Arranged network replies
 * produce refusals, lost replies and late ones.
 */
using static Tunebrix.Workbench.LeagueScenes;

namespace Tunebrix.Tests;

/// <summary>Founding, joining, running and leaving leagues, as a player does it.</summary>
public sealed class LeagueTests : IDisposable
{
    /// <summary>
    /// Label id of the second player invited in the test of invites that arrive with a poll.
    /// </summary>
    const int Rival = 7;

    readonly Driver game = new();

    public LeagueTests() => OpenPanel(game);

    public void Dispose() => game.Dispose();

    [Fact]
    public void APublicLeagueIsFoundedWithInvitesAndItsCodeLetsASecondPlayerIn()
    {
        game.TapEach("#CreateLeaguesPressed", "#CreatePublicLeaguePressed");
        game.Wait(1);
        // Checked on the untouched form: without the required texts it cannot be sent.
        Assert.False(game.CanTap("CONTINUE"));
        FillForm("Tastemakers");
        // Going back and continuing again must not found a second league, hence the single POST
        // below.
        game.Tap("#BackPressed");
        game.Wait(1);
        game.Tap("CONTINUE");
        Assert.Single(game.Network.Sent("POST /v1/leagues/"));
        var rows = Search("e");
        game.Tap("Invite", rows[0]);
        game.Tap("Invite", rows[1]);
        game.Wait(0.5f);
        // A second tap on the same row withdraws the invite, so the strip is left with the other
        // player alone.
        game.Tap("Invited", rows[0]);
        Assert.Equal(rows[1].Data, game.Visible<LeagueInviteProfileElement>()[0].Data);
        game.TapEach("CONTINUE", "LET'S GO");
        // A tenth of an hour, six minutes, is time enough for the invited label to join, which
        // gives the two members expected below.
        game.Skip(0.1);

        Open("Tastemakers");
        game.Expect("2 MEMBERS", "March Season", "1000", "Founded the league.");
        game.Tap("#InviteCodePressed");
        game.Expect($"use this code to join: {game.Host.Clipboard}");
        var friend = game.NewApiClient().SignUp("Kit", "Moss").FoundLabel("Moss Tapes");
        var joined = friend.Post<UserLeagueData>($"/v1/leagues/join/{game.Host.Clipboard}/{game.Host.Clipboard}");
        // The founder, the invited label and this friend make three.
        Assert.Equal(3, joined.league?.labelsInLeague);

        game.Press(Key.Escape);
        game.Wait(1);
        game.Tap("Leaderboard");
        game.Expect("Moss Tapes");
        game.TapEach("#BackPressed", "#CreateLeaguesPressed");
        game.Wait(1);
        // With a public league founded, the choice to create another one cannot be tapped.
        Assert.False(game.CanTap("#CreatePublicLeaguePressed"));
    }

    [Fact]
    public void ASecondAccountJoinsByTheCopiedCodeAndTheAdminCanRemoveIt()
    {
        game.TapEach("#CreateLeaguesPressed", "#CreatePrivateLeaguePressed");
        FillForm("Tastemakers");
        game.TapEach("CONTINUE", "LET'S GO");
        Open("Tastemakers");
        game.Tap("#InviteCodePressed");
        var code = game.Host.Clipboard;

        SwitchTo(game.NewApiClient().SignUp("Kit", "Moss").FoundLabel("Moss Tapes"));
        Join(game, code);
        game.Expect("Tastemakers", "2 MEMBERS", "Moss Tapes", "Joined the league.");
        game.Tap("#SettingsPressed");
        // A plain member is offered the way out but not the editing that the admin has.
        game.Expect("Leave League");
        game.Absent("Edit League");

        SwitchTo(game.Api);
        Open("Tastemakers");
        game.Tap("See All");
        game.Expect("Moss Tapes");
        game.Wait(1);
        game.Tap("Remove");
        game.Wait(0.5f);
        game.Press(Key.Escape);
        game.Expect("1 MEMBER");

        void SwitchTo(ApiClient account)
        {
            // The day's login is claimed ahead of time so that its reward does not come up over
            // the screen after the restart.
            account.Put("/v1/labels/daily/login");
            // The token has to be stored before the restart, which signs in with whatever is
            // saved. A missing token is stored as empty text.
            Saved.Token.Save(account.Token ?? "");
            game.Restart();
            game.SkipIntro().Tap("#YourLabelPressed");
            game.Wait(1);
        }
    }

    [Fact]
    public void AFailedListOfMembersCanBeAskedForAgain()
    {
        // A pattern is a method and a piece of the path, so this matches the members request of
        // whichever league is opened.
        game.Network.Drop("GET /members").Once();
        Join(game, "NIGHTOWL");
        game.Expect("Could not load the members");
        game.Tap("Try Again");
        game.Expect("League Code");
        game.Absent("Could not load the members");
    }

    [Fact]
    public void EditingKeepsWhatWasNotChangedAndTheAdminCanDelete()
    {
        // Founded with a join type and reward status picked by the test, so values lost or reset
        // by the edit would show in the request.
        var id = Found(game.Api, "Tastemakers", LEAGUE_JOIN_TYPE.SHARE_CODE, REWARD_STATUS.OFFICIAL);
        // The league was made behind the game's back, so the list must be loaded again before it
        // can be opened.
        game.Tap("#RefreshLeagues");
        Open("Tastemakers");
        game.TapEach("#SettingsPressed", "Edit League");
        game.Fill("#labelNameInput", "Trendsetters");
        game.Tap("SAVE");

        Open("Trendsetters");
        var sent = Assert.IsType<LeagueDetailsData>(game.Network.Last($"PUT /v1/leagues/{id}").BodyAs<CreateLeagueRequestData>().league);
        Assert.Equal(
            ("14B8A6", LEAGUE_JOIN_TYPE.SHARE_CODE, REWARD_STATUS.OFFICIAL), (sent.profilePalette, sent.joinOptions, sent.rewardStatus));
        // Null only if neither picture carries data: pictures that were not changed must not be
        // sent again.
        Assert.Null(sent.profileImage?.data ?? sent.backgroundImage?.data);
        game.TapEach("#SettingsPressed", "Delete League", "#DialogAccept");
        game.Expect("Start a league");
    }

    [Fact]
    public void ANewLeagueHasNoneOfThePreviousPicturesAndARefusalKeepsTheForm()
    {
        using var picture = Texture.Render(8, 8, canvas => canvas.Clear(Theme.Accent));
        game.TapEach("#CreateLeaguesPressed", "#CreatePrivateLeaguePressed");
        game.Wait(1);
        game.Find<LeagueCreationScreen>("#labelNameInput").UserImageSelected(picture);
        game.TapEach("#EditPicPressed", "#CropConfirmed");
        game.Wait(1);
        game.Network.Replace("POST /v1/leagues/", """{"message": "Not quite"}""", 400).Once();
        // This request is refused with a message. The dialog is accepted and the form left, so the
        // next form starts after a failed attempt that had a picture.
        FillForm("First");
        Assert.Equal("default.png", SentForm()?.profileImage?.name);
        game.TapEach("#DialogAccept", "#BackPressed", "#CreateLeaguesPressed", "#CreatePrivateLeaguePressed");

        game.Wait(1);
        game.Absent("Crop");
        FillForm("Second");

        // The second form must send its own name and no picture data; a picture left over from the
        // first would appear here.
        Assert.Equal(("Second", null), (SentForm()?.name, SentForm()?.profileImage?.data));

        // Reads the most recent request on each call, so its result changes after each form is
        // sent.
        LeagueDetailsData? SentForm() => game.Network.Last("POST /v1/leagues/").BodyAs<CreateLeagueRequestData>().league;
    }

    [Theory]
    [InlineData(201, 200)]
    [InlineData(202, 204)]
    public void AnySuccessStatusSavesTheLeagueOnceAndMovesOn(int created, int updated)
    {
        // The id in this reply is what later saves must use, which is why the update is arranged
        // for league 77.
        game.Network.Replace("POST /v1/leagues/", new LeagueCreationCallbackData { id = 77 }, created);
        // An update's reply may have no body at all.
        game.Network.Replace("PUT /v1/leagues/77", "", updated);
        game.TapEach("#CreateLeaguesPressed", "#CreatePrivateLeaguePressed");
        game.Wait(1);
        FillForm("Tastemakers");
        game.Expect("#searchInput");
        // Continuing a second time saves the same league again, so it must go out as an update.
        // Together with the first pass that makes one POST and one PUT, and the founding is logged
        // once.
        game.Tap("#BackPressed");
        game.Wait(1);
        game.Tap("CONTINUE");
        game.Wait(1);

        game.Expect("#searchInput");
        game.Absent("Server Error");
        Assert.Equal((1, 1), (game.Network.Sent("POST /v1/leagues/").Count, game.Network.Sent("PUT /v1/leagues/77").Count));
        Assert.Single(game.Logged, "Analytic event: " + TAGS.CREATED_LEAGUE);
    }

    [Theory]
    [InlineData("POST /v1/leagues/")]
    [InlineData("PUT /v1/leagues/")]
    public void ARefusalWithoutABodyIsToldAsALostConnectionAndKeepsTheForm(string request)
    {
        // An existing league is needed for editing. In the founding case it also shows, at the
        // end, that the refusal left other leagues alone.
        var id = Found(game.Api, "Tastemakers");
        game.Network.Replace(request, "", 500).Once();
        // The request under test decides the way in: an update is reached by editing the league, a
        // POST by filling in a new form.
        if (request.StartsWith("PUT", StringComparison.Ordinal))
        {
            game.Tap("#RefreshLeagues");
            Open("Tastemakers");
            game.TapEach("#SettingsPressed", "Edit League");
            game.Fill("#labelNameInput", "Trendsetters");
            game.Tap("SAVE");
        }
        else
        {
            game.TapEach("#CreateLeaguesPressed", "#CreatePrivateLeaguePressed");
            game.Wait(1);
            FillForm("Trendsetters");
        }

        game.Expect(APIManager.ConnectionError);
        game.Tap("#DialogAccept");
        game.Wait(1);
        // The typed name must still be in the form after the dialog, so the player can try again
        // without losing it.
        Assert.Equal("Trendsetters", game.Find<LeagueCreationScreen>("#labelNameInput").LeagueName);
        game.Absent("#searchInput");
        Assert.Single(game.Network.Sent(request));
        Assert.Equal("Tastemakers", game.Api.Get<LeagueData>($"/v1/leagues/app/{id}").name);
    }

    [Fact]
    public void WrongCodesGetTheServersMessageAndARightOneJoinsUntilThePlayerLeaves()
    {
        // Besides an unknown code, these are a blank, two texts that have a meaning inside a path,
        // and a number that is a league's id but not its code. Each must end in the same message.
        foreach (var code in (string[])["NOPE", " ", "a/b", "..", "1"])
        {
            Join(game, code);
            game.Expect("No league has that code");
            game.Tap("#DialogAccept");
            game.Wait(0.5f);
        }

        // The code is accepted in lower case although it is written in capitals elsewhere.
        Join(game, "nightowl");
        game.Expect("Night Shift Listeners", "Tap to send to your friends.");
        game.Absent("Rewards:");
        game.TapEach("#SettingsPressed", "Leave League", "#DialogAccept");
        game.Expect("Start a league");
    }

    [Fact]
    public void AnInviteOnlyLeagueGainsTheInvitedPlayerWhenTheyOpenTheirLabelAndAccept()
    {
        // The invited player gets an account, a label and the day's login through the API, because
        // the game itself stays with the founder until the logout below.
        game.NewApiClient().SignUp("Kit", "Moss").FoundLabel("Moss Tapes").Put("/v1/labels/daily/login");
        game.TapEach("#CreateLeaguesPressed", "#CreatePrivateLeaguePressed");
        game.Wait(1);
        // The join type is changed before the form is sent, so the league is founded as invite
        // only.
        game.TapEach("Anyone with the code", "Invite only");
        FillForm("Tastemakers");
        game.Tap("Invite", Search("Moss")[0]);
        game.TapEach("CONTINUE", "LET'S GO");
        game.TapEach("#SettingsPressed", "Log Out");
        game.Step(2);

        game.SkipIntro().TapEach("#LoginPressed", "#LoginEmailPressed");
        game.Fill("#email_login", "kit.moss@example.com");
        game.Fill("#password_login", ApiClient.Password);
        game.Press(Key.Enter);
        game.Wait(1);
        game.Tap("#YourLabelPressed");
        game.Wait(1);
        game.ScrollTo("INVITES");
        game.Expect("Tastemakers", "League Invite Received");
        game.Tap("Accept");

        game.Expect("Tastemakers", "2 MEMBERS", "This league is currently invite only.");
    }

    [Fact]
    public void AnInviteThatArrivesWithAPollIsAnnouncedOnceAndListedOnTheOpenLabel()
    {
        var sender = game.NewApiClient().SignUp("Kit", "Moss").FoundLabel("Moss Tapes");
        var id = Found(sender, "Garage Gurus", LEAGUE_JOIN_TYPE.INVITE_ONLY);
        sender.Post($"/v1/leagues/invite/{id}", new SendLeagueInviteData { labelIds = [game.Api.Player.id, Rival] });
        game.Absent("Garage Gurus");

        // Five minutes, written in hours, bring the next poll and with it the invite.
        game.Skip(5 / 60.0);
        game.Expect("Garage Gurus", "You've been invited to a league!");
        // The announcement must be gone before time moves on, so a repeat at the second poll would
        // be a new one.
        game.Until(() => !UIManager.instance.rewardPanel.Active);
        game.Skip(5 / 60.0);
        // The player has not accepted yet, so a count of two means that the other invited label
        // has joined the founder. The open page must show this without being reloaded by hand.
        game.Until(() => game.Find<LeagueInviteElement>().Data?.league?.labelsInLeague == 2);
        game.Wait(4);
        // Two polls have delivered the same invite, yet only one notification may be collected.
        Assert.Single(NotificationManager.CollectedNotifications, alert => alert.type == NotificationType.LEAGUE_INVITE);
    }

    [Fact]
    public void AnInvitedPlayerLooksInAsAGuestAndAcceptsOrIgnores()
    {
        var sender = game.NewApiClient().SignUp("Kit", "Moss").FoundLabel("Moss Tapes");
        ReceiveInvite(game, sender, "Unwanted");
        game.Tap("Ignore");
        game.ExpectGone("Unwanted");
        ReceiveInvite(game, sender, "Garage Gurus");
        Open("Garage Gurus");
        game.Expect("1 MEMBER");
        // A guest can open the league but does not get to see its code.
        game.Absent("League Code");

        game.TapEach("#BackPressed", "Accept");

        game.Expect("2 MEMBERS", "This league is currently invite only.");
        Assert.False(game.CanTap("#InviteCodePressed"));
        // Both the ignored and the accepted invite must be gone from the backend, not just from
        // the screen.
        Assert.Empty(game.Api.Get<UserLeagueInviteData[]>("/v1/users/leagues/invites"));
    }

    [Fact]
    public void InvitingFromTheMembersListDropsOldSearchesAndReturnsToAFreshList()
    {
        Found(game.Api, "Tastemakers");
        game.Tap("#RefreshLeagues");
        Open("Tastemakers");
        game.Tap("See All");
        game.Wait(1);
        game.TapEach("#InvitePressed", "#FollowersPressed");
        // Holds the first page of the search for "e" until the search for "zzz" has finished. If
        // the late reply were used, its players would replace the message that nothing was found.
        var slow = game.Network.Hold("GET /e/0");
        Search("e");
        Search("zzz");
        slow.Lift();
        game.Wait(1);
        game.Expect("No results found!");

        game.Tap("Everyone");
        game.Tap("Invite", Search("e")[0]);
        game.Tap("DONE");

        game.Expect("MEMBERS", "Pending");
    }

    [Fact]
    public void ALaterPageOfAnOlderSearchIsDroppedAndAFailedOneIsAskedForAgain()
    {
        UIManager.ShowLeagueInvite(new UserLeagueData { league = new() { id = Found(game.Api, "Tastemakers") } });
        // The second page for "a" is held and the second page for "an" fails once. After both,
        // just the ten results of the first page for "an" may remain.
        var late = game.Network.Hold("/follow/search/a/10");
        game.Network.Fail("/follow/search/an/10").Once();
        Search("a");
        ScrollToTheEnd("/follow/search/a/10", 1);
        game.Type("n");
        game.Wait(1);
        ScrollToTheEnd("/follow/search/an/10", 1);
        late.Lift();
        game.Wait(1);
        Assert.Equal(10, Results());

        // The count is still expected to be one: after a failure, scrolling to the end again must
        // not send the request, which waits for the retry button.
        ScrollToTheEnd("/follow/search/an/10", 1);
        game.Tap("#RetryPressed");
        // Success means 20 results from two requests for the second page, the failed one and the
        // repeated one.
        game.Until(() => Results() == 20 && game.Network.Sent("/follow/search/an/10").Count == 2);

        int Results() => game.Find<UserSearchElement>().List?.Data.Count ?? 0;

        // Jumps to the end of the loaded results and waits until the given page has been requested
        // that many times in total, not that many more times.
        void ScrollToTheEnd(string nextPage, int asked)
        {
            var scroll = game.Find<UserSearchElement>().List?.TargetScroll;
            scroll?.JumpTo(scroll.MaxOffset);
            game.Until(() => game.Network.Sent(nextPage).Count == asked);
        }
    }

    [Fact]
    public void AFailedListOfLeaguesIsAskedForAgain()
    {
        Found(game.Api, "Tastemakers");
        game.Network.Drop("GET /v1/users/app/leagues").Once();
        game.Tap("#RefreshLeagues");
        game.Wait(1);
        // The loading screen must lift after a failure too, or the retry button could not be
        // reached.
        Assert.False(UIManager.instance.loadingScreen.Active);
        game.Absent("Tastemakers");

        game.Tap("#RetryPressed");
        game.Expect("Tastemakers");
    }

    [Fact]
    public void ABatchOfInvitesHoldsNoMorePlayersThanTheStrip()
    {
        var id = Found(game.Api, "Tastemakers");
        UIManager.ShowLeagueInvite(new UserLeagueData { league = new() { id = id } });
        var screen = UIManager.instance.leagueInviteUI;
        // Seven players are offered to a strip that holds six, so the last one brings up the limit
        // message and is left out of the batch.
        foreach (var row in Search("e").Take(7))
            screen.AddUserToInviteList(Assert.IsType<User>(row.Data));
        game.Expect("Invite Limit Reached");

        screen.InvitePressed();
        game.Wait(1);
        Assert.Equal(6, game.Api.Get<LeagueMemberResponseData>($"/v1/leagues/app/{id}/members/0/").pendingInvites.Length);
    }

    [Fact]
    public void LateRepliesOfAnotherLeagueAreDroppedAndAFailedFeedIsAskedForAgain()
    {
        Found(game.Api, "Tastemakers");
        // League 1 is the one that the code below joins. Its members reply is held until another
        // league is open.
        var slow = game.Network.Hold("GET /v1/leagues/app/1/members");
        Join(game, "NIGHTOWL");
        game.Wait(1);
        game.Tap("#BackPressed");
        // Set up only after the first league has been left, because Once could otherwise be used
        // up by that league's feed.
        game.Network.Drop("GET /v1/leagues/social/feed").Once();
        Open("Tastemakers");
        slow.Lift();
        game.Wait(1);
        // The count must still be that of the open league after the late reply for the other one
        // has arrived.
        game.Expect("1 MEMBER");

        game.ScrollTo("Try Again");
        game.Tap("Try Again");
        game.Expect("Founded the league.");
    }

    [Fact]
    public void APictureUpdateWithoutAReplyIsReportedAndASavedOneShowsEverywhere()
    {
        var id = Found(game.Api, "Tastemakers");
        var file = Path.Combine(game.DataFolder, "picture.png");
        using var picture = Texture.Render(8, 8, canvas => canvas.Clear(Theme.Accent));
        File.WriteAllBytes(file, picture.EncodePng());
        game.Tap("#RefreshLeagues");
        Open("Tastemakers");
        // Loses the first upload. The request is still recorded, so the test can check that the
        // picture was in it.
        game.Network.Drop("PUT /v1/leagues/").Once();

        game.TapEach("#EditProfilePicPressed", "#EditPressed");
        game.Expect("Choose your background pic.");
        game.DropFile(file);

        game.Expect(APIManager.ConnectionError);
        Assert.NotNull(game.Network.Last($"PUT /v1/leagues/{id}").BodyAs<CreateLeagueRequestData>().league?.profileImage?.data);

        game.Tap("#DialogAccept");
        game.Wait(1);
        // The editor is still open after the failure, so the upload starts again from there
        // without going back to the league.
        game.Tap("#EditPressed");
        game.DropFile(file);
        game.Wait(1);
        var saved = game.Api.Get<LeagueData>($"/v1/leagues/app/{id}").profileImage;
        // The small display uses the thumbnail, while the details screen holds the full picture's
        // address. Both are compared with what the backend stored.
        Assert.Equal(saved?.thumbnailUrl, game.Find<LeagueRoyaltyDisplay>().Descendants<DownloadImage>().Single().ImageURL);
        Assert.Equal(saved?.url, UIManager.instance.leagueDetailsUI.GetLeague()?.profileImage?.url);
    }

    /// <summary>
    /// Needs an open league form. It fills in both texts and continues, which sends the form, and
    /// then waits for the reply and the next screen.
    /// </summary>
    void FillForm(string name)
    {
        game.Fill("#labelNameInput", name);
        game.Fill("#descriptionInput", "We heard it first.");
        game.Tap("CONTINUE");
        game.Wait(1);
    }

    /// <summary>
    /// Returns only the rows visible a second after typing. Callers that index into the result rely
    /// on the term having enough matches.
    /// </summary>
    List<UserSearchElement> Search(string term)
    {
        game.Fill("#searchInput", term);
        game.Wait(1);
        return game.Visible<UserSearchElement>();
    }

    /// <summary>
    /// Waits first so that the list can load or an earlier screen can close, then scrolls, since a
    /// league further down could not be tapped where it stands.
    /// </summary>
    void Open(string league)
    {
        game.Wait(1);
        game.ScrollTo(league);
        game.Tap(league);
        game.Wait(1);
    }
}
