/*
 * Keeps the player's picks as chips in selectedSongInstances, redraws the buttons and progress
 * from them, and sends them as the contest entry. Picking and deselecting change a chip and its
 * tile's picked mark together, then ShowPicks redraws. When one pick is required, the current tile
 * counts as the pick and no chip is needed. Send sets sending, and SendContestPicksCallback clears
 * it. An accepted entry leads to the group's next contest, if one is queued, or closes the popup.
 */
namespace Tunebrix.Game;

// Making the picks, confirming them and sending them.
partial class ContestPopupUI
{
    const string SendFailedText = "Sorry, we couldn't send your contest picks. Check your connection and try again later.";

    /// <summary>The chips, oldest pick first.</summary>
    readonly List<SelectedSong> selectedSongInstances = [];

    /// <summary>Picks, or the request for the group's next contest, are on their way.</summary>
    bool sending;

    int numPicks => selectedSongInstances.Count;

    /// <summary>
    /// Stays at 1 or more, even without a contest or with a numPicks of 0, because ShowPicks
    /// divides by it.
    /// </summary>
    int picksRequired => Math.Max(1, data?.numPicks ?? 1);

    bool singlePickMode => picksRequired == 1;

    /// <summary>
    /// With 3 required, 2 chips are not enough; with 1 required, a current tile is enough and the
    /// chips are not looked at.
    /// </summary>
    bool PicksComplete => singlePickMode ? CurrentTile is not null : numPicks >= picksRequired;

    /// <summary>
    /// Evaluated when enumerated, so it follows the chips as they are then; each chip's index has
    /// to be valid in songButtons.
    /// </summary>
    IEnumerable<SongData> selectedSongs => selectedSongInstances.Select(chip => songButtons[chip.Index].Data);

    /// <summary>A pick beyond those required takes the place of the oldest.</summary>
    public void PickPressed()
    {
        // A tile that is already picked is passed over, so pressing again can't add a second chip
        // for the same song.
        if (CurrentTile is not { Picked: false } tile)
            return;
        // Making room first keeps the count within the limit: with 3 of 3 chips, the one at 0
        // goes, and PickSong brings the count from 2 back to 3.
        if (numPicks >= picksRequired)
            DeselectSong(selectedSongInstances[0].Index);
        PickSong(tile.Index);
    }

    public void HighlightedSongPressed() => DeselectSong(currentSongIndex);

    public void DeselectSongPressed(SelectedSong b) => DeselectSong(b.Index);

    public void ClearSelectedSongs()
    {
        selectedSongParent.DestroyChildren();
        selectedSongInstances.Clear();
        // The picked mark lives on the tile, not on the chip, so it has to be cleared separately.
        Array.ForEach(songButtons, tile => tile.SongPicked(false));
        ShowPicks();
    }

    /// <summary>Offers the pick button, or the progress in its stead, until the picks or the current song change.</summary>
    public void ActivatePickButton(bool b) => (pickButton.Active, pickProgressGroup.Active) = (b, !b);

    public void LockInPressed()
    {
        // The first-contest form skips the confirm panel and sends nothing; it only raises
        // FirstContestDone.
        if (isFirstContest)
            DoneFirstContestPressed();
        else
            ShowLockInConfirmPanel(true);
    }

    public void LockInCancelPressed() => ShowLockInConfirmPanel(false);

    public void LockInConfirmOkPressed() => SubmitPicks();

    /// <summary>Sends the chips as they stand, without the loading overlay.</summary>
    public void LockInConfirmPressed() => Send(selectedSongs);

    public void DoneFirstContestPressed()
    {
        UIManager.ShowLoading(false);
        UIManager.instance.royaltiesDisplay.SetRoyaltiesAmount(0, false);
        UIManager.instance.royaltiesDisplay.SetLevelEarnings(0, false);
        AudioManager.StopStream();
        FirstContestDone?.Invoke();
    }

    void PickSong(int index)
    {
        Log.Info($"Song selected at index: {index}");
        var chip = selectedSongParent.Add(new SelectedSong(songButtons[index], this));
        chip.Punch();
        selectedSongInstances.Add(chip);
        songButtons[index].SongPicked(true);
        ShiftSongSelection(1);
        // Has to follow the shift, because ShowPicks reads CurrentTile to decide which buttons to
        // offer.
        ShowPicks();
        if (PicksComplete)
            AnimateDoneButton();
    }

    void DeselectSong(int index)
    {
        // A song without a chip is left alone, so the highlighted cover can be pressed whether or
        // not its song is picked.
        if (selectedSongInstances.Find(chip => chip.Index == index) is not { } removed)
            return;
        selectedSongInstances.Remove(removed);
        removed.Destroy();
        songButtons[index].SongPicked(false);
        ShowPicks();
    }

    void ShowPicks()
    {
        var currentIsPicked = CurrentTile is { Picked: true };
        (selectedSongHighlight.Active, deselectButton.Active) = (currentIsPicked, currentIsPicked);
        (pickRow.Active, pickButton.Active, pickButton.Interactable) = (!singlePickMode, true, CurrentTile is { Picked: false });
        (pickedSongInstructions.Value, pickedSongInstructions.Active) = ($"Pick {picksRequired} songs to enter.", numPicks == 0);
        (doneButton.Active, pickProgressGroup.Active) = (PicksComplete, !PicksComplete);
        // With 1 of 3 picks this reads "LOCK IN (1/3)" and the bar below is filled to a third; the
        // cast keeps the division from rounding down to 0.
        pickProgressText.Value = $"LOCK IN ({numPicks}/{picksRequired})";
        pickProgressFill.Amount = (float)numPicks / picksRequired;
    }

    void ShowLockInConfirmPanel(bool s)
    {
        lockinConfirmPanel.Active = s;
        if (!s)
            return;
        lockinConfirmMessage.Value = $"Nice {(singlePickMode ? "pick" : "picks")}! "
            + $"Hit confirm to lock in your choice and check your score in {TimeUtility.GetTimeDifference(data?.endTime)}.";
        // With several picks the cover is that of the newest one, as chips are added at the end.
        confirmPickAlbumArt.LoadCover(singlePickMode ? highlightedSong : selectedSongs.LastOrDefault()?.song);
        lockinConfirmAnim.SetTrigger(ShowTrigger);
    }

    void SubmitPicks()
    {
        // The O key comes here without passing the confirm panel, so completeness and the
        // first-contest form are checked again.
        if (sending || isFirstContest || !PicksComplete || CurrentTile is not { } tile)
            return;
        UIManager.ShowLoading(true);
        // In single pick mode the chip list may be empty, so the current tile's song is sent
        // instead.
        Send(singlePickMode ? [tile.Data] : selectedSongs);
    }

    void Send(IEnumerable<SongData> songs)
    {
        if (sending || data is not { } contest)
            return;
        sending = true;
        // The contest is captured here so that the reply can be matched against data, which may
        // have changed by then.
        ContestManager.SendContestPicks(contest, songs, reply => SendContestPicksCallback(reply, contest));
    }

    void ShowSending(bool busy)
    {
        sending = busy;
        UIManager.ShowLoading(busy);
    }

    void SendContestPicksCallback(Reply reply, ContestDetailsData contest)
    {
        // Comes before the success check so that a failed entry also frees the popup for another
        // try.
        ShowSending(false);
        if (!reply.IsSuccess)
        {
            APIManager.ShowServerError(reply.ErrorMessage ?? SendFailedText);
            return;
        }
        // Recorded before the check on data, since the entry counts even if the popup no longer
        // shows this contest.
        AnalyticsHelper.createEvent(TAGS.ENTERED_CONTEST, contest.About());
        ContestManager.RefreshPlayerAfterEntering(contest);

        // The popup may have been closed, or given another contest, in the meantime.
        if (data != contest)
            return;
        ShowLockInConfirmPanel(false);
        if (groupData.TryDequeue(out var next))
        {
            ShowSending(true);
            ContestManager.GetContestByID(next.id, fetched => GetNextContestCallback(fetched, contest), group: false);
            return;
        }
        Hide();
        UIManager.RefreshScreen();
    }

    void GetNextContestCallback(Reply<ContestByIDData> reply, ContestDetailsData entered)
    {
        ShowSending(false);
        // The fetched contest is shown only if the popup still holds the one just entered; after a
        // close or another Show it is dropped.
        if (data == entered && reply.Data?.WithSongs() is { } next)
            ShowContest(next);
    }
}
