/*
 * Shows who did something, the message and the time, and serves as the base for richer rows. Those
 * call base.Show and base.Build first and then add their own content underneath. Cleanup here also
 * covers the pictures that they add.
 */
namespace Tunebrix.Game;

/// <summary>An activity in the social feed: who did what, and when. Richer rows add what it was about underneath.</summary>
public class FeedElement : ScrollableItem<SocialActivityData>
{
    readonly DownloadImage profilePic = Kit.Avatar();
    readonly Text username = Kit.Name();
    readonly Icon followIcon = new(Glyph.UserCheck, 14, Theme.Accent);
    readonly Text activityText = Kit.Note().Wrapped(4);
    readonly Text timeText = Kit.Caption();

    public void ProfilePicPressed() => UIManager.ShowHomePanelForUser(Data?.poster);

    public override void Cleanup()
    {
        base.Cleanup();
        // Walks the whole tree of the row, so a derived row's covers are unloaded without an
        // override of its own.
        foreach (var picture in Descendants<DownloadImage>())
            picture.Unload();
    }

    protected override void Show(SocialActivityData data)
    {
        // An activity without a poster is credited to the signed-in player. The record itself is
        // changed, so ProfilePicPressed later opens that same player's page.
        data.poster ??= APIManager.currentUser;
        var label = data.poster?.FirstLabel;
        // The thumbnail is preferred, and the full picture is used only when there is none.
        profilePic.Load(label?.profileImageThumbnail ?? label?.profileImage);
        (username.Value, followIcon.Active) = (label?.labelName, data.poster is { doesFollow: true });
        (activityText.Value, activityText.Active) = (data.message, !string.IsNullOrEmpty(data.message));
        timeText.Value = TimeUtility.GetTimeElapsedMessageShort(data.updated);
    }

    protected override Node Build() =>
        this.AsColumn(10).AsCard().Pad(12).With(
            Kit.Row(
                12,
                new Button().Round().Size(44).AlignSelf(Align.Start).With(profilePic).OnPress(ProfilePicPressed),
                Kit.Lines(Kit.Row(8, Kit.Row(4, username, followIcon).Grow(), timeText), activityText)));
}
