/*
 * Opens label pages and the player lists reached from them. The signed-in player's page is set up
 * straight from the record at hand, while anyone else's is fetched first and shown in the overlay
 * by UserInfoCallback. The lists of followers, followed players and league members share one
 * FollowerUI, which ShowPlayerList sets up before showing.
 */
namespace Tunebrix.Game;

// The label pages and the lists of players that open from them.
partial class UIManager
{
    [Mount(Screens.HOME, UILayer.Pages)] public readonly HomeUI home = new(overlay: false);
    [Mount(Popups.HOME, UILayer.Pages)] public readonly HomeUI homePopup = new(overlay: true);
    [Mount(Popups.FOLLOWER)] public readonly FollowerUI followerPopup = new();
    [Mount(Popups.VERIFIED)] public readonly VerifiedPopup verifiedPopup = new();

    readonly LatestRequest userRequest = new();

    /// <summary>Opens a player's label page; without a player, that of the one signed in.</summary>
    public static void ShowHomePanelForUser(User? u)
    {
        // With no player given and nobody signed in, nothing opens.
        if ((u ?? APIManager.currentUser) is { } player)
            ShowHomePanelForUser(player.id);
    }

    public static void ShowHomePanelForUser(int id)
    {
        var manager = instance;
        if (APIManager.currentUser is { } me && me.id == id)
        {
            // Setup goes first because the page's ShowBegin reads CurrentUser and DisplayingMyPage
            // to decide whether to take over the wallet.
            manager.home.Setup(me);
            ShowScreen(Screens.HOME, true);
            manager.home.LoadStats(id);
        }
        else if (!manager.homePopup.IsShowing(id))
        {
            // Skipped when the overlay already shows this player, which avoids a needless fetch.
            // The loading sign stays up until UserInfoCallback takes it down.
            AccountManager.GetUserInfo(id, manager.userRequest.Guard<UserData>(manager.UserInfoCallback));
            ShowLoading(true);
            manager.homePopup.LoadStats(id);
        }
    }

    public void HomeButtonPressed() => ShowHomePanelForUser(null);

    public static void ShowFollowers(User? u) => ShowPlayerList(list => list.Setup(FollowerUI.State.FOLLOWERS, u));

    public static void ShowFollowing(User? u) => ShowPlayerList(list => list.Setup(FollowerUI.State.FOLLOWING, u));

    public static void ShowLeagueMembers(UserLeagueData d, LeagueMemberResponseData r, bool isAdmin)
    {
        var lobby = instance.leagueDetailsUI.lobbyPage;
        ShowPlayerList(list => list.Setup(d, r, isAdmin));
        // Leaving the member list or the invite screen goes back through the lobby, which then
        // asks for the members again.
        instance.followerPopup.backPressedCallback = lobby.GetLeagueMembers;
        instance.leagueInviteUI.backPressedCallback = lobby.GetLeagueMembersAndRefresh;
    }

    static void ShowPlayerList(Action<FollowerUI> setup)
    {
        var list = instance.followerPopup;
        setup(list);
        list.ShowBegin();
        AddActiveScreen(list, false);
    }

    void UserInfoCallback(Reply<UserData> reply)
    {
        ShowLoading(false);
        // A failed fetch never reaches Setup, so the page on show and its stack of earlier visits
        // stay as they were, and a step back can be repeated.
        if (reply.Data?.user is not { } player)
        {
            reply.ReportStatus();
            return;
        }

        // A banner can lead here from a form on the login screen, under which the page would lie unseen.
        if (CurrentScreen == Screens.LOGIN)
            ShowHomePanelForUser(null);
        // Setup must see the player still on show, whose id it pushes for the way back, before it
        // replaces them.
        homePopup.Setup(player);
        ShowPopup(Popups.HOME, true);
    }
}
