/*
 * Setup fills the page from the membership record it is given, hides the parts that depend on
 * replies, and then asks separately for the members, the seasons and the feed. The record stays in
 * data, which later presses and replies read again, and Cleanup empties it so that they find no
 * league and stop. A chosen picture goes from the editor to UpdateLeague, after which the league
 * is fetched anew. Its image fields are then copied onto the held record, the feed reloads and
 * PicturesChanged is raised.
 */
namespace Tunebrix.Game;

/// <summary>A league's front page: its pictures, members, season, prizes and code above the feed of what its members do.</summary>
public sealed partial class LeagueLobbyUI : UIBase
{
    const int EVENTS_PER_PAGE = 10;
    const float FadeSeconds = 0.5f;

    readonly Pager pager;
    readonly LatestRequest seasonRequest = new();
    readonly LatestRequest leagueRequest = new();
    UserLeagueData? data;

    public LeagueLobbyUI() => pager = new Pager(scroll, EVENTS_PER_PAGE);

    /// <summary>Raised when the league's record has taken a picture that the admin chose.</summary>
    public event Action<LeagueData>? PicturesChanged;

    public void Setup(UserLeagueData d, bool joined)
    {
        // Checked before anything is assigned, so a record without a league leaves the page as it
        // was.
        if (d.league is not { } league)
            return;

        (data, memberData, joinedLeague, isAdmin) = (d, null, joined, false);
        descriptionText.Value = league.description?.Trim();
        inviteCodeText.Value = league.inviteCode;
        banner.Show(league);
        // Hidden first so that nothing of the league shown before remains; SeasonCallback brings
        // seasonGroup back once it finds a season to show.
        settingsButton.Active = editImageButton.Active = inviteCodeGroup.Active = seasonGroup.Active = rewardGroup.Active = false;
        HideStrip();
        timer.Hide();

        GetLeagueMembers();
        APIManager.GetLeagueSeason(seasonRequest.Guard<GetLeagueSeasonsData>(SeasonCallback));
        LoadFeed(league);
    }

    /// <summary>
    /// Someone who has not joined gets the settings without a membership record.
    /// </summary>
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
        leagueRequest.Drop();
        pager.Clear();
        banner.Clear();
        SetupMemberButtons([]);
    }

    void LoadFeed(LeagueData league) => pager.Load(
        (start, done) => APIManager.GetLeagueFeed(league.id, done, start),
        (AllLeagueFeedData page) => page.feed,
        reply => reply.ReportAnsweredFailure());

    void SeasonCallback(Reply<GetLeagueSeasonsData> reply)
    {
        // Takes the first season in the reply's order that is not over: of an ended, a running and
        // a coming one, the second. With no data or only ended seasons, the group and timer stay
        // hidden as Setup left them.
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

        // The callback keeps the league for which the editor was opened, so the upload goes to
        // that one whatever data holds by then.
        UIManager.ShowImageEdit(picture.Texture, type, isAdmin, chosen =>
        {
            picture.Texture = chosen;
            var isBackground = type == EditImageScreen.EditType.BACKGROUND;
            UIManager.ShowLoading(true);
            // Just one of the two picture arguments is filled, and the other goes as null.
            APIManager.UpdateLeague(league, isBackground ? null : chosen, isBackground ? chosen : null, "", "", PictureUpdatedCallback);
        });
    }

    /// <summary>The reply does not tell where the new picture is kept, so the league is fetched again.</summary>
    void PictureUpdatedCallback(Reply reply)
    {
        UIManager.ShowLoading(false);
        reply.ReportFailure();
        // The page may have been cleaned up while the upload ran, so data is read again and not
        // assumed.
        if (reply.IsSuccess && data?.league is { } league)
            APIManager.GetLeagueById(league.id, leagueRequest.Guard<LeagueData>(GetLeagueByIDCallback));
    }

    void GetLeagueByIDCallback(Reply<LeagueData> reply)
    {
        // The page may show another league by now, so the ids must match before the pictures are
        // copied. They are written onto the held record instead of replacing it, so that whoever
        // shares that object sees them too.
        if (!reply.Succeeded(out var saved) || data?.league is not { } league || saved.id != league.id)
            return;

        (league.profileImage, league.backgroundImage) = (saved.profileImage, saved.backgroundImage);
        LoadFeed(league);
        PicturesChanged?.Invoke(league);
    }
}
