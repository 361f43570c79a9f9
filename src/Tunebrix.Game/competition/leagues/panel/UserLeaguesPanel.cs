/*
 * Setup is the centre of the panel: it settles whose leagues to show, which controls that player
 * gets, and starts the loading of invites and leagues. Refreshing, accepting an invite and joining
 * by code all end by calling it again for currentUser. Invites come from the list that APIManager
 * keeps, so handlers change that list first and then redraw from it. The loading overlay is shared
 * with other screens, and holdsOverlay records whether this panel's refresh put it up.
 */
namespace Tunebrix.Game;

/// <summary>A player's leagues on their label page. On one's own page it also lists invites, joins by code and starts a league.</summary>
public sealed partial class UserLeaguesPanel : Box
{
    const int LEAGUES_PER_PAGE = 10;

    readonly Pager pager;
    User? currentUser;
    bool holdsOverlay;

    public UserLeaguesPanel() => pager = new Pager(scroll, LEAGUES_PER_PAGE);

    /// <summary>
    /// Judged from the entries that the list holds at the moment; an official league is what counts
    /// as public.
    /// </summary>
    bool inPublicLeague => scroll.Data.Any(entry => entry is UserLeagueData { league.rewardStatus: REWARD_STATUS.OFFICIAL });

    /// <summary>Without a player, shows the leagues of the one signed in.</summary>
    public void Setup(User? u)
    {
        if ((u ?? APIManager.currentUser) is not { } player)
            return;
        // Another player's leagues must not linger while the new ones load, but a reload for the
        // same player does not clear them here.
        if (player.id != currentUser?.id)
            pager.Clear();

        // Must precede SetupInvites, which reads it to decide whether invites belong on this page.
        currentUser = player;
        var isOwn = APIManager.IsCurrentUser(player.id);
        createButton.Active = joinGroup.Active = isOwn;
        noLeaguesText.Value = isOwn ? "Start a league and take on your friends, or join one with its code." : "Not in a league yet.";
        // Draws the invites already known at once; on one's own page they are drawn again when the
        // refresh answers.
        SetupInvites();
        if (isOwn)
            APIManager.RefreshLeagueInvites(SetupInvites);
        pager.Load(
            (start, done) => APIManager.GetUsersLeagues(player.id, done, start), (GetUserLeagueData page) => page.leagues, PageCallback);
    }

    public void RefreshLeagues()
    {
        // Set before Setup starts the request, so that PageCallback finds it and lifts the
        // overlay.
        holdsOverlay = true;
        UIManager.ShowLoading(true);
        Setup(currentUser);
    }

    public void SetupInvites()
    {
        // On another player's page, or before any invites are known, the list is empty and the
        // group hides.
        var invites = APIManager.IsCurrentUser(currentUser?.id) ? APIManager.LeagueInvites ?? [] : [];
        invitesParent.DestroyChildren();
        invitesGroup.Active = invites.Count > 0;
        foreach (var (index, invite) in invites.Index())
            invitesParent.Add(new LeagueInviteElement(this)).Setup(invite, index, 0);
    }

    /// <summary>Follows an acceptance that has succeeded.</summary>
    public void AcceptInvitePressed(UserLeagueInviteData invite)
    {
        // Removed before Setup, which would otherwise draw the accepted invite again.
        APIManager.RemoveLeagueInvite(invite);
        Setup(currentUser);
    }

    public void IgnoreInvitePressed(LeagueInviteElement e)
    {
        if (e.Data is not { } invite)
            return;

        // The invite disappears without waiting for the answer, and a failure is reported but does
        // not put the row back.
        APIManager.RejectInvite(invite.token, reply => reply.ReportAnsweredFailure());
        APIManager.RemoveLeagueInvite(invite);
        SetupInvites();
    }

    public void CreateLeaguesPressed() => leagueCreationOptions.Open(inPublicLeague);

    public static void LeagueCardPressed(UserLeagueCard c)
    {
        if (c.Data is { } membership)
            UIManager.ShowLeaguePage(membership, true);
    }

    public void JoinPressed() => LeagueEntryCodeSent(codeInputField.Value);

    /// <summary>
    /// Serves both the button and the field's submission.
    /// </summary>
    public void LeagueEntryCodeSent(string? code)
    {
        if (string.IsNullOrEmpty(code))
            return;

        UIManager.ShowLoading(true);
        APIManager.JoinLeagueByCode(code, JoinCallback);
    }

    // The panel also loads unasked, and must not lift an overlay that another request has put up.
    void PageCallback(Reply reply)
    {
        if (holdsOverlay)
            UIManager.ShowLoading(false);
        // Cleared after the first answer, whether it succeeded or not, so that pages loaded later
        // leave the overlay alone.
        holdsOverlay = false;
    }

    void JoinCallback(Reply<UserLeagueData> reply)
    {
        UIManager.ShowLoading(false);
        // On failure the code stays in the field, where the player can correct it.
        if (!reply.SucceededOrReported(out var membership))
            return;

        AnalyticsHelper.createEvent(TAGS.JOINED_LEAGUE, new AnalyticsMetaData());
        codeInputField.Value = "";
        if (membership.league is { } league)
            UIManager.ShowLeaguePage(league, true);
        // Loads the list again so that it includes the league just joined.
        Setup(currentUser);
    }
}
