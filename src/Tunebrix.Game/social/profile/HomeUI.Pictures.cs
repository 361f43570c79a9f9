/*
 * Opens the portrait or background in the image screen and, on the player's own page, uploads a
 * chosen replacement. Both selection callbacks go through UpdateLabel, which sends the picture
 * with the label's present name and palette. After a successful reply the user's record is
 * refreshed, and only then does ShowNewPictures redraw from it.
 */
namespace Tunebrix.Game;

// Viewing the portrait and the background and, on one's own page, replacing them.
partial class HomeUI
{
    /// <summary>
    /// Off the own page the callback is null, so a picture can be viewed but no selection comes
    /// back here.
    /// </summary>
    public void ProfilePicPressed() => UIManager.ShowImageEdit(
        labelIndicator.portraitImage.Texture,
        EditImageScreen.EditType.PROFILE,
        DisplayingMyPage,
        DisplayingMyPage ? ProfilePicSelectedCallback : null);

    public void BackgroundPressed() => UIManager.ShowImageEdit(
        backgroundImage.Texture,
        EditImageScreen.EditType.BACKGROUND,
        DisplayingMyPage,
        DisplayingMyPage ? BackgroundImageSelectedCallback : null);

    void ProfilePicSelectedCallback(Texture texture)
    {
        // Shown at once, ahead of the upload, whereas a new background appears when ShowStanding
        // loads it.
        labelIndicator.portraitImage.Texture = texture;
        UpdateLabel(texture, AccountManager.ProfilePicName, picture =>
        {
            Log.Info(picture.data is { } data ? $"Profile pic data string length is: {data.Length}" : "Profile pic data string length is null.");
            Log.Info("Sending updated profile pic");
            return new() { profileImage = picture };
        });
    }

    void BackgroundImageSelectedCallback(Texture texture) => UpdateLabel(texture, AccountManager.BackgroundPicName, picture =>
    {
        Log.Info("Sending updated background pic");
        return new() { backgroundImage = picture };
    });

    void UpdateLabel(Texture texture, string? fileName, Func<ImageSubmissionData, CreateLabelRequestData> change)
    {
        // Without a label there is no id to update, so nothing is sent and the loading sign is not
        // raised.
        if (APIManager.currentLabel is not { } label)
            return;

        UIManager.ShowLoading(true);
        // The change function sets just its one picture; name and palette are copied in from the
        // current label afterwards.
        var request = change(texture.ToSubmission(fileName));
        (request.profilePalette, request.labelName) = (label.profilePalette, label.labelName);
        APIManager.UpdateLabel(PictureUpdatedCallback, request, label.id);
    }

    void PictureUpdatedCallback(Reply reply)
    {
        UIManager.ShowLoading(false);
        if (reply.IsSuccess)
        {
            AccountManager.RefreshUserInfo(_ => ShowNewPictures());
            return;
        }
        reply.ReportStatus();
        Log.Info(reply.StatusMessage);
    }

    void ShowNewPictures()
    {
        var label = APIManager.currentLabel;
        // Falls back to the full image if there is no thumbnail, and passes null if there is
        // neither.
        UniversalNavUI.instance.profilePic.Load(label?.profileImageThumbnail ?? label?.profileImage);
        // Does nothing if the page has meanwhile moved on to another player or been hidden.
        ShowLatestStanding();
    }
}
