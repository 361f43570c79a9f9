namespace Tunebrix.Game;

/// <summary>A league's picture and all that its members have earned, as a pill for a dark ground.</summary>
public sealed class LeagueRoyaltyDisplay : Box
{
    readonly DownloadImage profilePic = Kit.Avatar(24);
    readonly Text valueText = Kit.Amount();

    public void Setup(LeagueData l)
    {
        profilePic.LoadThumbnailOrClear(l.profileImage);
        valueText.Value = $"{l.allTimeRoyalties:N0}";
    }

    protected override Node Build() =>
        this.AsRow(8).Background(Theme.Smoke).Round().Pad(4, 0, 12, 0).Height(Theme.SmallButtonHeight)
            .With(profilePic, Kit.Royalties(valueText));
}
