namespace Tunebrix.Game;

/// <summary>Shows one picture large, to look at, replace or crop. New pictures go to whoever opened it; it uploads nothing.</summary>
public sealed partial class EditImageScreen : UIBase
{
    EditType type;
    Action<Texture>? callback;
    Cropper? cropper;
    User? currentUser;
    bool displayingMyPage;
    bool showingProfilePic;

    /// <summary>What the picture is for, which decides its frame and how it is cropped.</summary>
    public enum EditType
    {
        PROFILE,
        BACKGROUND,
        LEAGUE,
    }

    public void Setup(Texture? t, EditType et, bool canBeEdited, Action<Texture>? cb)
    {
        (type, callback, showingProfilePic) = (et, cb, et == EditType.PROFILE);
        Frame(et);
        imageEdit.Texture = t;
        editButton.Active = canBeEdited;
        cropButton.Active = canBeEdited && ForProfilePic();
    }

    public bool ForProfilePic() => type != EditType.BACKGROUND;

    public bool ForLeague() => type == EditType.LEAGUE;

    public void SetUser(User u)
    {
        currentUser = u;
        SetAsMyPage(APIManager.IsCurrentUser(u.id));
    }

    public void SetAsMyPage(bool b) => displayingMyPage = editButton.Active = cropButton.Active = b;

    /// <summary>Shows one of the pictures of the player given to <see cref="SetUser"/>.</summary>
    public void SetShowingProfilePic(bool p)
    {
        Frame(p ? EditType.PROFILE : EditType.BACKGROUND);
        var picture = p ? currentUser?.FirstLabel?.profileImage : currentUser?.FirstLabel?.backgroundImage;
        imageEdit.LoadFullSize(picture);
        editButton.Active = p && displayingMyPage;
        showingProfilePic = p;
    }

    public void EditPressed()
    {
        if (showingProfilePic)
            AccountManager.SelectUserImage(UseAsProfilePic);
        else
            AccountManager.SelectBackgroundImage(Use);
    }

    public void CropPressed() => cropper = TextureUtility.Crop(imageEdit.Texture, new CropOptions(Oval: !ForLeague()), Use);

    public override void BackPressed()
    {
        if (cropper is { IsOpen: true })
            cropper.Cancel();
        else
            base.BackPressed();
    }

    void UseAsProfilePic(Texture picture)
    {
        SocialShareManager.SaveCachedProfilePic(picture);
        Use(picture);
    }

    void Use(Texture picture)
    {
        imageEdit.Texture = picture;
        callback?.Invoke(picture);
    }
}
