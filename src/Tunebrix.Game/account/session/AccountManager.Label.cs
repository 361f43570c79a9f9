namespace Tunebrix.Game;

// The player's label and favourite genres, as the wizard and the settings change them.
partial class AccountManager
{
    Texture? imageTexture;
    Texture? backgroundTexture;
    string? profilePicName;
    string? backgroundPicName;
    Color userColor = Theme.Accent;

    /// <summary>The profile picture that the next <see cref="CreateLabel"/> sends.</summary>
    public static Texture? ImageTexture { get => instance.imageTexture; set => instance.imageTexture = value; }

    /// <summary>The background picture that the next <see cref="CreateLabel"/> sends.</summary>
    public static Texture? BackgroundTexture { get => instance.backgroundTexture; set => instance.backgroundTexture = value; }

    public static string? ProfilePicName => instance.profilePicName;

    public static string? BackgroundPicName => instance.backgroundPicName;

    public static Color UserColor { get => instance.userColor; set => instance.userColor = value; }

    /// <summary>The ids of the genres that the backend holds for the player.</summary>
    public static int[] SelectedGenreIds =>
        [.. (APIManager.currentUser?.selectedGenres ?? []).Select(chosen => chosen.genre?.id).OfType<int>()];

    public static void SelectUserImage(TextureUtility.ImageSelectedCallback callback) =>
        TextureUtility.SelectImage("Choose your profile pic.", callback);

    public static void SelectBackgroundImage(TextureUtility.ImageSelectedCallback callback) =>
        TextureUtility.SelectImage("Choose your background pic.", callback);

    /// <summary>Creates the label, or updates the one that exists. Without a callback, the wizard moves on when that has worked.</summary>
    public static void CreateLabel(string? labelName, string? profilePalette, Action<Reply>? callback = null)
    {
        var data = new CreateLabelRequestData
        {
            profilePalette = profilePalette,
            labelName = labelName,
            profileImage = instance.SubmitProfilePicture(),
            backgroundImage = Submit(BackgroundTexture, ref instance.backgroundPicName),
        };
        Log.Info("Profile Image name is " + ProfilePicName);
        Log.Info("Background Image name is " + BackgroundPicName);
        Saved.Color.Save(UserColor.ToHex());

        if (APIManager.currentLabel is { } label)
        {
            APIManager.UpdateLabel(RefreshingAfterFailure(callback ?? OnLabelEditCallback), data, label.id);
            return;
        }
        AnalyticsHelper.createEvent(TAGS.ONBOARD_ENTERED_USERNAME);
        APIManager.CreateLabel(RefreshingAfterFailure(callback ?? OnLabelCreateCallback), data);
    }

    public static void OnLabelCreateCallback(Reply reply)
    {
        if (!reply.IsSuccess)
        {
            UIManager.ShowLoading(false);
            reply.ReportFailure();
            return;
        }
        AnalyticsHelper.createEvent(TAGS.CREATED_LABEL);
        RefreshThen(AccountCreationUI.ShowLabelCreation);
    }

    public static void UpdateLabelName(string name, Action<Reply> callback)
    {
        var label = APIManager.currentLabel;
        var data = new CreateLabelRequestData { labelName = name, profilePalette = label?.profilePalette };
        APIManager.UpdateLabel(callback, data, label?.id ?? 0);
    }

    public static void SendGenres(int[] ids) => ToggleGenres(ids, SendGenresCallback);

    /// <summary>Makes these the player's genres. The backend toggles each id that it gets, so only the changes are sent.</summary>
    public static void UpdateGenres(int[] ids, Action<Reply>? callback = null, Action? unchangedCallback = null)
    {
        var held = SelectedGenreIds;
        int[] changes = [.. ids.Except(held), .. held.Except(ids)];
        if (changes.Length > 0)
        {
            ToggleGenres(changes, callback ?? SendGenresCallback);
            return;
        }
        Log.Info("No changes to the genres, don't send an update.");
        UIManager.ShowLoading(false);
        unchangedCallback?.Invoke();
    }

    /// <summary>Ends the wizard's genre step. There is no reply when nothing had to be sent.</summary>
    public static void SendGenresCallback(Reply? reply)
    {
        UIManager.ShowLoading(false);
        if (reply is { IsSuccess: false })
        {
            APIManager.ShowConnectionError();
            return;
        }
        RefreshUserInfo();
        GenreUI.instance.FinishWizard();
    }

    /// <summary>Asks for the contest with which a new player begins, from their favourite genres.</summary>
    public static void GetFirstContest(Action<Reply<FirstContestData>>? callback = null) =>
        ContestManager.GetFirstContest(
            SelectedGenreIds is [_, ..] held ? held : GenreUI.instance.PickedIds, callback ?? AccountCreationUI.FirstContestCallback);

    protected override void Start() => userColor = Color.Parse(Saved.Color.Load()) ?? userColor;

    // Whichever step sent it, a label that exists already leads on to the genres.
    static void OnLabelEditCallback(Reply reply)
    {
        if (reply.IsSuccess)
        {
            RefreshThen(LoginUI.ShowAccountCreationGenres);
            return;
        }
        UIManager.ShowLoading(false);
        APIManager.ShowServerError(reply.ErrorMessage ?? reply.StatusMessage);
    }

    static void ToggleGenres(int[] ids, Action<Reply> callback) =>
        APIManager.AssignUserToGenres(RefreshingAfterFailure(callback), new GenreSubmitData { genreIds = ids });

    /// <summary>Only the reply may have been lost. Sent again blindly, a label would be refused for ever and genres toggled back.</summary>
    static Action<Reply> RefreshingAfterFailure(Action<Reply> callback) => reply =>
    {
        if (!reply.IsSuccess)
            RefreshUserInfo();
        callback(reply);
    };

    // The overlay stays up meanwhile: until the refresh has brought the label, a second press would create another.
    static void RefreshThen(Action next) => RefreshUserInfo(reply =>
    {
        UIManager.ShowLoading(false);
        if (reply.IsSuccess)
            next();
        else
            APIManager.ShowConnectionError();
    });

    static ImageSubmissionData Submit(Texture? picture, ref string? name)
    {
        var data = picture.ToSubmission(name);
        name = picture is null ? name : data.name;
        return data;
    }

    ImageSubmissionData SubmitProfilePicture()
    {
        var run = Stage.Shared<ReportedThisRun>();
        if (imageTexture is not null && profilePicName is not null && !run.submittedFirstProfilePicture)
        {
            run.submittedFirstProfilePicture = true;
            AnalyticsHelper.createEvent(TAGS.UPLOADED_PROFILE_PIC_ONBOARD, new());
        }
        return Submit(imageTexture, ref profilePicName);
    }
}
