/*
 * Searches for players as the text or the scope changes, and invites or removes them for one
 * league. Each search goes through the pager, which fills the list page by page using the state at
 * the time of the request. The strip above the list is separate from inviteList: a row's toggle
 * fills only the strip, while AddUserToInviteList fills both for a later InvitePressed. Setup must
 * supply the league id before any search or invite is sent.
 */
namespace Tunebrix.Game;

/// <summary>
/// Finds players and invites them to a league: a page of the <paramref name="targetFlow"/> or, without one, a screen of its own.
/// </summary>
public sealed partial class LeagueInviteScreen(LeagueCreationFlow? targetFlow) : UIBase
{
    const string SEARCH_PROMPT_PLACEHOLDER = "Type something in the search bar to see results here.";
    const string NO_RESULTS_PLACEHOLDER = "No results found!";

    /// <summary>The players gathered for one batch of invites. A row's toggle invites at once and gathers nobody.</summary>
    readonly List<User> inviteList = [];

    State state;
    int leagueID;

    /// <summary>
    /// The values double as tab positions in the filter.
    /// </summary>
    public enum State
    {
        FOLLOWERS,
        EVERYONE,
    }

    /// <summary>What continuing does; without it the screen closes.</summary>
    public Action? InviteCallback { get; init; }

    Pager pager => field ??= new(userScroll);

    /// <summary>
    /// A missing league becomes -1, so the id of an earlier league is not kept.
    /// </summary>
    public void Setup(UserLeagueData d) => Setup(d.league?.id ?? -1);

    public void Setup(int id) => leagueID = id;

    public override void ShowBegin()
    {
        // A page is shown once more when its slide ends, by which time the player may be typing.
        var appears = !Active;
        base.ShowBegin();
        if (!appears)
            return;

        state = State.EVERYONE;
        // Jumps without a slide, as the page is only just appearing.
        filter.SetPositionImmediate((int)state);
        ShowStrip([]);
        ClearSearchPressed();
    }

    public void SearchTextUpdated(string searchText)
    {
        clearButton.Active = searchText != "";
        placeholderText.Value = searchText == "" ? SEARCH_PROMPT_PLACEHOLDER : NO_RESULTS_PLACEHOLDER;
        // An empty term clears the list and sends no request. Otherwise the pager supplies the
        // start offset for each page of results.
        if (searchText == "")
            EmptySearch();
        else
            pager.Load((start, done) => SendSearch(searchText, start, done), (UserSearchResults page) => page.users);
    }

    public void FollowersPressed() => SwitchTo(State.FOLLOWERS);

    public void EveryonePressed() => SwitchTo(State.EVERYONE);

    public void ClearSearchPressed()
    {
        // Set silently so that the change handler does not run as well; the next line runs the
        // search once.
        searchInput.SetValueSilently("");
        SendSearchWithCurrentText();
    }

    /// <summary>Acts on a row whose toggle has just flipped.</summary>
    public void UserInvitePressed(UserSearchElement e)
    {
        // Invites and removals go by label id, so a row without a player or a player without a
        // label is ignored.
        if (e.Data is not { FirstLabel: { } label } player)
            return;

        // The record keeps the choice while the row is reused for others.
        player.inLeague = e.Followed;
        if (!e.Followed)
        {
            // No callback is passed, so the strip changes at once without waiting for the reply.
            APIManager.RemoveLabelFromLeague(leagueID, label.id, null);
            RemoveUserFromInviteList(player);
        }
        else if (!inviteList.Exists(gathered => gathered.id == player.id))
        {
            AddToStrip(player);
            APIManager.SendLeagueInvites(leagueID, [label.id], SendInvitesCallback);
        }
    }

    public void AddUserToInviteList(User u)
    {
        // With six slots, the seventh player is refused with a popup and nothing is added.
        if (inviteList.Count >= inviteElements.Length)
        {
            UIManager.OpenNativeOneButtonPopup(
                "Invite Limit Reached",
                "This is the most that you may invite at one time. You may invite more players after this batch is sent.");
            return;
        }

        AddToStrip(u);
        inviteList.Add(u);
    }

    /// <summary>Sends the gathered batch.</summary>
    public void InvitePressed()
    {
        // A player without a label gives a null id, which OfType drops, so the request holds only
        // real ids.
        APIManager.SendLeagueInvites(leagueID, [.. inviteList.Select(player => player.FirstLabel?.id).OfType<int>()], SendInvitesCallback);
        UIManager.ShowLoading(true);
    }

    public void ContinuePressed() => (InviteCallback ?? BackPressed)();

    public override void BackPressed()
    {
        // Inside the flow, going back means the previous page and not closing this screen.
        if (targetFlow is null)
            base.BackPressed();
        else
            targetFlow.BackPressed();
    }

    public override void HideEnd()
    {
        base.HideEnd();
        Cleanup();
    }

    public override void Cleanup() => ClearSearchPressed();

    /// <summary>
    /// Serves both single invites and batches. Only a batch raises the loading overlay.
    /// </summary>
    static void SendInvitesCallback(Reply reply)
    {
        UIManager.ShowLoading(false);
        reply.ReportFailure();
    }

    void EmptySearch()
    {
        pager.Clear();
        userScroll.ShowItems([]);
    }

    void SendSearchWithCurrentText() => SearchTextUpdated(searchInput.Value);

    void SendSearch(string term, int start, Action<Reply<UserSearchResults>> done)
    {
        // The scope decides the endpoint. The following search also needs the current player's id
        // and sends 0 when there is none.
        if (state == State.EVERYONE)
            APIManager.SearchForUsersForLeague(done, term, leagueID, start);
        else
            APIManager.SearchForFollowersWithLeague(done, term, APIManager.currentUser?.id ?? 0, leagueID, start);
    }

    void SwitchTo(State scope)
    {
        // Pressing the tab that is already selected repeats no search.
        if (scope == state)
            return;

        state = scope;
        filter.SetPosition((int)scope);
        SendSearchWithCurrentText();
    }

    void AddToStrip(User player)
    {
        // Takes the first free slot. When all six are taken, the player is simply not drawn.
        var slot = Array.Find(inviteElements, element => element.Data is null);
        slot?.Setup(player);
        slot?.Punch();
    }

    void RemoveUserFromInviteList(User u)
    {
        inviteList.RemoveAll(gathered => gathered.id == u.id);
        // The remaining players are copied to an array before ShowStrip rewrites the slots they
        // come from. Removing B from A, B, C leaves A, C and an empty slot, so no gap stays in the
        // middle.
        ShowStrip([.. inviteElements.Select(element => element.Data).OfType<User>().Where(shown => shown.id != u.id)]);
    }

    void ShowStrip(User[] players)
    {
        foreach (var (index, element) in inviteElements.Index())
            element.Setup(players.ElementAtOrDefault(index));
    }
}
