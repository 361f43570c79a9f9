/*
 * Fetches the outcome of a contest and puts it on the card. RequestResults leads through
 * ContestResultsCallback to ParseResults, which writes the reply into the contest, and ShowResults
 * then picks the presentation: marked tiles, an animated ranking for an immediate contest, or the
 * ranking at once. Past entries are built by the two History methods from the entry at hand.
 * Winnings held by the card must reach either an effect or StartTotalCountup on each path.
 */
namespace Tunebrix.Game;

partial class ContestCard
{
    const float RevealDelay = 1;
    const float RevealStagger = 0.1f;

    static int? PickOf(ContestUserEntryData? entry) => entry?.Pick?.id;

    /// <summary>The song that won a quick pick.</summary>
    static int? WinnerOf(ContestDetailsData contest) =>
        (contest.contestResolves.FirstOrDefault(result => result.place == 1)?.song
            ?? contest.contestSongs.FirstOrDefault(song => song.selectedPick)?.song)?.id;

    /// <summary>Without an entry, the marks that the backend sent stay.</summary>
    static void MarkPick(ContestDetailsData contest, ContestUserEntryData? entry)
    {
        // The right side is evaluated only if the result has a song, so reading its id needs no
        // check of its own. An entry without a pick clears all the marks.
        foreach (var result in entry is null ? [] : contest.contestResolves)
            result.song?.userSelected = result.song.id == PickOf(entry);
    }

    void RequestResults(ContestDetailsData contest) =>
        APIManager.GetContestResults(visit.Guard<Reply<ContestSongLeaderboardData>>(ContestResultsCallback), contest.id);

    void ContestResultsCallback(Reply<ContestSongLeaderboardData> reply)
    {
        // A failed reply leaves the card as it stands. An immediate contest would have shown its
        // winnings with the ranking, so they are counted up here instead; a quick pick has handed
        // them to its effect by then.
        if (Data is { } contest && reply.Succeeded(out var results))
            ParseResults(contest, results);
        else if (cardType is CardType.ONE_OF_FIVE_IMMEDIATE)
            winnings?.StartTotalCountup();
    }

    void ParseResults(ContestDetailsData contest, ContestSongLeaderboardData results)
    {
        // The contest is updated first, because WinnerOf and the methods below read the results
        // from it and not from the reply.
        contest.contestResolves = results.resolves;
        contest.userEntry = new ContestHistoryData { entry = results.userEntry };
        MarkPick(contest, results.userEntry);
        ShowResults(contest, results.userEntry);
    }

    void ShowResults(ContestDetailsData contest, ContestUserEntryData? entry)
    {
        if (quickPicksGroup.Active)
        {
            SetQuickPickHistory(contest, entry);
            return;
        }

        AudioManager.StopStream();
        if (cardType is CardType.ONE_OF_FIVE_IMMEDIATE)
            ShowBestOfFiveResultsAnimate(contest, PickOf(entry));
        else if (contest.contestResolves.Length > 0)
            DisplayBestOfFiveResultInstant(contest);
        else
            LockOn(PickOf(entry));
    }

    void DisplayBestOfFiveResultInstant(ContestDetailsData contest)
    {
        songButtonScroll.ShowItems(contest.contestResolves);
        rewardObject.Active = false;
        ShareButtonAnimateIn();
    }

    // The order of the results is the ranking, whatever places they name.
    void ShowBestOfFiveResultsAnimate(ContestDetailsData contest, int? pick)
    {
        var ranking = contest.contestResolves;
        // Renumbering comes before the lookup, as the effect and the payout go by place: results
        // that name places 1, 1 and 3 become 1, 2 and 3.
        foreach (var (i, result) in ranking.Index())
            result.place = i + 1;

        // Winnings from a pick made just now are kept. If there are none, they are worked out from
        // the place: the full payout for first, the result's own royalties for the rest. A null
        // pick matches no song and falls to the other branch.
        if (ranking.FirstOrDefault(result => result.song is { } song && song.id == pick) is { } mine)
            pickEffect.ShowResult(mine.place, winnings ??= Balances.WonEarlier(mine.place == 1 ? Payout : mine.royalties), contest);
        else
            winnings?.StartTotalCountup();
        // An empty ranking leaves the songs on show instead of fading them out for nothing.
        if (ranking.Length > 0)
            SetResultsDelay(contest);
    }

    void FadeAllSongs()
    {
        foreach (var row in SongRows)
            row.FadeOut(SwapTime);
        rewardObject.FadeTo(0, SwapTime);
    }

    void SetResultsDelay(ContestDetailsData contest)
    {
        FadeAllSongs();
        // The songs have faded after 0.25 seconds, well before the one-second delay ends, so the
        // swap to the ranking isn't seen.
        this.Delay(RevealDelay).Then(() =>
        {
            DisplayBestOfFiveResultInstant(contest);
            // Read after the swap, so these are the rows of the ranking; they get 0, 0.1, 0.2 and
            // so on.
            foreach (var (k, row) in SongRows.Index())
                row.TransitionIn(k * RevealStagger);
        });
    }

    void SetOneOfFiveHistory(ContestDetailsData contest)
    {
        SetOneOfFiveGeneral(contest);
        LockOn(PickOf(history?.entry));
        MarkPick(contest, history?.entry);
        var decided = contest.contestResolves.Length > 0;
        if (decided)
            songButtonScroll.ShowItems(contest.contestResolves);
        else
            ShowSongs(contest);

        // An undecided contest goes on to show its timer and payout, unless its type gives results
        // immediately.
        shareButton.Active = decided || contest.resolveType is ContentFeedType.IMMEDIATE_RESULTS;
        if (shareButton.Active)
            return;
        // The timer goes first here too, so that the payout lands in the subtitle row.
        ShowTimer(contest);
        ShowPayout();
    }

    // The tiles keep their sides: the results come in ranking order and are matched to them by song.
    void SetQuickPickHistory(ContestDetailsData contest, ContestUserEntryData? entry)
    {
        cardType = CardType.QUICK_PICK_HISTORY;
        (pickID, locked) = (PickOf(entry ?? contest.userEntry?.entry) ?? pickID, true);
        // Coming from ShowResults the tiles are already up and are only marked anew; a past entry
        // still has to set them up.
        if (!quickPicksGroup.Active)
            SetQuickPickGeneral(contest);
        (shareButton.Active, orObject.Active, friendsRow.Active) = (true, false, false);
        foreach (var tile in quickPicksSongs)
        {
            // A tile whose song is not among the results keeps going without figures.
            if (contest.contestResolves.FirstOrDefault(result => result.song?.id == tile.Data?.id) is { } result)
                tile.ShowFigures(result);
        }
        MarkTiles(WinnerOf(contest));
    }

    void MarkTiles(int? winnerId)
    {
        foreach (var tile in quickPicksSongs)
        {
            // A null winner matches no song, so both tiles are marked as not won. The payout goes
            // to the winning tile whether or not it was picked.
            var won = tile.Data is { } song && song.id == winnerId;
            tile.SetResults(won ? Payout : 0, IsPick(tile.Data), won, place: 1);
        }
    }

    /// <summary>A past entry comes without the friends who picked each song.</summary>
    void ContestRequestForFriendsCallback(Reply<ContestByIDData> reply)
    {
        foreach (var known in Data?.contestSongs ?? [])
        {
            // Songs are matched by id, and one that the reply lacks keeps the friends it had; so
            // do all of them if the reply has no data.
            if (reply.Data?.contest?.contestSongs.FirstOrDefault(song => song.song?.id == known.song?.id) is { } fresh)
                (known.friendsPicked, known.friendsPickedTotal) = (fresh.friendsPicked, fresh.friendsPickedTotal);
        }
        foreach (var song in Songs)
            song.ShowFriendPicks();
    }
}
