/*
 * Slides in a list of players or league members. A Setup call comes first: Begin wipes what the
 * last list left behind, then the rows are either given at once or loaded through the pager by
 * LoadList. ShowBegin relies on the state set there to pick the waiting actions to run. Each way
 * out passes through SlideOut, which blocks input, moves the panel off to the right and lets
 * HideEnd empty the list.
 */
namespace Tunebrix.Game;

/// <summary>Lists whom a player follows, who follows them, or a league's members. One's own following list also searches.</summary>
public sealed partial class FollowerUI : UIBase
{
    const int FOLLOWERS_PER_PAGE = 10;
    const string TEXT_NO_FOLLOWERS = "NO FOLLOWERS YET";
    const string TEXT_NO_FOLLOWING = "NOT FOLLOWING ANYONE YET";
    const string TEXT_NO_USERS_FOUND = "NO RESULTS FOUND";
    const float PanelSlideTime = 0.5f;

    readonly Pager pager;
    Action? viewFollowersAction;
    Action? viewFollowingAction;
    /// <summary>
    /// Set only by the Setup that receives the members at once. Begin clears it, so an invitation
    /// cannot go to the league shown before.
    /// </summary>
    UserLeagueData? leagueData;

    /// <summary>The player whose list is shown, or the league whose members are.</summary>
    int userID;

    public FollowerUI() => pager = new Pager(scroll, FOLLOWERS_PER_PAGE);

    public enum State
    {
        FOLLOWING,
        FOLLOWERS,
        MEMBERS,
    }

    public static FollowerUI instance => UIManager.instance.followerPopup;

    /// <summary>
    /// The title is the enum member's own name, so renaming a member changes what the player reads.
    /// </summary>
    public State DisplayState
    {
        get;
        set => (field, title.Value) = (value, value.ToString());
    }

    /// <summary>A player's following or followers; without a player, those of the one signed in.</summary>
    public void Setup(State s, User? u)
    {
        // Without a given or a signed-in player the id is 0.
        Begin(s, (u ?? APIManager.currentUser)?.id ?? 0);
        // Has to precede LoadList, which words its hint by whether the search bar is visible.
        searchBar.Active = s == State.FOLLOWING && APIManager.IsCurrentUser(userID);
        LoadList();
    }

    /// <summary>A league's members all at once, and for its admin also the open invitations.</summary>
    public void Setup(UserLeagueData d, LeagueMemberResponseData m, bool isAdmin)
    {
        // Begin resets the league fields, so they are filled only after it. A missing league gives
        // the id -1, the same value that Begin uses for no league.
        Begin(State.MEMBERS, d.league?.id ?? -1);
        (leagueData, scroll.LeagueID, scroll.IsAdmin, inviteButton.Active) = (d, userID, isAdmin, isAdmin);
        // Goes past the pager, since the members are already here. Entries are passed on as they
        // are, not reduced to their users as in LoadList, so that the scroll can choose the row
        // that invites and removes.
        scroll.ShowItems([.. m.members, .. isAdmin ? m.pendingInvites : []]);
    }

    /// <summary>A league's members, page by page.</summary>
    public void Setup(UserLeagueData d)
    {
        Begin(State.MEMBERS, d.league?.id ?? -1);
        LoadList();
    }

    /// <summary>The action runs once, when a followers list is next shown.</summary>
    public void SubscribeViewFollowersEvent(Action a) => viewFollowersAction += a;

    /// <summary>The action runs once, when a following list is next shown.</summary>
    public void SubscribeViewFollowingEvent(Action a) => viewFollowingAction += a;

    public void SearchFieldInputUpdated(string text)
    {
        // Emptying the field ends the search and brings back the list that DisplayState and userID
        // still describe.
        if (text == "")
        {
            pager.Clear();
            LoadList();
            return;
        }
        // LoadList sets its own wording again, so this notice lasts only as long as the search.
        ShowWhenEmpty(TEXT_NO_USERS_FOUND, "Try the name of a player or a label.");
        pager.Load((start, done) => APIManager.SearchForUsers(done, text, start), (UserSearchResults page) => page.users);
    }

    public void InvitePressed()
    {
        if (leagueData is not null)
            UIManager.ShowLeagueInvite(leagueData);
        SlideOut();
    }

    public override void ShowBegin()
    {
        // The panel starts at the right transition point and slides to its place; ShowEnd runs
        // only on arrival. A members list runs neither set of waiting actions.
        base.ShowBegin();
        (Interactable, X) = (true, UIManager.RightTransitionPoint.X);
        this.MoveTo(showPosition, PanelSlideTime).Then(ShowEnd);
        // Makes the panel slide away when another screen is shown. HideBegin removes the
        // subscription.
        UIManager.SubscribeShowScreen(SlideOut);
        if (DisplayState == State.FOLLOWERS)
            Callbacks.RunOnce(ref viewFollowersAction);
        else if (DisplayState == State.FOLLOWING)
            Callbacks.RunOnce(ref viewFollowingAction);
    }

    public override void HideBegin()
    {
        // BackPressed checks this flag, so a second press during the slide does not run the
        // callback and the slide again.
        Interactable = false;
        UIManager.UnsubscribeShowScreen(SlideOut);
    }

    public override void HideEnd()
    {
        // Stops running movement before the list is emptied and the base class finishes the
        // hiding.
        KillTweens();
        pager.Clear();
        base.HideEnd();
    }

    public override void BackPressed()
    {
        if (!Interactable)
            return;

        backPressedCallback?.Invoke();
        SlideOut();
    }

    void SlideOut()
    {
        // HideBegin runs at once and HideEnd only after the move, so the rows stay visible while
        // the panel leaves.
        HideBegin();
        Leave(this.MoveTo(UIManager.RightTransitionPoint, PanelSlideTime)).Then(HideEnd);
    }

    /// <summary>
    /// The common start of each Setup. It hides the search bar and the invite button, which the
    /// callers turn on again where they apply.
    /// </summary>
    void Begin(State state, int id)
    {
        (DisplayState, userID, leagueData, scroll.LeagueID) = (state, id, null, -1);
        searchBar.Active = inviteButton.Active = false;
        // Set silently so that SearchFieldInputUpdated does not take the empty text for the end of
        // a search and load a list too early.
        searchInput.SetValueSilently("");
        pager.Clear();
        ShowWhenEmpty("NO MEMBERS YET", "Players who join the league appear here.");
    }

    void LoadList()
    {
        switch (DisplayState)
        {
            case State.FOLLOWERS:
                ShowWhenEmpty(TEXT_NO_FOLLOWERS, "Players who follow this label appear here.");
                LoadFollows(SocialManager.GetAllFollowers, follow => follow.ownerUser);
                break;
            case State.FOLLOWING:
                ShowWhenEmpty(TEXT_NO_FOLLOWING, searchBar.Active ? "Search for players to follow." : "The players followed appear here.");
                LoadFollows(SocialManager.GetAllFollowing, follow => follow.followedUser);
                break;
            default:
                // Members are reduced to their users here, so these rows get the template that
                // follows players.
                pager.Load(
                    (start, done) => APIManager.GetLeagueMembers(userID, done, start),
                    (LeagueMemberResponseData page) => page.members.Select(member => member.user));
                break;
        }
    }

    /// <summary>
    /// Turns the pager's start into the page numbers that the request takes. With 10 players to a
    /// page, a start of 20 asks for pages 2 to 3 with size 10; integer division gives 25 the same
    /// pages. The player function picks the side of the follow to list: the owner for followers,
    /// the followed one for following.
    /// </summary>
    void LoadFollows(Action<int, Action<Reply<AllFollowersData>>, int, int, int> request, Func<FollowerResultData, User?> player) =>
        pager.Load(
            (start, done) => request(userID, done, start / FOLLOWERS_PER_PAGE, start / FOLLOWERS_PER_PAGE + 1, FOLLOWERS_PER_PAGE),
            (AllFollowersData page) => page.results.Select(player));

    void ShowWhenEmpty(string text, string hint) => (placeholderText.Value, placeholderHint.Value) = (text, hint);
}
