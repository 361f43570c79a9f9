/*
 * Mounts the league popups and gives the rest of the game static methods that fill and open them.
 * The details page takes its league before it opens, while the others open first and are filled
 * afterwards.
 */
namespace Tunebrix.Game;

partial class UIManager
{
    [Mount(Popups.LEAGUE_DETAILS, UILayer.Pages)] public readonly LeagueDetailsUI leagueDetailsUI = new();
    [Mount(Popups.LEAGUE_CREATION)] public readonly LeagueCreationFlow leagueCreationPopup = new();
    [Mount(Popups.LEAGUE_INVITE)] public readonly LeagueInviteScreen leagueInviteUI = new(targetFlow: null);
    [Mount(Popups.LEAGUE_EDIT)] public readonly LeagueCreationScreen leagueEditUI = new(standalone: true);

    public static void ShowLeaguePage(UserLeagueData d, bool joined)
    {
        instance.leagueDetailsUI.Setup(d, joined);
        ShowPopup(Popups.LEAGUE_DETAILS, false);
    }

    public static void ShowLeaguePage(LeagueData d, bool joined = false) => ShowLeaguePage(new UserLeagueData { league = d }, joined);

    public static void ShowLeagueCreation(bool publicLeague)
    {
        ShowPopup(Popups.LEAGUE_CREATION, false);
        instance.leagueCreationPopup.Setup(publicLeague);
    }

    public static void ShowLeagueInvite(UserLeagueData d)
    {
        // The league id may arrive after opening, since the search starts empty and sends nothing
        // before the player acts.
        ShowPopup(Popups.LEAGUE_INVITE, false);
        instance.leagueInviteUI.Setup(d);
    }

    public static void ShowLeagueEdit(LeagueData l)
    {
        // SetLeague comes second, so its stored color replaces any random one that ShowBegin rolls
        // while no league is set.
        ShowPopup(Popups.LEAGUE_EDIT, true);
        instance.leagueEditUI.SetLeague(l);
    }
}
