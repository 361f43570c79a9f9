/*
 * Hosts a league's pages under a shared title, royalty display and tab bar. Setup stores the
 * league and passes it to the lobby, while the leaderboard loads when its tab is pressed and the
 * play page asks for the league through GetLeague. While open, the page listens for screen changes
 * and hides itself on one.
 */
namespace Tunebrix.Game;

/// <summary>The page of one league, with its lobby and its leaderboard.</summary>
public sealed class LeagueDetailsUI : PageBaseUI
{
    public readonly LeagueLobbyUI lobbyPage = new();
    public readonly LeaguePlayScreen playPage;

    readonly LeagueLeaderboardScreen leaderboardPage = new();
    readonly Text title = Kit.CardTitle().ShrinkToFit(0.8f);
    readonly LeagueRoyaltyDisplay royaltyDisplay = new();
    readonly TabBar tabs = new("Lobby", "Leaderboard") { OnInk = true };
    UserLeagueData? data;

    public LeagueDetailsUI()
    {
        // Receives the method and not a league, so it gets whichever league is current when it
        // asks.
        playPage = new LeaguePlayScreen(GetLeague);
        lobbyPage.PicturesChanged += royaltyDisplay.Setup;
        // The first two follow the order of Page. The play page at index 2 has no tab.
        pages = [lobbyPage, leaderboardPage, playPage];
    }

    public enum Page
    {
        LOBBY,
        LEADERBOARDS,
    }

    public LeagueData? GetLeague() => data?.league;

    public void Setup(UserLeagueData d, bool joined)
    {
        // Clears first, because this one instance is reused for each league and Cleanup after the
        // assignments could undo them.
        Cleanup();
        data = d;
        title.Value = d.league?.name;
        royaltyDisplay.Setup(d.league ?? new LeagueData());
        lobbyPage.Setup(d, joined);
    }

    public void LobbyPressed() => TurnTo(Page.LOBBY);

    public void LeaderboardPressed()
    {
        // Each press asks for fresh scores. Without a league the page still turns but nothing is
        // requested.
        if (GetLeague() is { } league)
            leaderboardPage.Load(league.id);
        TurnTo(Page.LEADERBOARDS);
    }

    public void RefreshContests() => playPage.Load();

    public override void ShowBegin()
    {
        base.ShowBegin();
        currentPage = (int)Page.LOBBY;
        tabs.HighlightTab(currentPage);
        // Paired with the unsubscription in HideBegin; without that, a closed page would still be
        // told to hide.
        UIManager.SubscribeShowScreen(Hide);
    }

    public override void HideBegin() => UIManager.UnsubscribeShowScreen(Hide);

    public override void HideEnd()
    {
        base.HideEnd();
        Cleanup();
    }

    protected override Node Build()
    {
        tabs.OnTab(TabPressed);
        return Kit.TabPage(
            Kit.TopBar(Kit.BackButton().OnPress(BackPressed), title),
            Kit.Row(8, tabs.Grow(), royaltyDisplay).Background(Theme.Ink).Pad(Theme.PageMargin, 0, Theme.PageMargin, Theme.PageMargin),
            Kit.Stack(pages).Grow());
    }

    void TabPressed(int tab)
    {
        if (tab == (int)Page.LOBBY)
            LobbyPressed();
        else
            LeaderboardPressed();
    }

    void TurnTo(Page page)
    {
        // Highlights the tab even when its page is already showing, and then skips the slide.
        tabs.HighlightTab((int)page);
        if ((int)page != currentPage)
            ShowPage((int)page, true);
    }
}
