/*
 * Lays out the search page as two tabs above a stack that holds both result lists and the opening
 * prompt. The three share the same space, so which of them is seen depends on their being switched
 * on and off.
 */
namespace Tunebrix.Game;

partial class SearchUI
{
    readonly Box slidingPanel = Kit.Page();
    readonly PillButton contestsTab = Kit.Tab("Contests");
    readonly PillButton usersTab = Kit.Tab("Players");
    readonly Box prompt = Kit.Notice(Glyph.Search, "Find your next hit", SEARCH_PROMPT_PLACEHOLDER);

    readonly RecyclingScroll contestScroll = new(() => new ContestButton { Quiet = true })
    {
        Columns = 2,
        Placeholder = Kit.Notice(Glyph.SearchX, NO_RESULTS_PLACEHOLDER, "Try a song, an artist or a genre."),
    };

    readonly RecyclingScroll userScroll = new(() => new UserSearchElement())
    {
        Placeholder = Kit.Notice(Glyph.SearchX, NO_RESULTS_PLACEHOLDER, "Try the name of a player or a label."),
    };

    /// <summary>
    /// Created on first use, since a field initializer could not name the two press handlers.
    /// </summary>
    FilterHighlight highlight => field ??= new(contestsTab.OnPress(ContestsPressed), usersTab.OnPress(UsersPressed));

    protected override Node Build() =>
        this.Clipped().With(
            slidingPanel.With(Kit.Column(0, highlight).Background(Theme.Card), Kit.Stack(contestScroll, userScroll, prompt).Grow()));
}
