/*
 * Fills a list row with a contest's cover and title and the royalties and experience it paid. Show
 * sets the contents for each result, and Cleanup unloads the cover.
 */
namespace Tunebrix.Game;

/// <summary>A row that tells what one resolved contest paid the player.</summary>
public sealed class ContestResultButton : ScrollableItem<ContestResultData>
{
    readonly DownloadImage contestImage = Kit.Cover(44);
    readonly Text userMessage = Kit.Name();
    readonly Text royaltiesReward = Kit.Name();
    readonly Text xpReward = Kit.Caption();
    readonly Box royaltiesRewardGroup = Kit.Row(0);
    readonly Box xpRewardGroup = Kit.Row(4, Art.Star(13));

    public override void Cleanup()
    {
        base.Cleanup();
        contestImage.Unload();
    }

    /// <summary>
    /// A reward of zero or less hides its whole group, icon included, so a contest that paid only
    /// experience shows no "+0" royalties. A result without a contest gets a null title.
    /// </summary>
    protected override void Show(ContestResultData data)
    {
        contestImage.LoadCover(data.contest);
        userMessage.Value = data.contest?.DisplayTitle;
        (royaltiesReward.Value, royaltiesRewardGroup.Active) = ($"+{data.royaltiesGained:N0}", data.royaltiesGained > 0);
        (xpReward.Value, xpRewardGroup.Active) = ($"+{data.expGained:N0} XP", data.expGained > 0);
    }

    protected override Node Build() =>
        this.AsListRow().With(
            contestImage,
            Kit.Lines(userMessage, xpRewardGroup.With(xpReward)),
            royaltiesRewardGroup.With(Kit.Royalties(royaltiesReward)));
}
