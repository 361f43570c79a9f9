/*
 * Fills a history row from an entry and its contest. Show sets what both states share, then
 * SetResolved switches between the result group and the countdown, and ShowResult or ShowTimeLeft
 * fills the one that is visible. The song comes from `Data` through the Song property, which may
 * be null when the player made no pick.
 */
namespace Tunebrix.Game;

/// <summary>A player's entry in a challenge: the song picked, and either the time left or the place and the prize.</summary>
public sealed class ContestEntryCard : ScrollableItem<ContestHistoryData>
{
    readonly Box contestGradient = Kit.Row(10).Rounded(Theme.CardTop).Pad(12, 8);
    readonly DownloadImage contestPic = new DownloadImage().Size(24).Rounded(6);
    readonly Text contestName = Kit.Name().Colored(Color.White).ShrinkToFit(0.85f);
    readonly Text timeRemainingText = Kit.Tag().Colored(Color.White);
    readonly DownloadImage albumPic = Kit.Cover();
    readonly PlayButton playButton = new(26);
    readonly Text songTitle = Kit.Name();
    readonly Text artistName = Kit.Caption();
    readonly Drawing trophyIcon = Art.Trophy(32);
    readonly Text rankingText = Kit.CardTitle().RightAligned();
    readonly Text royaltyText = Kit.Tag().Colored(Theme.Ink);
    readonly Box rankingGroup = Kit.Column(0).Align(Align.End);
    readonly Meter timeRemainingFill = new(Theme.Rise, Theme.Line) { Ring = 4 };
    readonly Box timeRemainingFillGroup = Kit.Stack().Size(36);

    /// <summary>
    /// Read anew at each use, so it follows the entry that the row holds at that moment.
    /// </summary>
    SongDetailsData? Song => Data?.entry?.Pick;

    /// <summary>
    /// Passes the contest along with the song; either may be null here.
    /// </summary>
    public void PreviewPressed() => playButton.TogglePreview(Song, Data?.contest);

    public override void Cleanup()
    {
        base.Cleanup();
        contestPic.Unload();
        albumPic.Unload();
    }

    protected override Node Build() =>
        this.AsColumn().AsCard().With(
            contestGradient.With(contestPic, contestName.Grow(), Kit.Pill(Theme.Ink.WithAlpha(0.3f), timeRemainingText).Height(24)),
            Kit.Row(
                12,
                Kit.Stack(albumPic, playButton.OnPress(PreviewPressed)).Size(48),
                Kit.Lines(songTitle, artistName),
                trophyIcon,
                rankingGroup.With(rankingText, Kit.Royalties(royaltyText)),
                timeRemainingFillGroup.With(timeRemainingFill, new Icon(Glyph.Hourglass, 15, Theme.Rise))).Pad(12));

    /// <summary>
    /// The whole card is drawn from the contest, so an entry without one is turned away.
    /// </summary>
    protected override bool CanShow(ContestHistoryData data) => data.contest is not null;

    protected override void Show(ContestHistoryData data)
    {
        if (data.contest is not { } contest)
            return;

        Log.Info("Setup Contest Card");
        contestName.Value = contest.DisplayTitle;
        GenreStyleLibrary.ApplyFlatColorBasedOnGenreArray(contestGradient, contest.contestGenres);
        ShowContestPicture(contest);
        albumPic.LoadCover(Song);
        (songTitle.Value, artistName.Value) = (Song?.humanName ?? "No pick", Song?.artistName);
        // Without a pick there is nothing to play, and the title reads "No pick" instead.
        playButton.Active = Song is not null;
        playButton.ShowStateOf(Song);
        // Has to come before ShowResult, because it hides the trophy that a first place then turns
        // on.
        SetResolved(contest.resolved);
        if (contest.resolved)
            ShowResult(contest, data.royaltiesGained);
        else
            ShowTimeLeft(contest);
    }

    /// <summary>
    /// The two groups exclude each other. The trophy is off in both states, so a reused row does
    /// not keep it from an earlier win.
    /// </summary>
    void SetResolved(bool resolved) =>
        (rankingGroup.Active, timeRemainingFillGroup.Active, trophyIcon.Active) = (resolved, !resolved, false);

    void ShowResult(ContestDetailsData contest, int royalties)
    {
        // Finds the result whose song has the id of the player's pick. Without a pick or a
        // matching result the place is 0, which shows no trophy.
        var place = contest.contestResolves.FirstOrDefault(result => Song is { } song && result.song?.id == song.id)?.place ?? 0;
        (rankingText.Value, royaltyText.Value, trophyIcon.Active) = (DataDisplayUtility.AddOrdinal(place), $"{royalties:N0}", place == 1);
        // A contest that ended 40 minutes ago reads "Just Ended"; one that ended three hours ago
        // shows its end date.
        timeRemainingText.Value =
            TimeUtility.GetTimeSince(contest.endTime).TotalHours < 1 ? "Just Ended" : TimeUtility.GetDateString(contest.endTime);
    }

    /// <summary>
    /// Text and ring are computed once per showing, so they do not count down while the row stays
    /// in view.
    /// </summary>
    void ShowTimeLeft(ContestDetailsData contest)
    {
        Log.Info($"{contest.startTime}, {contest.endTime}");
        timeRemainingText.Value = TimeUtility.GetTimeRemainingMessage(contest.endTime, includeRemaining: true);
        timeRemainingFill.Amount = TimeUtility.GetNormalizedTimeRemaining(contest.startTime, contest.endTime);
    }

    void ShowContestPicture(ContestDetailsData contest)
    {
        // The song of the first result stands in for a contest that has no cover of its own.
        var winner = contest.contestResolves.FirstOrDefault()?.song;
        // With neither a cover nor a result the picture is hidden, and the name takes its room.
        contestPic.Active = contest.contestCover is not null || winner is not null;
        if (contest.contestCover is not null)
            contestPic.Load(contest.contestCover);
        else
            contestPic.LoadCover(winner);
    }
}
