/*
 * Takes one quick pick from setup to exit in a row that the strip reuses. Setup fills the options,
 * SongStreamPressed starts or stops a preview, and SongConfirmPressed sends the pick and sets
 * pickMade, which locks the row. The reply may come after the row has been given another quick
 * pick, so SongPressedCallback checks that first. It then either plays the outcome here or just
 * updates the strip and the winnings.
 */
namespace Tunebrix.Game;

/// <summary>One quick pick in the strip. It is entered once, shows how that went, and leaves.</summary>
public sealed partial class QuickPicksButton : ScrollableItem
{
    /// <summary>
    /// Blocks further picks and previews from the moment of the pick until Setup or Cleanup.
    /// </summary>
    bool pickMade;
    bool fakeDelay;

    /// <summary>Runs on every press of a pick button, until the row is reused.</summary>
    public Action? PickMadeCallback { get; set; }

    public required QuickPicksScroll ParentUI { get; init; }

    public ContestDetailsData? Data => ContestOf(Item);

    /// <summary>
    /// A contest with fewer than two songs is refused, and so is an entry without a contest,
    /// because comparing null gives false.
    /// </summary>
    public override bool Accepts(object entry) => ContestOf(entry)?.contestSongs.Length >= buttons.Length;

    public override void Setup(object? obj, int i, int prefab)
    {
        base.Setup(obj, i, prefab);
        (Interactable, Alpha, FixedWidth, card.X) = (true, 1, axis == Axis.Horizontal ? CardWidth : null, 0);
        pickMade = resultOverlay.Active = confirmationPanel.Active = timeRemainingObject.Active = false;
        if (Data is not { } contest)
            return;
        // Zip stops at the shorter side, so a third song would be ignored.
        foreach (var (option, song) in buttons.Zip(contest.contestSongs))
            option.Setup(song);
        timeText.Value = TimeUtility.GetTimeElapsedMessageShort(contest.startTime);
        prizeText.Value = $"+{ContestManager.GetRewardDisplayValue(contest):N0}";
    }

    public override void Cleanup()
    {
        // Whatever cuts the exit short, the prize still reaches the wallet and the strip moves again.
        winnings?.StartTotalCountup();
        // TransitionOut turns off Interactable and the scroll together, so a row that isn't
        // interactable was on its way out.
        if (!Interactable)
            ParentUI.scroll.TargetScroll.Enabled = true;
        StopAllMotion();
        base.Cleanup();
        Array.ForEach(buttons, option => option.Cleanup());
        (PickMadeCallback, winnings, pickMade) = (null, null, false);
        // Comes after pickMade is cleared; while that is set, Deactivate leaves the options as
        // they are.
        Deactivate();
    }

    /// <summary>Shows no song as playing. A pick that has been made stays on show.</summary>
    public void Deactivate()
    {
        foreach (var option in pickMade ? [] : buttons)
            option.SetState(QuickPicksOptionButton.State.DEFAULT, animate: false);
    }

    /// <summary>While it is set, picks are not sent.</summary>
    public void SetFakeDelay(bool b) => timeRemainingObject.Active = fakeDelay = b;

    public void SongStreamPressed(int optionIndex)
    {
        if (pickMade || Data is not { } contest)
            return;
        var option = buttons[optionIndex];
        // Read before the audio stops, because the stop callbacks put both options back to DEFAULT
        // and the answer would be lost.
        var starts = option.CurrentState != QuickPicksOptionButton.State.STREAMING;
        AudioManager.StopStream();
        Array.ForEach(buttons, other => other.AudioStopCallback());
        ParentUI.QuickPickSelected(this);
        // A press on the song that was playing ends here, having only stopped it.
        if (!starts || contest.contestSongs[optionIndex].song is not { } song)
            return;
        AudioManager.StreamSong(song, contest);
        // If no stream has started, the option keeps its DEFAULT look.
        if (!AudioManager.IsStopped())
            option.ToggleStreaming();
    }

    public void SongConfirmPressed(int optionIndex)
    {
        // Runs ahead of the checks, so it is raised even for a press that sends nothing, and a
        // handler that calls SetFakeDelay(true) holds back this very pick.
        PickMadeCallback?.Invoke();
        if (pickMade || fakeDelay || Data is not { } contest)
            return;
        // Set before sending, so a second tap can't send another pick while the reply is awaited.
        pickMade = true;
        foreach (var (index, option) in buttons.Index())
            option.SetState(index == optionIndex ? QuickPicksOptionButton.State.PICKED : QuickPicksOptionButton.State.NOT_PICKED, true);
        ContestManager.SendContestPicks(contest, [contest.contestSongs[optionIndex]], reply => SongPressedCallback(contest, reply));
        // Setting the states has already unsubscribed the options from the audio stop, so this
        // can't return them to DEFAULT.
        AudioManager.StopStream();
    }

    internal static ContestDetailsData? ContestOf(object? entry) => entry as ContestDetailsData ?? (entry as SocialActivityData)?.contest;

    void SongPressedCallback(ContestDetailsData contest, Reply reply)
    {
        // False once the row has been cleaned up or shows another contest; its options and overlay
        // must then be left alone.
        var stillShown = pickMade && Data == contest;
        if (!reply.IsSuccess)
        {
            if (stillShown)
                ShowFailure(string.IsNullOrWhiteSpace(reply.ErrorMessage) ? APIManager.ConnectionError : reply.ErrorMessage);
            return;
        }

        // Only this type is answered with a result. For others result and won stay null, and
        // ShowOutcome lets the row leave without a verdict.
        var instant = contest.resolveType == ContentFeedType.QUICK_PICK_SELECT;
        var result = instant ? reply.As<QuickPickResultData>().Data : null;
        var won = result is { isWinner: true } ? Balances.Win(result.royalties) : null;
        if (stillShown)
        {
            ParentUI.scroll.RemoveItemData(this);
            ShowOutcome(result, won);
        }
        else
        {
            ParentUI.Remove(contest);
            // No row is left to play the payout, so the count-up is started directly.
            won?.StartTotalCountup();
        }

        if (!instant)
            NotificationManager.NewNotification(NotificationType.QUICK_PICK);
        AnalyticsHelper.createEvent(TAGS.ENTERED_QUICK_PICK, contest.About(quickPick: true));
        ContestManager.RefreshPlayerAfterEntering(contest);
    }
}
