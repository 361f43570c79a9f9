/*
 * Puts one week on the screen and keeps its rows up to date as statistics arrive. SetupWeek stores
 * the week and its mode, fills the rows, resets the selection and then shows the footer and the
 * player's entry. FillRows asks for the statistics of each artist, and ArtistStreamStatsCallback
 * stores the replies by position and passes them to the open popup, the column's slots and the
 * row. Replies can outlast the week they were asked for, so they are checked against the week now
 * on show.
 */
namespace Tunebrix.Game;

// The week on show: its artists' rows, their statistics and the player's standing.
partial class DraftSelectionUI
{
    const int StatisticsDays = 7;
    const float StreamCountFadeTime = 0.3f;

    /// <summary>
    /// Rows are reused from week to week. Those that the present week doesn't need stay inactive,
    /// so work on visible artists goes through Rows.
    /// </summary>
    readonly List<DraftArtistButton> buttonInstances = [];
    DraftData? data;
    /// <summary>
    /// Taken once in SetupWeek, so that buying isn't switched off in the middle of a selection when
    /// the week ends.
    /// </summary>
    bool wasOverWhenShown;

    /// <summary>By the artists' positions in the week; null until a reply arrives.</summary>
    ArtistStreamsData?[] pastWeekStreamData = [];

    UserDraftArtistData[] CurrentArtists => data?.Entry?.artistPicks ?? [];

    IEnumerable<DraftArtistButton> Rows => buttonInstances.Where(row => row.Active);

    public void DraftArtistButtonPressed(DraftArtistButton b)
    {
        if (b.Data is not { } artist)
            return;
        UIManager.ShowDraftArtistDetailsPopup(artist, artistList.Contains(artist), InBuyMode, exclusive: false);
        // If the statistics are still on their way, the popup opens without a graph and
        // ArtistStreamStatsCallback adds it later.
        if (pastWeekStreamData[b.Index] is { } statistics)
            UIManager.instance.draftArtistPopup.SetupStreamingGraph(statistics);
    }

    public void StreamPlayPressed(DraftArtistButton b)
    {
        if (b.IsStreaming)
            AudioManager.StopStream();
        else
            b.StartStreaming(data);
    }

    public void DraftPicksByIDCallback(Reply<DraftPicksByIDData> reply)
    {
        if (reply.Data?.entry is { } entry)
            ShowStreamCount(DataDisplayUtility.AbbreviateNumber(entry.points));
    }

    /// <summary>
    /// The first assignment has to lead, since InBuyMode, CurrentArtists and the footer read those
    /// fields. Rows are filled before ResetBudget, which marks on them what the player can afford.
    /// The check for an empty week comes last, because the notice is switched off at the start.
    /// </summary>
    void SetupWeek(DraftData d)
    {
        (data, wasOverWhenShown, Mode) = (d, d.HasEnded, d.Entry is null ? State.NOT_ENTERED : State.ENTERED);
        spinner.Active = notice.Active = failure.Active = false;
        FillRows(d);
        ResetBudget();
        ShowFooter();
        if (!InBuyMode)
            MarkSignedRows();
        if (d.Entry is { } entry)
            ShowEntry(d, entry);
        (weekName.Value, description.Value) = (d.humanName, d.description);
        weekTime.Value = DraftRecords.TimeStatus(d.startTime, d.endTime);
        header.Show(d.cover ?? season.cover);
        AnalyticsHelper.createEvent(TAGS.VIEWED_DRAFT, new() { draftName = d.humanName, draftId = d.id });
        if (!Rows.Any())
            ShowNotice("No artists yet", "Look at this week again later.");
    }

    void ClearRows() => buttonInstances.ForEach(row => row.Cleanup());

    void FillRows(DraftData d)
    {
        ClearRows();
        // A new array drops the previous week's statistics and fits this week's number of artists.
        pastWeekStreamData = new ArtistStreamsData?[d.artistToSeasons.Length];
        var (start, end) = ($"{TimeUtility.Now.AddDays(-StatisticsDays):yyyy-MM-dd}", $"{TimeUtility.Now:yyyy-MM-dd}");
        var offers = isSingleWeek ? d.artistToSeasons.Index().Reverse() : d.artistToSeasons.Index();
        // place is the row on the screen and index the position in the week. In a single week the
        // order is turned round: of three artists, place 0 shows index 2. Statistics are kept by
        // index, so the two must not be mixed up.
        foreach (var (place, (index, offer)) in offers.Index())
        {
            if (place == buttonInstances.Count)
                buttonInstances.Add(artistParent.Add(new DraftArtistButton(this).Hidden()));
            // An offer without an artist leaves its row hidden, but the row exists, so the later
            // places still match the list.
            if (offer.artist is not { } artist)
                continue;
            APIManager.GetArtistStreamStats(reply => ArtistStreamStatsCallback(artist.id, index, reply), artist.id, start, end);
            buttonInstances[place].Setup(offer, index, 0);
        }
    }

    void ShowEntry(DraftData d, UserDraftData entry)
    {
        ShowStreamCount(DataDisplayUtility.Streams(entry.points));
        (payoutObject.Active, emptyPayoutObject.Active) = (d.resolved, !d.resolved);
        // The first leaderboard entry is taken as the player's own. With no leaderboard or an
        // empty one, the payout text is blank.
        payoutText.Value = d.leaderboard?.entries is [var own, ..]
            ? $"{ContestManager.GetUsersDraftPayout(d.payoutOptions, own.curPosition, d.numberOfEntries)}"
            : "";
    }

    void ShowStreamCount(string count)
    {
        (streamCountText.Value, streamCountText.Alpha) = (count, 0);
        streamCountText.FadeTo(1, StreamCountFadeTime);
    }

    void MarkSignedRows()
    {
        foreach (var row in Rows)
        {
            // Matched by the artist's id, so a pick and an offer needn't be the same object.
            var signed = CurrentArtists.Any(pick => pick.artistToDraft?.artist?.id == row.Data?.artist?.id);
            row.SetState(signed ? DraftArtistButton.State.SIGNED : DraftArtistButton.State.UNSIGNED);
        }
    }

    void ArtistStreamStatsCallback(int artistId, int index, Reply<ArtistStreamsData> reply)
    {
        // The artist at this index must still be the one asked about. After a change of week, or
        // with no week at all, the reply is dropped before it can be stored under someone else.
        if (!reply.Succeeded(out var statistics) || data?.artistToSeasons.ElementAtOrDefault(index) is not { } offer
            || offer.artist?.id != artistId)
        {
            return;
        }
        statistics.percentageChange = StreamTrendIndicator.TrendOf(statistics.streams);
        pastWeekStreamData[index] = statistics;
        if (UIManager.instance.draftArtistPopup is { Active: true } details && details.Data == offer)
            details.SetupStreamingGraph(statistics);
        // A resolved week keeps the statistics for the popup, but its slots and rows show no
        // trend.
        if (data.resolved)
            return;
        foreach (var slot in (CurrentColumn?.artists ?? []).Where(slot => slot.Data?.artist?.id == artistId))
            slot.SetChangeArrow(statistics);
        Rows.FirstOrDefault(row => row.Index == index)?.SetStreamData(statistics, showPercentage: InBuyMode);
    }
}
