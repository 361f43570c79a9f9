/*
 * Requests the contest of a history entry and shows its cover, or that of its first song if it has
 * none.
 */
namespace Tunebrix.Game;

/// <summary>A finished contest, shown by its cover. The entry does not carry that, so the contest is fetched.</summary>
public sealed class CompletedContestElement : ScrollableItem<ContestHistoryData>
{
    readonly DownloadImage contestImage = new DownloadImage().Size(64).Rounded(Theme.RowRadius);
    readonly LatestRequest latest = new();
    ContestHistoryData? shown;

    protected override Node Build() => contestImage;

    protected override void Show(ContestHistoryData data)
    {
        // Showing the same entry again would only repeat the request, and without a contest there
        // is no id to ask for.
        if (data == shown || data.contest is null)
            return;

        shown = data;
        // Clears the former entry's cover while the request runs.
        contestImage.Unload();
        ContestManager.GetContestByID(data.contest.id, latest.Guard<ContestByIDData>(ShowCover));
    }

    void ShowCover(Reply<ContestByIDData> reply)
    {
        UIManager.ShowLoading(false);
        if (reply.Data?.contest?.contestCover is { } cover)
            contestImage.Load(cover);
        else if (reply.Data?.songs is [var song, ..])
            contestImage.LoadCover(song);
    }
}
