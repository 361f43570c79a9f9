/*
 * Takes a tap on a song from the lock to the reply. SongButtonPressed locks the card and sends the
 * pick through SendPick, whose reply goes on to the callback for a challenge or a quick pick, or
 * to UndoPick if it failed. The fields pickID and locked decide through StateOf how each song
 * looks, so SetPick changes them together and repaints the songs. Where a contest has a cost, a
 * cover stands before all this until JoinPressed lifts it.
 */
namespace Tunebrix.Game;

// One tap enters the contest; there is no step to confirm it.
partial class ContestCard
{
    const float PulseScale = 0.98f;
    const float PulseTime = 0.4f;
    const float BlockerFadeTime = 0.5f;

    /// <summary>How long parts of the card take to go or to come.</summary>
    const float SwapTime = 0.25f;

    /// <summary>Whether the cover that names the cost is up.</summary>
    bool costGate;

    /// <summary>Whether no song can be picked: a pick is on its way or made, or the chance has gone.</summary>
    bool locked;

    /// <summary>
    /// Null while the card is open, but also on a locked card whose time ran out without a pick.
    /// </summary>
    int? pickID;

    /// <summary>What the pick has won.</summary>
    Reward? winnings;

    public void SongButtonPressed(ContestCardSongButton b)
    {
        if (locked || Data is not { } contest || b.Item is not SongData song)
            return;
        PickMadeCallback?.Invoke();
        // Locks before anything is sent, so a second tap is turned away while the first is on its
        // way.
        LockOn(song.song?.id);
        this.Punch(PulseScale, PulseTime);
        if (cardType is CardType.QUICK_PICK)
        {
            QuickPickSongPressed(contest, song);
            return;
        }
        SendPick(contest, song, SongPressedChallengeCallback);
        CardInteractedCallback?.Invoke();
    }

    public void JoinPressed()
    {
        if (Data is not { } contest)
            return;
        if (contest.outLink is { Length: > 0 } address)
        {
            AnalyticsHelper.createEvent(TAGS.ENTERED_OUTLINK, contest.About());
            GameManager.OpenURL(address);
        }
        else if (APIManager.currentLabel?.draftTickets > contest.cost)
        {
            // The comparison is strict, so a cost of 3 takes 4 passes, which is what joinTermsText
            // says. With no current label it is false and leads to the purchase popup.
            HideBlocker(animate: true);
        }
        else
        {
            var purchased = visit.Guard<bool>(HideBlocker);
            UIManager.ShowPurchasePassesPopup(exclusive: false, () => purchased(true));
        }
    }

    /// <summary>How a song looks until the results are known.</summary>
    internal ContestCardSongButton.State StateOf(SongDetailsData? song) =>
        !locked ? ContestCardSongButton.State.INTERACTABLE
        : IsPick(song) ? ContestCardSongButton.State.PICKED
        : ContestCardSongButton.State.NON_INTERACTABLE;

    internal bool IsPick(SongDetailsData? song) => song is not null && song.id == pickID;

    void LockOn(int? songId) => SetPick(songId, isLocked: true);

    void SetPick(int? songId, bool isLocked)
    {
        (pickID, locked) = (songId, isLocked);
        foreach (var song in Songs)
            song.SetState(StateOf(song.Data));
    }

    void QuickPickSongPressed(ContestDetailsData contest, SongData song)
    {
        timerObject.FadeTo(0, SwapTime);
        SendPick(contest, song, SongPressedQuickPickCallback);
        AudioManager.StopStream();
    }

    // The pick counts, and its winnings reach the wallet, even when the card has been scrolled away before the reply.
    void SendPick(ContestDetailsData contest, SongData song, Action<ContestDetailsData, QuickPickResultData?> accepted)
    {
        // Both are read before sending, because cardType may have changed by the time the reply
        // arrives.
        var (isStillShown, quickPick) = (visit.Watch(), cardType is CardType.QUICK_PICK);
        // Only an instant contest answers with a result; for others both the result and the
        // winnings stay null.
        var instant = quickPick || feedItem is { IsInstantChallenge: true };
        ContestManager.SendContestPicks(contest, [song], reply =>
        {
            reply.ReportFailure();
            var result = instant ? reply.As<QuickPickResultData>().Data : null;
            var won = result is null ? null : Balances.Win(result.royalties);
            if (reply.IsSuccess)
            {
                AnalyticsHelper.createEvent(quickPick ? TAGS.ENTERED_QUICK_PICK : TAGS.ENTERED_CONTEST, contest.About(quickPick));
                ContestManager.RefreshPlayerAfterEntering(contest);
            }
            if (!isStillShown())
            {
                // With the card gone no effect will present the winnings, so the count-up of the
                // total is started here.
                won?.StartTotalCountup();
                return;
            }

            // Has to be stored before the callback runs, since SongPressedQuickPickCallback and
            // the results read it.
            winnings = won;
            if (reply.IsSuccess)
                accepted(contest, result);
            else
                UndoPick();
            CardInteractedCallback?.Invoke();
        });
    }

    void UndoPick()
    {
        // Unlocking makes IsCountdownDue true again, so a timed pick goes on from the time that
        // was left when the song was tapped.
        SetPick(null, isLocked: false);
        timerObject.FadeTo(1, SwapTime);
        RefreshTimer();
    }

    void SongPressedChallengeCallback(ContestDetailsData contest, QuickPickResultData? result)
    {
        // An instant challenge goes straight to its results, which bring their own effect; any
        // other gets the effect for a pick whose outcome is still open.
        if (feedItem is { IsInstantChallenge: true })
        {
            RequestResults(contest);
            return;
        }
        RefreshTimer();
        pickEffect.NicePickAnimation(contest);
        if (!Saved.NotificationsDialogSeen.Exists)
            UIManager.ShowPopup(UIManager.Popups.NOTIFICATION_PERMISSION, exclusive: false);
    }

    void SongPressedQuickPickCallback(ContestDetailsData contest, QuickPickResultData? result)
    {
        // With two tiles, a lost pick means that the other one won: for tiles 7 and 9, a pick of 7
        // and isWinner false, the winner is 9. Without a result the contest's own data decides.
        var other = quickPicksSongs.FirstOrDefault(tile => !IsPick(tile.Data))?.Data?.id;
        SetQuickPickResolved(result is null ? WinnerOf(contest) : result.isWinner ? pickID : other);
        if (winnings is not null)
            pickEffect.ShowResult(result is { isWinner: true } ? 1 : 2, winnings, contest);
        RequestResults(contest);
    }

    void ShowBlocker(ContestDetailsData contest)
    {
        // A free contest gets no cover and leaves costGate as it is.
        if (contest.cost <= 0)
            return;
        (costGate, joinBlocker.Active, joinBlocker.Interactable, contestsFader.Interactable) = (true, true, true, false);
        joinCostText.Value = $"-{contest.cost}x";
        joinTermsText.Value = $"Have {contest.cost + 1} passes or more to play";
    }

    void HideBlocker(bool animate)
    {
        (costGate, joinBlocker.Interactable, contestsFader.Interactable) = (false, false, true);
        // Input is already off at this point, so the cover can fade for half a second without
        // blocking the songs beneath it.
        joinBlocker.FadeTo(0, animate ? BlockerFadeTime : 0).Then(() => joinBlocker.Active = false);
    }
}
