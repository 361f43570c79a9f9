namespace Tunebrix.Game;

/// <summary>A league's front page: its pictures, members, season, prizes and code above the feed of what its members do.</summary>
public sealed partial class LeagueLobbyUI : UIBase
{
    const int EVENTS_PER_PAGE = 10;
    const float FadeSeconds = 0.5f;

    readonly Pager pager;
    readonly LatestRequest seasonRequest = new();
    UserLeagueData? data;

    public LeagueLobbyUI() => pager = new Pager(scroll, EVENTS_PER_PAGE);

    public void Setup(UserLeagueData d, bool joined)
    {
        if (d.league is not { } league)
            return;

        (data, memberData, joinedLeague, isAdmin) = (d, null, joined, false);
        descriptionText.Value = league.description?.Trim();
        inviteCodeText.Value = league.inviteCode;
        banner.Show(league);
        settingsButton.Active = editImageButton.Active = inviteCodeGroup.Active = seasonGroup.Active = rewardGroup.Active = false;
        HideStrip();
        timer.Hide();

        GetLeagueMembers();
        APIManager.GetLeagueSeason(seasonRequest.Guard<GetLeagueSeasonsData>(SeasonCallback));
        pager.Load((start, done) => APIManager.GetLeagueFeed(league.id, done, start), (AllLeagueFeedData page) => page.feed, FeedCallback);
    }

    public void SettingsPressed() => UIManager.ShowSettings(joinedLeague ? data : null, isAdmin, -1);

    public void InviteCodePressed()
    {
        var code = data?.league?.inviteCode ?? "";
        Stage.Host.Clipboard = code;
        Devices.Current.Sharing.Share(
            $"I created a League on Tunebrix! Download at {GameConfig.Current.WebPage("/")} and use this code to join: {code}");
    }

    public void EditProfilePicPressed() => EditPicture(banner.profilePic, EditImageScreen.EditType.LEAGUE);

    public void EditBackgroundPicPressed() => EditPicture(banner.backgroundPic, EditImageScreen.EditType.BACKGROUND);

    public override void Cleanup()
    {
        data = null;
        membersRequest.Drop();
        seasonRequest.Drop();
        pager.Clear();
        banner.Clear();
        SetupMemberButtons([]);
    }

    static void FeedCallback(Reply reply)
    {
        if (reply.Refused)
            reply.ReportFailure();
    }

    static void PictureUpdatedCallback(Reply reply)
    {
        UIManager.ShowLoading(false);
        reply.ReportFailure();
    }

    void SeasonCallback(Reply<GetLeagueSeasonsData> reply)
    {
        if (reply.Data?.seasons.FirstOrDefault(season => !season.isOver) is not { } current)
            return;

        (seasonText.Value, seasonGroup.Active) = (current.humanName, true);
        timer.SetTime(current.startDate, current.endDate);
        timer.Show(true);
    }

    void EditPicture(DownloadImage picture, EditImageScreen.EditType type)
    {
        if (data?.league is not { } league)
            return;

        UIManager.ShowImageEdit(picture.Texture, type, isAdmin, chosen =>
        {
            picture.Texture = chosen;
            var isBackground = type == EditImageScreen.EditType.BACKGROUND;
            UIManager.ShowLoading(true);
            APIManager.UpdateLeague(league, isBackground ? null : chosen, isBackground ? chosen : null, "", "", PictureUpdatedCallback);
        });
    }
}
