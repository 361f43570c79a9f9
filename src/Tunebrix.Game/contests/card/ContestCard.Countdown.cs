/*
 * Runs the clock of a timed quick pick. PrepareCountdown hides the songs behind the teaser,
 * AnimateQuickPickIn uncovers them and fills the ring, and Update then counts down frame by frame
 * until TimesUp locks the card and reveals the result. The refill tween and Update both write
 * liveTimerValue through SetTimeLeft, so they must take turns.
 */
namespace Tunebrix.Game;

// A timed quick pick keeps its songs secret until it is in focus, and is lost when its time runs out or it is scrolled away.
partial class ContestCard
{
    const float LIVE_TIMER_DELAY = 0.5f;
    const float RefillTime = 0.5f;
    const float UncoverTime = 0.1f;
    const float EntranceTime = 0.3f;
    const float EntranceDistance = 400;
    const float TimesUpRevealDelay = 1;

    float liveDelayTimer;
    float liveTimerValue;
    Tween? refill;

    /// <summary>Whether this is a timed quick pick that still waits for its answer.</summary>
    bool IsCountdownDue => IsLiveContest() && cardType is CardType.QUICK_PICK && !locked;

    protected override void Update()
    {
        // Time stands still while the cost cover is up, and once a pick has locked the card.
        if (!selected || costGate || !IsCountdownDue)
            return;
        // This delay and the refill both last 0.5 seconds and can overlap; time starts to run only
        // when both are over.
        if (liveDelayTimer > 0)
        {
            liveDelayTimer -= DeltaTime;
        }
        else if (liveTimerValue > 0 && refill is not { IsRunning: true })
        {
            // With 0.01 seconds left, a frame of 0.016 ends below zero and calls TimesUp, whose
            // lock keeps the next frame from calling it again.
            SetTimeLeft(liveTimerValue - DeltaTime, running: true);
            if (liveTimerValue <= 0)
                TimesUp(animate: true);
        }
    }

    void PrepareCountdown(ContestDetailsData contest)
    {
        (liveDelayTimer, timerObject.Active, timerObject.Alpha, contestsFader.Alpha) = (LIVE_TIMER_DELAY, true, 0, 0);
        liveTeaserText.Value = $"{contest.timeInSeconds} seconds to pick once this card is up.";
        liveTeaser.Active = true;
        if (selected)
            AnimateQuickPickIn();
    }

    void AnimateQuickPickIn()
    {
        liveTeaser.Active = false;
        timerObject.FadeTo(1, UncoverTime);
        contestsFader.FadeTo(1, UncoverTime);
        timerObject.Reset();
        // Focus can return while the ring is still filling, and two tweens would then write the
        // time left against each other.
        refill?.Kill();
        refill = this.Animate(0, Data?.timeInSeconds ?? 0, RefillTime, seconds => SetTimeLeft(seconds, running: false));

        quickPicksGroup.KillTweens();
        quickPicksGroup.X = EntranceDistance;
        quickPicksGroup.MoveXTo(0, EntranceTime).After(UncoverTime).Eased(Ease.OutCubic);
    }

    void SetTimeLeft(float seconds, bool running)
    {
        liveTimerValue = seconds;
        timerObject.Show(seconds, Data?.timeInSeconds ?? 0, running);
    }

    /// <summary>Without animation it is the silent forfeit of a card that is being cleaned up.</summary>
    void TimesUp(bool animate)
    {
        if (Data is not { } contest)
            return;
        ContestManager.SendContestTimedOut(contest, null);
        if (!animate)
            return;

        LockOn(null);
        TimesUpEffect(contest);
        AnalyticsHelper.createEvent(TAGS.QUICK_PICK_TIMED_OUT, contest.About(quickPick: true));
    }

    void TimesUpEffect(ContestDetailsData contest)
    {
        pickEffect.TimesUpAnimation();
        rewardObject.FadeTo(0, SwapTime);
        contestsFader.FadeTo(0, SwapTime);
        this.Delay(TimesUpRevealDelay).Then(() => TimesUpCallback(contest));
    }

    void TimesUpCallback(ContestDetailsData contest)
    {
        ShowTimedQuickPicksResults(contest);
        ShareButtonAnimateIn();
        contestsFader.FadeTo(1, SwapTime);
    }

    void ShowTimedQuickPicksResults(ContestDetailsData contest)
    {
        // No results are requested on this path, so the winner comes from what the contest already
        // holds. The tiles are marked while contestsFader is still clear, before the caller fades
        // it in.
        SetQuickPickResolved(WinnerOf(contest));
        foreach (var (i, tile) in quickPicksSongs.Index())
            tile.TransitionIn((i + 1) * SwapTime);
    }
}
