/*
 * Runs a search panel with two result lists, of which one is active at a time. Opening, typing and
 * changing tabs all lead to SearchFieldInputUpdated, which loads the list of the current mode
 * through its Pager, or empties both lists when the text is empty. Closing clears the field at
 * once, but the results stay until HideEnd, so that they do not vanish while the panel is still
 * sliding out.
 */
namespace Tunebrix.Game;

/// <summary>Slides up under the social page's search field and lists the contests or the players that match what is typed there.</summary>
public sealed partial class SearchUI : UIBase
{
    const string SEARCH_PROMPT_PLACEHOLDER = "Type something in the search bar to see results here.";
    const string NO_RESULTS_PLACEHOLDER = "No results found!";
    const float HiddenY = -700;
    const float SlideSpeed = 1400;

    readonly Pager contestPager;
    readonly Pager userPager;
    SearchMode currentMode;

    public SearchUI() => (contestPager, userPager) = (new Pager(contestScroll), new Pager(userScroll));

    public enum SearchMode
    {
        /// <summary>
        /// The value is also the highlight's position: 0 for contests and 1 for users.
        /// </summary>
        CONTESTS,
        USERS,
    }

    static TextField searchInput => SocialMenuUI.instance.searchInput;

    public override void ShowBegin()
    {
        // Reopened while it still slides out, the panel keeps its mode and its place, and the
        // slide below turns it back from there.
        if (!Active)
        {
            base.ShowBegin();
            this.Margin(top: SocialMenuUI.instance.HeaderHeight);
            slidingPanel.Y = HiddenY;
            highlight.SetPositionImmediate((int)SearchMode.CONTESTS);
            SetMode(SearchMode.CONTESTS);
        }

        // Reopened on its way out, it must not keep the results of the text that was cleared.
        SearchFieldInputUpdated(searchInput.Value);
        Slide(0).Eased(Ease.OutExpo);
    }

    public override void HideBegin()
    {
        SocialMenuUI.instance.closeSearchButton.Active = false;
        searchInput.SetValueSilently("");
        if (searchInput.Focused)
            Stage.Input.Focus(null);
        if (Active)
            Leave(Slide(HiddenY)).Eased(Ease.InCubic).Then(HideEnd);
    }

    public override void HideEnd()
    {
        base.HideEnd();
        EmptySearch();
    }

    public override void BackPressed() => HideBegin();

    public void ContestsPressed() => SwitchTo(SearchMode.CONTESTS);

    public void UsersPressed() => SwitchTo(SearchMode.USERS);

    public void SearchFieldInputUpdated(string text)
    {
        prompt.Active = text == "";
        if (text == "")
            EmptySearch();
        else if (currentMode == SearchMode.CONTESTS)
            contestPager.Load((at, done) => APIManager.SearchForContests(done, text, at), (ContestSearchResults page) => page.contests);
        else
            userPager.Load((at, done) => APIManager.SearchForUsers(done, text, at), (UserSearchResults page) => page.users);
    }

    void SwitchTo(SearchMode mode)
    {
        highlight.SetPosition((int)mode);
        // The mode has to change before the search runs again, since the search picks its list by
        // it.
        SetMode(mode);
        SearchFieldInputUpdated(searchInput.Value);
    }

    void SetMode(SearchMode mode)
    {
        EmptySearch();
        currentMode = mode;
        (contestScroll.Active, userScroll.Active) = (mode == SearchMode.CONTESTS, mode == SearchMode.USERS);
    }

    void EmptySearch()
    {
        contestPager.Clear();
        userPager.Clear();
    }

    Tween Slide(float y)
    {
        slidingPanel.KillTweens();
        // The time follows the distance left: from -700 to 0 it takes 700 / 1400 = 0.5 seconds,
        // and from halfway 0.25.
        return slidingPanel.MoveYTo(y, Math.Abs(y - slidingPanel.Y) / SlideSpeed);
    }
}
