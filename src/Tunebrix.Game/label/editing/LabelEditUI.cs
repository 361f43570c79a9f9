/*
 * Lets the player pick and crop the label's pictures and choose its colour, then submits them.
 * UseProfilePic, UseBackground and ColorChosen write each choice to the preview and to
 * AccountManager at once, so what is seen and what is held agree. SubmitPressed checks the name,
 * starts the creation of the label and calls the callback.
 */
namespace Tunebrix.Game;

/// <summary>The wizard's second step: the label's pictures and colour. <see cref="AccountManager"/> holds them until sent.</summary>
public sealed partial class LabelEditUI : Node
{
    static readonly CropOptions ProfileCrop = new(Oval: true);
    static readonly CropOptions BackgroundCrop = new(Aspect: 2);

    Action? SubmitPressCallback;

    public void Setup(Label l)
    {
        profilePic.LoadThumbnail(l.profileImageThumbnail);
        background.Load(l.backgroundImage);
        labelNameText.Value = l.labelName;
    }

    public void SetCallback(Action? c) => SubmitPressCallback = c;

    public void ProfilePicPressed() => AccountManager.SelectUserImage(UserImageSelected);

    public void BackgroundPicPressed()
    {
        Log.Info("Background Pic Pressed");
        AccountManager.SelectBackgroundImage(BackgroundImageSelected);
    }

    /// <summary>
    /// Crops the portrait now shown, so a second crop starts from the result of the first.
    /// </summary>
    public void EditPicPressed() => TextureUtility.Crop(profilePic.Texture, ProfileCrop, UseProfilePic);

    public void ShowImageEditing(EditImageScreen.EditType et)
    {
        if (et == EditImageScreen.EditType.BACKGROUND)
            UIManager.ShowImageEdit(background.Texture, et, true, BackgroundImageSelected);
        else
            UIManager.ShowImageEdit(profilePic.Texture, et, true, UserImageSelected);
    }

    public void SubmitPressed()
    {
        // Strips spaces at both ends, but not tabs or line breaks.
        var name = labelNameText.Value.Trim(' ');
        if (!LabelNameUI.RequireName(name))
            return;
        UIManager.ShowLoading(true);
        var run = Stage.Shared<ReportedThisRun>();
        // The flag is shared through the stage, so the event is sent once even if the player
        // submits again.
        if (!run.submittedProfilePictures)
            AnalyticsHelper.createEvent(TAGS.ONBOARD_PROFILE_PICTURES);
        run.submittedProfilePictures = true;
        AccountManager.CreateLabel(name, AccountManager.UserColor.ToHex());
        // Called as soon as CreateLabel returns; the callback gets no result from it and may be
        // null.
        SubmitPressCallback?.Invoke();
    }

    /// <summary>
    /// The picture is put in place before the crop for two reasons: EditPicPressed reads it from
    /// profilePic, and it remains in use if the crop delivers nothing.
    /// </summary>
    void UserImageSelected(Texture t)
    {
        UseProfilePic(t);
        EditPicPressed();
    }

    void BackgroundImageSelected(Texture t)
    {
        UseBackground(t);
        TextureUtility.Crop(t, BackgroundCrop, UseBackground);
    }

    void UseProfilePic(Texture t) => AccountManager.ImageTexture = profilePic.Texture = t;

    void UseBackground(Texture t) => AccountManager.BackgroundTexture = background.Texture = t;

    void ColorChosen(Color color) => AccountManager.UserColor = preview.Color = color;
}
