/*
 * Fills one row of the feed from an event. The presence of a poster chooses between the two looks:
 * name, picture, corners and whether the picture can be pressed. An optional contest adds a
 * colored box below the message. Since rows are recycled, Show must set or hide whatever an
 * earlier event may have left behind.
 */
namespace Tunebrix.Game;

/// <summary>One event of a league's feed: a member's, with their round picture, or the league's own, with its square one.</summary>
public sealed class LeagueFeedElement : ScrollableItem<LeagueFeedEventData>
{
    const float LeaguePictureRadius = 10;

    /// <summary>
    /// Keeps its full strength when disabled, as the league's own picture is not pressable but
    /// should not look faded.
    /// </summary>
    readonly Button soloProfilePicButton = new() { DimsWhenDisabled = false };
    readonly DownloadImage soloProfilePic = new();
    readonly Text userNameText = Kit.Name();
    readonly Icon followIcon = new(Glyph.UserCheck, 14, Theme.Accent);
    readonly Text timeText = Kit.Caption();
    readonly Text activityText = Kit.Note();
    readonly Box contentGroup = Kit.Row(8);
    readonly DownloadImage contestImage = new DownloadImage().Size(32).Rounded(8);
    readonly Text contestNameText = Kit.Name().FontSize(14).Colored(Color.White);
    readonly Text royaltiesText = Kit.Tag().Colored(Color.White);

    public void ProfilePicPressed()
    {
        // A league's own event has no poster, so there is no profile to open.
        if (Data?.poster is { } poster)
            UIManager.ShowHomePanelForUser(poster);
    }

    public override void Cleanup()
    {
        base.Cleanup();
        soloProfilePic.Unload();
        contestImage.Unload();
    }

    protected override void Show(LeagueFeedEventData data)
    {
        // A poster without a label still counts as a member's event, and the name is then null and
        // not the league's.
        var (byMember, label) = (data.poster is not null, data.poster?.FirstLabel);
        userNameText.Value = byMember ? label?.labelName : data.league?.name;
        soloProfilePic.LoadThumbnail(byMember ? label?.profileImageThumbnail : data.league?.profileImage);
        soloProfilePicButton.Corners = soloProfilePic.Corners = byMember ? Corners.Round : LeaguePictureRadius;
        soloProfilePicButton.Interactable = byMember;
        // The pattern also fails for a null poster, so the league's own events show no follow
        // mark.
        followIcon.Active = data.poster is { doesFollow: true };
        activityText.Value = data.message;
        timeText.Value = TimeUtility.GetTimeElapsedMessageShort(data.updated);

        // Set before the early return, so that a reused row hides the contest box of its last
        // event.
        contentGroup.Active = data.contest is not null;
        if (data.contest is not { } contest)
            return;

        contestNameText.Value = contest.DisplayTitle;
        contestImage.LoadThumbnail(contest.contestCover);
        // Shows the top payout, or 0 when the contest has none to give.
        royaltiesText.Value = $"{ContestManager.TopPayout(contest.payoutOptions) ?? 0}";
        GenreStyleLibrary.ApplyFlatColorBasedOnGenreArray(contentGroup, contest.contestGenres);
    }

    protected override Node Build() =>
        this.AsListRow().Pad(12).With(
            soloProfilePicButton.Size(40).AlignSelf(Align.Start).With(soloProfilePic).OnPress(ProfilePicPressed),
            Kit.Lines(
                Kit.Row(8, Kit.Row(6, userNameText, followIcon).Grow(), timeText),
                activityText,
                contentGroup.Rounded(Theme.RowRadius).Pad(8).Margin(top: 4)
                    .With(contestImage, contestNameText.Grow(), Kit.Pill(Theme.Smoke, Kit.Royalties(royaltiesText)))));
}
