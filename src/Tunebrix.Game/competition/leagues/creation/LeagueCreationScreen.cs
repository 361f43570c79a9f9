namespace Tunebrix.Game;

/// <summary>
/// The league form: the first page of the creation flow or, <paramref name="standalone"/>, the screen that edits a league.
/// </summary>
public sealed partial class LeagueCreationScreen(bool standalone) : UIBase
{
    const int NoLeague = -1;

    /// <summary>In the order of the drop-down.</summary>
    static readonly LEAGUE_JOIN_TYPE[] JoinOptions = [LEAGUE_JOIN_TYPE.OPEN, LEAGUE_JOIN_TYPE.INVITE_ONLY, LEAGUE_JOIN_TYPE.SHARE_CODE];

    bool isPublicLeague;
    string? palette;

    // Only a picture that the server does not have yet is sent.
    Texture? newProfilePic;
    Texture? newBackground;

    /// <summary>Runs after the league has been created or updated.</summary>
    public Action? CreationCallback { get; set; }

    /// <summary>The league that the form updates; negative while it creates one.</summary>
    public int LeagueID { get; private set; } = NoLeague;

    public string LeagueName => labelNameInput.Value;

    public void SetLeague(LeagueData l)
    {
        Cleanup();
        (LeagueID, isPublicLeague) = (l.id, l.rewardStatus == REWARD_STATUS.OFFICIAL);
        labelNameInput.Value = l.name ?? "";
        descriptionInput.Value = l.description ?? "";
        SelectJoinOption(Enum.IsDefined(l.joinOptions) ? l.joinOptions : LEAGUE_JOIN_TYPE.INVITE_ONLY);
        colorSlider.MoveNear(LeagueBanner.ColorOf(l));
        banner.Show(l);
        (palette, cropButton.Active) = (l.profilePalette, l.profileImage is not null);
        CreationCallback = Hide;
    }

    public void SetPublicLeague(bool p)
    {
        isPublicLeague = p;
        SelectJoinOption(p ? LEAGUE_JOIN_TYPE.OPEN : LEAGUE_JOIN_TYPE.SHARE_CODE);
    }

    public override void ShowBegin()
    {
        base.ShowBegin();
        UpdateContinueButton();
        continueButton.Caption = standalone ? "SAVE" : "CONTINUE";
        if (LeagueID >= 0)
            return;

        colorSlider.MySlider.Value = Stage.Random.NextSingle();
        ColorSliderUpdated(colorSlider.GetColor);
    }

    public void UpdateContinueButton() => continueButton.Interactable = labelNameInput.Value != "" && descriptionInput.Value != "";

    public void NameUpdated(string text) => UpdateContinueButton();

    public void DescriptionUpdated(string text) => UpdateContinueButton();

    public void ColorSliderUpdated(Color c)
    {
        (AccountManager.UserColor, palette) = (c, c.ToHex());
        banner.SetColor(c);
    }

    public void ProfilePicPressed()
    {
        Log.Info("Profile Pic Pressed");
        TextureUtility.SelectImage("Choose your league's profile pic.", UserImageSelected);
    }

    public void BackgroundPicPressed()
    {
        Log.Info("Background Pic Pressed");
        TextureUtility.SelectImage("Choose your league's background pic.", BackgroundImageSelected);
    }

    public void UserImageSelected(Texture t)
    {
        originalPic.Texture = banner.profilePic.Texture = newProfilePic = t;
        cropButton.Active = true;
    }

    public void BackgroundImageSelected(Texture t) => banner.backgroundPic.Texture = newBackground = t;

    public void EditPicPressed()
    {
        var original = originalPic.Texture ??= banner.profilePic.Texture;
        TextureUtility.Crop(original, new CropOptions(Oval: true), cropped => banner.profilePic.Texture = newProfilePic = cropped);
    }

    public void ContinuePressed()
    {
        UIManager.ShowLoading(true);
        var request = new CreateLeagueRequestData
        {
            league = new LeagueDetailsData
            {
                profilePalette = palette,
                name = labelNameInput.Value,
                description = descriptionInput.Value,
                joinOptions = JoinOptions[joinDropdown.Index],
                rewardStatus = isPublicLeague ? REWARD_STATUS.OFFICIAL : REWARD_STATUS.UNOFFICIAL,
                profileImage = newProfilePic.ToSubmission(),
                backgroundImage = newBackground.ToSubmission(),
            },
        };
        if (LeagueID < 0)
            APIManager.CreateLeague(LeagueCreatedCallback, request);
        else
            APIManager.UpdateLeague(LeagueID, LeagueCreatedCallback, request);
    }

    public void LeagueCreatedCallback(Reply reply)
    {
        UIManager.ShowLoading(false);
        // Every success status counts: taking a 201 for a refusal would leave the form to found the league a second time.
        // A refusal without the server's words is told as a lost connection, as on every other screen, rather than not at all.
        if (!reply.IsSuccess)
        {
            reply.ReportFailure();
            return;
        }

        // An update is saved by any success status, also one without a body; only a new league needs the reply, for its id.
        var saved = LeagueID;
        if (LeagueID < 0)
        {
            if (!reply.As<LeagueCreationCallbackData>().SucceededOrReported(out var created))
                return;
            saved = created.id;
            AnalyticsHelper.createEvent(TAGS.CREATED_LEAGUE, new() { leagueName = LeagueName, leagueId = saved });
        }

        // Escape may have closed the form while the request was out.
        if (!ActiveInScene)
            return;

        LeagueID = saved;
        newProfilePic = newBackground = null;
        CreationCallback?.Invoke();
    }

    public override void HideEnd()
    {
        base.HideEnd();
        Cleanup();
    }

    public override void Cleanup()
    {
        banner.Clear();
        originalPic.Texture = newProfilePic = newBackground = null;
        (LeagueID, cropButton.Active) = (NoLeague, false);
        labelNameInput.Value = descriptionInput.Value = "";
    }

    void SelectJoinOption(LEAGUE_JOIN_TYPE option) => joinDropdown.Index = Array.IndexOf(JoinOptions, option);
}
