namespace Tunebrix.Game;

partial class SettingsUI
{
    UserLeagueData? league;
    bool isLeagueAdmin;

    bool forLeague => league is not null;

    public void EditLeaguePressed()
    {
        if (league?.league is { } shown)
            UIManager.ShowLeagueEdit(shown);
    }

    public void DeleteLeagueConfirmPressed()
    {
        if (league?.league is not { } shown)
            return;

        UIManager.ShowLoading(true);
        APIManager.DeleteLeague(shown.id, DeleteLeagueCallback);
    }

    public void LeaveLeagueConfirmPressed()
    {
        if (league?.league is not { } shown || APIManager.currentLabel is not { } label)
            return;

        UIManager.ShowLoading(true);
        APIManager.RemoveLabelFromLeague(shown.id, label.id, LeaveLeagueCallback);
    }

    static void DeleteLeagueCallback(Reply reply)
    {
        UIManager.ShowLoading(false);
        if (reply.IsSuccess)
            UIManager.ShowScreen(UIManager.Screens.HOME, exclusive: true);
        else
            reply.ReportFailure();
    }

    static void LeaveLeagueCallback(Reply reply)
    {
        UIManager.ShowLoading(false);
        reply.ReportFailure();
        UIManager.ShowScreen(UIManager.Screens.HOME, exclusive: true);
    }

    void ConfirmLeaving()
    {
        if (isLeagueAdmin)
        {
            UIManager.OpenNativeTwoButtonPopup(
                "Are you sure you want to delete the league?", "If you delete the league, it can not be recovered.",
                "OK", "Cancel", DeleteLeagueConfirmPressed);
        }
        else
        {
            UIManager.OpenNativeTwoButtonPopup(
                "Are you sure you want to leave?", "If you leave the league, you may not be able to rejoin it unless invited again.",
                "OK", "Cancel", LeaveLeagueConfirmPressed);
        }
    }
}
