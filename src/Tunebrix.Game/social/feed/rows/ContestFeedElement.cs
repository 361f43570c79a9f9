namespace Tunebrix.Game;

/// <summary>An ended contest in a social feed: picture, title, cost and a like toggle.</summary>
public sealed class ContestFeedElement : Box
{
    readonly DownloadImage contestImage = Kit.Cover(48);
    readonly Text nameLabel = Kit.Name();
    readonly Text costLabel = Kit.Caption();
    readonly PillButton likeButton = Kit.IconButton(Glyph.Heart);
    Action<ContestFeedElement>? likePressed;

    public SocialActivityData? Data { get; private set; }

    public bool Liked
    {
        get;
        private set =>
            (field, likeButton.Look) = (value, value ? new ButtonLook(Theme.Highlight, Color.White) : ButtonLook.Plain(Theme.Muted));
    }

    /// <param name="d">The item of the feed.</param>
    /// <param name="activityLikePressed">Tells the feed's screen of each press of the toggle.</param>
    public void Setup(SocialActivityData d, Action<ContestFeedElement> activityLikePressed)
    {
        (Data, likePressed, Liked) = (d, activityLikePressed, false);
        nameLabel.Value = d.contest?.DisplayTitle;
        costLabel.Value = d.contest is { cost: not 0 and var cost } ? $"{cost}" : "Free";
        contestImage.Load(d.contest?.contestCover?.url ?? d.contest?.FirstSong?.albumCover);
    }

    public void LikePressed()
    {
        likePressed?.Invoke(this);
        Liked = !Liked;
        likeButton.Punch();
    }

    protected override Node Build() =>
        this.AsListRow().With(contestImage, Kit.Lines(nameLabel, costLabel), likeButton.OnPress(LikePressed));
}
