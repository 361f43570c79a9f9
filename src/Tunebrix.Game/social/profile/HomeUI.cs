namespace Tunebrix.Game;

/// <summary>
/// A label page. One serves the Label tab; another, the <paramref name="overlay"/>, slides over any screen with other players' labels.
/// </summary>
public sealed partial class HomeUI(bool overlay) : UIBase
{
    const float OverlayHideTime = 0.4f;

    /// <summary>The players shown before this one, for the way back.</summary>
    readonly Stack<int> userQueue = new();

    /// <summary>The player who is being fetched because of a step back.</summary>
    int? returningTo;

    Tabs currentTab;

    public enum Tabs
    {
        PROFILE,
        HISTORY,
    }

    /// <summary>The player on show; none while the page is hidden.</summary>
    public User? CurrentUser { get; private set; }

    public bool DisplayingMyPage { get; private set; }

    public static void ReopenCallback() => UIManager.InputEnabled = true;

    /// <summary>Not while it is leaving, nor under a league's page from which the same player can be opened again.</summary>
    public bool IsShowing(int userId) => UIManager.TopActiveScreen() == this && Interactable && CurrentUser?.id == userId;

    public void Setup(User u)
    {
        RememberVisit(u);
        (CurrentUser, DisplayingMyPage) = (u, APIManager.IsCurrentUser(u.id));
        UIManager.ShowUniversalNav(true);

        ShowStanding(u);
        SetFollowed(u.doesFollow);
        ClearHistory();
        ShowStats();
        draftHistory.EmptyList();
        ShowDraft();

        settingsButton.Active = genresButton.Active = helpButton.Active = DisplayingMyPage;
        backButton.Active = title.Active = followButton.Active = !DisplayingMyPage;
        ShowWalletOf(u);
        if (overlay)
            UIManager.SubscribeScreen(this);
    }

    public void ShowTab(Tabs t)
    {
        if (t != currentTab)
            AudioManager.StopStream();
        currentTab = t;
        filterTabs.SetPosition((int)t);
        (profileTab.Active, historyTab.Active) = (t == Tabs.PROFILE, t == Tabs.HISTORY);
        LoadLeagues();
    }

    public void ShowLabel() => ShowTab(Tabs.PROFILE);

    /// <summary>Shows what the signed-in player's record now holds, if their page is open.</summary>
    public void ShowLatestStanding()
    {
        if (APIManager.currentUser is not { } me || me.id != CurrentUser?.id)
            return;
        CurrentUser = me;
        ShowStanding(me);
    }

    /// <summary>Lists the invites that the last reply brought, if this is the player's own page.</summary>
    public void ShowLeagueInvites() => leagues.SetupInvites();

    public void ProfileTabPressed() => ShowLabel();

    public void SettingsPressed() => UIManager.ShowSettings(null, false, CurrentUser?.FirstLabel?.id ?? -1);

    public void TestSharingPressed() => SocialManager.TestImageShare();

    public void GenresPressed() => UIManager.ShowPopup(UIManager.Popups.GENRE, true);

    public void VerifiedPressed() => UIManager.ShowPopup(UIManager.Popups.VERIFIED, false);

    public void TotalEarningsPressed()
    {
        UIManager.ShowLoading(true);
        APIManager.GetGlobalLeaderBoard(GlobalLeaderboardCallback, 0);
    }

    public override void ShowBegin()
    {
        base.ShowBegin();
        Interactable = true;
        if (CurrentUser is null && APIManager.currentUser is { } me)
            Setup(me);
        if (DisplayingMyPage && CurrentUser?.FirstLabel is not null)
            TakeOverWallet();
        AudioManager.StopStream();
        ShowLabel();
        filterTabs.SetPositionImmediate((int)Tabs.PROFILE);
        scroll.JumpTo(0);
    }

    public override void ShowEnd()
    {
        base.ShowEnd();
        Callbacks.RunOnce(ref viewedHistoryAction);
    }

    public override void Reopen() => UpdateFollowerCount();

    /// <summary>A league may have been founded, edited or joined on the screen that has closed.</summary>
    public override void RegainFocus() => LoadLeagues();

    public override void BackPressed()
    {
        if (DisplayingMyPage || !Interactable)
            return;

        if (userQueue.TryPeek(out var previous))
        {
            returningTo = previous;
            UIManager.ShowHomePanelForUser(previous);
        }
        else
        {
            Hide(UIManager.RightTransitionPoint);
        }
    }

    public override void Hide(Vector2 endPosition)
    {
        if (!Active)
            return;

        if (!overlay)
        {
            base.Hide(endPosition);
            return;
        }
        HideBegin();
        UIManager.InputEnabled = false;
        Leave(this.MoveTo(endPosition, OverlayHideTime)).Then(HideEnd);
    }

    public override void HideBegin()
    {
        Interactable = false;
        AudioManager.StopStream();
        HandBackWallet();
    }

    public override void HideEnd()
    {
        if (overlay)
            UIManager.InputEnabled = true;
        Cleanup();
        base.HideEnd();
    }

    public override void Cleanup()
    {
        HandBackWallet();
        backgroundImage.Unload();
        labelIndicator.portraitImage.Unload();
        ClearHistory();
        userQueue.Clear();
        (CurrentUser, returningTo) = (null, null);
    }

    static void GlobalLeaderboardCallback(Reply<LeaderboardData> reply)
    {
        UIManager.ShowLoading(false);
        if (reply.Succeeded(out var board))
            UIManager.ShowLeaderboard(board);
    }

    /// <summary>A step back is taken off the stack only once it has arrived, so that one that failed can be tried again.</summary>
    void RememberVisit(User next)
    {
        if (next.id == returningTo)
            userQueue.Pop();
        else if (CurrentUser is { } shown && shown.id != next.id)
            userQueue.Push(shown.id);
        returningTo = null;
    }

    void ShowStanding(User player)
    {
        var label = player.FirstLabel ?? new Label();
        backgroundImage.LoadFullSize(label.backgroundImage);
        labelIndicator.Setup(player);
        (title.Value, pointsText.Value) = (label.labelName, $"{label.allTimeRoyalties:N0}");
        trophies.SetUser(player);
        UpdateFollowerCount();
    }

    void LoadLeagues()
    {
        if (CurrentUser is not null && currentTab == Tabs.PROFILE)
            leagues.Setup(CurrentUser);
    }
}
