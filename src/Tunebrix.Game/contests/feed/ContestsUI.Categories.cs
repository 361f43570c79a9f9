/*
 * Drives the category tabs and their row of sub-tabs. A press goes from CategoryPressed to the
 * handler of that category, which does nothing if currentTab already has its number; otherwise
 * SelectCategory updates the tabs and the shared Filter or ShowFantasy changes the list. The
 * category number is cast to SlidingFilters on the way, so GenreCategory, 1, selects QUICKPICKS.
 */
namespace Tunebrix.Game;

// The category tabs that the filter row has replaced. Their places are read as filters, and their sub-tabs filter nothing.
partial class ContestsUI
{
    const int AllCategory = 0;
    const int GenreCategory = 1;
    const int ChallengeCategory = 2;
    const int QuickPickCategory = 3;
    const int FantasyCategory = 4;

    /// <summary>Off in the game.</summary>
    public bool ShowsCategoryTabs { get => categoryTabs.Active; set => categoryTabs.Active = value; }

    public void AllFilterPressed() => Unless(AllCategory, ShowAll);

    public void GenreFilterPressed() => Unless(GenreCategory, ShowGenres);

    public void ChallengeFilterPressed() => Unless(ChallengeCategory, ShowChallenges);

    public void QuickPickFilterPressed() => Unless(QuickPickCategory, ShowQuickPicks);

    public void FantasyContestFilterPressed() => Unless(FantasyCategory, ShowFantasy);

    public void SubFilterPressed(int index)
    {
        subTabs.HighlightTab(index);
        // The fantasy category is left out because Filter would switch ShowsFantasy off and bring
        // back the feed.
        if ((int)currentTab is GenreCategory or ChallengeCategory or QuickPickCategory)
            Filter(currentTab);
    }

    void ShowAll() => ShowCategory(AllCategory);

    void ShowGenres() =>
        ShowCategory(GenreCategory, "ALL", "POP", "HIP-HOP", "COUNTRY", "K-POP", "ALT", "EDM", "ROCK", "FOLK", "METAL", "BLUES", "PUNK");

    void ShowChallenges() => ShowCategory(ChallengeCategory, "ALL", "DAILIES", "WEEKLIES");

    void ShowQuickPicks() => ShowCategory(QuickPickCategory, "ALL", "LIVE");

    void Unless(int category, Action show)
    {
        if ((int)currentTab != category)
            show();
    }

    void ShowCategory(int category, params string[] subCaptions)
    {
        SelectCategory(category, subCaptions);
        Filter((SlidingFilters)category);
    }

    void SelectCategory(int category, params string[] subCaptions)
    {
        // ShowFantasy comes through here from the header button too, so with the tabs hidden only
        // this highlighting is skipped, while the change of list goes ahead.
        if (!ShowsCategoryTabs)
            return;
        mainTabs.HighlightTab(category);
        subTabs.SetText(subCaptions);
        subTabs.HighlightTab(0);
        // Without sub-captions the box shrinks to the main tabs and clips the second row away.
        categoryTabs.HeightTo(subCaptions.Length > 0 ? SubTabsBottom : MainTabsBottom, FadeTime);
    }

    void CategoryPressed(int category)
    {
        // Indexed by the tab's place, so the order must match the category constants, from
        // AllCategory at 0 to FantasyCategory at 4.
        Action[] handlers =
            [AllFilterPressed, GenreFilterPressed, ChallengeFilterPressed, QuickPickFilterPressed, FantasyContestFilterPressed];
        handlers[category]();
    }
}
