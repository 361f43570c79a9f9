/*
 * Chains the three pages through callbacks: each page reports that it is done, and the flow hands
 * the result on and turns to the next. The form calls back only after the server has accepted the
 * league, so the later pages can rely on its id. The wrap-up ends the flow by opening the home
 * panel and hiding the popup.
 */
namespace Tunebrix.Game;

/// <summary>Founds a league in three pages: the form, the first invites, and the finished league.</summary>
public sealed class LeagueCreationFlow : PageBaseUI
{
    readonly Text title = Kit.CardTitle();
    readonly LeagueCreationScreen leagueCreation = new(standalone: false);
    readonly LeagueInviteScreen leagueInviteScreen;
    readonly LeagueWrapupScreen leagueWrapupScreen = new();
    bool isPublicLeague;

    public LeagueCreationFlow()
    {
        leagueCreation.CreationCallback = ContinueCreationPressed;
        // Made here and not in a field initializer, because it needs the flow itself for its back
        // button.
        leagueInviteScreen = new LeagueInviteScreen(this) { InviteCallback = ContinueInvitePressed };
        leagueWrapupScreen.ContinueCallback = ContinueWrapupPressed;
        pages = [leagueCreation, leagueInviteScreen, leagueWrapupScreen];
    }

    /// <summary>
    /// The values are indexes into the pages array, so both must keep the same order.
    /// </summary>
    public enum Screens
    {
        CREATION,
        INVITE,
        WRAPUP,
    }

    public void Setup(bool publicLeague)
    {
        isPublicLeague = publicLeague;
        leagueCreation.SetPublicLeague(publicLeague);
        ShowTitle();
    }

    public override void ShowBegin()
    {
        Cleanup();
        base.ShowBegin();
        ShowPage((int)Screens.CREATION, false);
    }

    public void ContinueCreationPressed()
    {
        // Both later pages are filled before the turn, while the form still holds the id, name and
        // pictures.
        leagueInviteScreen.Setup(leagueCreation.LeagueID);
        leagueWrapupScreen.Setup(leagueCreation.LeagueName, leagueCreation.banner);
        TurnTo(Screens.INVITE);
    }

    public void ContinueInvitePressed() => TurnTo(Screens.WRAPUP);

    public void ContinueWrapupPressed()
    {
        UIManager.ShowHomePanelForUser(null);
        Hide();
    }

    public override void BackPressed()
    {
        if (currentPage > 0)
            TurnTo((Screens)(currentPage - 1));
        else
            base.BackPressed();
    }

    public override void HideEnd()
    {
        base.HideEnd();
        Cleanup();
    }

    protected override Node Build() => Kit.Page(Kit.TopBar(Kit.BackButton().OnPress(BackPressed), title), Kit.Stack(pages).Grow());

    void TurnTo(Screens page)
    {
        if ((int)page == currentPage)
            return;

        ShowPage((int)page, true);
        ShowTitle();
    }

    /// <summary>
    /// Reads currentPage, so it must run after ShowPage. The wrap-up has its own heading and leaves
    /// the title empty.
    /// </summary>
    void ShowTitle() =>
        title.Value = currentPage == (int)Screens.WRAPUP ? "" : isPublicLeague ? "CREATE PUBLIC LEAGUE" : "CREATE PRIVATE LEAGUE";
}
