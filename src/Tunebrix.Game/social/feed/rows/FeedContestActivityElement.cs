/*
 * Adds a coloured panel to the basic activity row, with a cover, a title and a reward. Show fills
 * the poster's part through the base class, then the panel from the contest or, failing that, from
 * the draft. A press fetches the same item again; for a contest the reply is written back into the
 * record that the feed holds.
 */
namespace Tunebrix.Game;

/// <summary>An activity in the social feed with the contest or the draft that it is about.</summary>
public sealed class FeedContestActivityElement : FeedElement
{
    readonly DownloadImage contestImage = Kit.Cover(44);
    readonly Button gradient = new() { Quiet = true };
    readonly Text title = Kit.Name().Colored(Color.White).Wrapped(2);
    readonly Text rewardText = Kit.Tag().Colored(Color.White);
    readonly Box rewardGroup = Kit.Pill(Theme.Smoke);

    /// <summary>Brings the activity's record up to date. No page opens from here, so the area is not drawn as a control.</summary>
    public void ContestPressed()
    {
        // A contest takes precedence over a draft here, in the same order as in Show, so the press
        // concerns the item on display. With neither, nothing happens.
        if (Data?.contest is { } contest)
        {
            ContestManager.WaitForContest(contest.id, reply => GetContestByIDCallback(contest, reply));
        }
        else if (Data?.draftChallenge is { } draft)
        {
            UIManager.ShowLoading(true);
            APIManager.GetDraftChallenge(ContestManager.DraftCheckedCallback, draft.id);
        }
    }

    protected override void Show(SocialActivityData data)
    {
        base.Show(data);
        gradient.Active = false;
        if (data.contest is { } contest)
            Show(contest);
        else if (data.draftChallenge is { } draft)
            Show(draft);
    }

    protected override Node Build() =>
        base.Build().With(
            gradient.AsRow(10).Rounded(Theme.RowRadius).Pad(8, 8, 10, 8).OnPress(ContestPressed)
                .With(contestImage, title.Grow(), rewardGroup.With(Kit.Royalties(rewardText)).PassThrough()));

    /// <summary>
    /// Copies the fresh entry count and status into the listed contest instead of replacing it, so
    /// whatever else holds that object sees the new values. It does not redraw the row.
    /// </summary>
    static void GetContestByIDCallback(ContestDetailsData contest, Reply<ContestByIDData> reply)
    {
        // A reply without data or without a contest only has its status reported, and the record
        // stays as it was.
        if (reply.Data is not { contest: { } fresh } fetched)
        {
            reply.ReportStatus();
            return;
        }

        Log.Info("Contest by ID response: " + reply.TextWithoutSecrets);
        // Songs are matched by id. One that the reply lacks keeps its own userSelected: with songs
        // 4 and 9 listed and only 4 returned, 9 is left unchanged.
        foreach (var song in contest.contestSongs.Select(listed => listed.song).OfType<SongDetailsData>())
            song.userSelected = fetched.songs.FirstOrDefault(other => other.id == song.id)?.userSelected ?? song.userSelected;
        (contest.numberOfEntries, contest.userStatus, contest.userStatusName) =
            (fresh.numberOfEntries, fresh.userStatus, fresh.userStatusName);
    }

    void Show(ContestDetailsData contest)
    {
        var anySong = contest.contestSongs.ElementAtOrDefault(Stage.Random.Next(contest.contestSongs.Length))?.song;
        contestImage.Load(contest.contestCover?.url ?? anySong?.albumCover, contest.updated);
        (rewardText.Value, rewardGroup.Active) = ($"{ContestManager.GetRewardDisplayValue(contest):N0}", true);
        title.Value = contest.DisplayTitle;
        GenreStyleLibrary.ApplyFlatColorBasedOnGenreArray(gradient, contest.contestGenres);
    }

    void Show(DraftData draft)
    {
        // Unlike a contest, whose reward is always shown, a draft hides the reward pill when the
        // value is 0.
        var reward = ContestManager.GetRewardDisplayValue(draft);
        contestImage.Load(draft.cover);
        (rewardText.Value, rewardGroup.Active) = ($"{reward}", reward != 0);
        title.Value = draft.humanName;
        GenreStyleLibrary.ApplyFlatColor(gradient, draft.genre);
    }
}
