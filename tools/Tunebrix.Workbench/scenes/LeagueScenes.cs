/*
 * Leads through leagues from the panel on the player's label page, through the creation form and
 * invitations, to the league page and its editing. Found and ReceiveInvite act through API
 * clients, so the game learns of the change only when its leagues are refreshed. Most scenes
 * continue an earlier one, with OpenPanel as the usual start: Form follows Options, Invite follows
 * InviteEmpty, and Edit follows Admin. Network rules are placed just before the step whose request
 * they should meet.
 */
namespace Tunebrix.Workbench;

/// <summary>The leagues panel, the creation flow and the league page.</summary>
public static class LeagueScenes
{
    /// <summary>
    /// Begins with a bold tag that is never closed, which shows whether a player's text is taken as
    /// markup. Admin finds the league by a word of this name, so the two must change together.
    /// </summary>
    const string LongName = "<b>The Extraordinarily Long 音楽 League 🎸";

    /// <summary>Goes to the player's own label page, down to its leagues.</summary>
    public static void OpenPanel(Driver game)
    {
        // The waits let the label page load before the scroll and come to rest after it, so the
        // code field is ready for the next step.
        game.StartSignedIn().Tap("#YourLabelPressed");
        game.Wait(1);
        game.ScrollTo("#codeInputField");
        game.Wait(1);
    }

    /// <summary>Founds a league behind the game's back and gives its id.</summary>
    public static int Found(
        ApiClient owner, string name, LEAGUE_JOIN_TYPE joining = LEAGUE_JOIN_TYPE.SHARE_CODE, REWARD_STATUS status = default)
    {
        // Only the name, the way of joining and the reward status vary between callers. The league
        // belongs to whichever client posts it, so passing the game's own client makes the player
        // its founder.
        var league = new LeagueDetailsData
        {
            name = name,
            description = "Friends, rivals and one very confident cousin.",
            profilePalette = "14B8A6",
            joinOptions = joining,
            rewardStatus = status,
        };
        return owner.Post<LeagueCreationCallbackData>("/v1/leagues/", new CreateLeagueRequestData { league = league }).id;
    }

    public static void Join(Driver game, string code)
    {
        game.Fill("#codeInputField", code);
        // Enter submits the code, so the field must still have the focus from being filled. The
        // panel has to be open already.
        game.Press(Key.Enter);
    }

    /// <summary>Has a second player invite the first to a league, which the first then sees on refreshing their leagues.</summary>
    public static void ReceiveInvite(Driver game, ApiClient sender, string name)
    {
        var id = Found(sender, name, LEAGUE_JOIN_TYPE.INVITE_ONLY);
        // The game's player is the one invited, so sender must be a different account. The refresh
        // below needs the leagues panel on screen.
        sender.Post($"/v1/leagues/invite/{id}", new SendLeagueInviteData { labelIds = [game.Api.Player.id] });
        game.Tap("#RefreshLeagues");
        game.Wait(0.2f);
    }

    [Scene("leagues-empty")]
    static void Empty(Driver game) => OpenPanel(game);

    [Scene("leagues-failed")]
    static void Failed(Driver game)
    {
        game.Network.Fail("GET /v1/users/app/leagues");
        OpenPanel(game);
    }

    [Scene("leagues-panel")]
    static void Panel(Driver game)
    {
        OpenPanel(game);
        // The founded league, the two joined ones and the invitation all reach the panel through
        // the single refresh at the end of ReceiveInvite, so that call must come last.
        Found(game.Api, LongName);
        game.Api.Post("/v1/leagues/join/NIGHTOWL/NIGHTOWL");
        game.Api.Post("/v1/leagues/join/CHASERS/CHASERS");
        ReceiveInvite(game, game.NewApiClient().SignUp("Kit", "Moss").FoundLabel("Moss Tapes"), "Garage Gurus");
        // A reward panel may open over the page in the meantime; scrolling back waits until it is
        // gone.
        game.Until(() => !UIManager.instance.rewardPanel.Active);
        game.ScrollTo("#codeInputField");
    }

    [Scene("leagues-options")]
    static void Options(Driver game)
    {
        OpenPanel(game);
        game.Tap("#CreateLeaguesPressed");
    }

    [Scene("leagues-form")]
    static void Form(Driver game)
    {
        Options(game);
        game.Tap("#CreatePublicLeaguePressed");
    }

    /// <summary>A refusal that carries no words of the server's.</summary>
    [Scene("leagues-form-refused")]
    static void FormRefused(Driver game)
    {
        Form(game);
        // Answers with an empty body and the status 500, so the form has to find its own words for
        // the refusal. The rule may be set this late because nothing is posted until CONTINUE.
        game.Network.Replace("POST /v1/leagues/", "", 500);
        game.Fill("#labelNameInput", "Basement Tastemakers");
        game.Fill("#descriptionInput", "We heard it first.");
        game.Tap("CONTINUE");
    }

    [Scene("leagues-invite-empty")]
    static void InviteEmpty(Driver game)
    {
        Form(game);
        game.Fill("#labelNameInput", "Basement Tastemakers");
        game.Fill("#descriptionInput", "We heard it first.");
        game.Tap("CONTINUE");
    }

    [Scene("leagues-invite")]
    static void Invite(Driver game)
    {
        InviteEmpty(game);
        game.Fill("#searchInput", "ne");
        // The search needs time to answer before its rows can be counted. Up to three are invited;
        // with fewer matches all of them are.
        game.Wait(1);
        foreach (var row in game.Visible<UserSearchElement>().Take(3))
            game.Tap("#InviteButtonPressed", row);
    }

    [Scene("leagues-wrapup", Settle = 1.6f)]
    static void Wrapup(Driver game)
    {
        Invite(game);
        game.Tap("CONTINUE");
    }

    [Scene("leagues-lobby")]
    static void Lobby(Driver game)
    {
        OpenPanel(game);
        Join(game, "CHASERS");
        game.Wait(1);
    }

    [Scene("leagues-lobby-failed")]
    static void LobbyFailed(Driver game)
    {
        // Matches reading a league but neither the player's list under /v1/users nor the joining,
        // which is a POST. The panel therefore still works, and only the league page fails to
        // load.
        game.Network.Drop("GET /v1/leagues/");
        Lobby(game);
    }

    [Scene("leagues-of-rival")]
    static void OfRival(Driver game)
    {
        game.StartSignedIn();
        // Takes the first member of league 1, so that league needs at least one member. Guest then
        // relies on the rival's page listing Night Shift Listeners.
        UIManager.ShowHomePanelForUser(game.Api.Get<LeagueMemberResponseData>("/v1/leagues/app/1/members/0/").members[0].user);
        game.Wait(1);
    }

    [Scene("leagues-lobby-guest")]
    static void Guest(Driver game)
    {
        OfRival(game);
        game.Tap("Night Shift Listeners");
    }

    [Scene("leagues-feed")]
    static void Feed(Driver game)
    {
        Lobby(game);
        game.Wheel(8);
    }

    [Scene("leagues-board")]
    static void Board(Driver game)
    {
        Lobby(game);
        game.Tap("Leaderboard");
    }

    [Scene("leagues-contests")]
    static void Contests(Driver game)
    {
        Lobby(game);
        // Asks for the contests directly and then shows their page, where the other tabs are
        // reached by a tap.
        UIManager.instance.leagueDetailsUI.RefreshContests();
        UIManager.instance.leagueDetailsUI.playPage.Show();
    }

    [Scene("leagues-lobby-admin")]
    static void Admin(Driver game)
    {
        OpenPanel(game);
        Found(game.Api, LongName, LEAGUE_JOIN_TYPE.INVITE_ONLY);
        // The league was founded without the game noticing, so the list must be refreshed before
        // the name can be tapped.
        game.TapEach("#RefreshLeagues", "Extraordinarily");
        game.Wait(1);
    }

    [Scene("leagues-edit")]
    static void Edit(Driver game)
    {
        Admin(game);
        game.TapEach("#SettingsPressed", "Edit League");
    }

    [Scene("leagues-edit-portal")]
    static void EditAnsweredWithAPage(Driver game)
    {
        Edit(game);
        // Stands in for a network's sign-in page: HTML arrives where JSON is expected, with no
        // error status given. Only PUT is matched, so the edit form itself has loaded normally and
        // the save alone gets the page.
        game.Network.Replace("PUT /v1/leagues/", "<!DOCTYPE html><html><body>Sign in to the network</body></html>");
        game.Tap("SAVE");
        game.Wait(1);
    }

    [Scene("leagues-widgets")]
    static void Widgets(Driver game)
    {
        var league = new LeagueData { name = "Night Shift Listeners", royalties = 48_200, currentLevel = 7 };
        LeagueLeaderboardElement[] rows = [new(), new(), new()];
        var indicator = new LeagueIndicator();
        game.Show(Kit.Page([indicator, .. rows]).Gap(8).Pad(Theme.PageMargin));
        indicator.Setup(league);
        // The indexes 0, 1 and 2 give the placements 1, 2 and 3 and the changes 1, 0 and -1, so
        // one row rises, one stays and one falls.
        foreach (var (index, row) in rows.Index())
            row.SetData(new LeagueLeaderboardPlacementData { placement = index + 1, league = league, change = 1 - index });
    }
}
