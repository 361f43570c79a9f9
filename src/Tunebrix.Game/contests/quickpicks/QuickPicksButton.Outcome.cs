namespace Tunebrix.Game;

// What the row shows once its pick has been answered, and how it leaves the strip.
partial class QuickPicksButton
{
    const float NUMBERS_COUNT_DOWN_DURATION = 1;
    const float CountDownDelay = 0.5f;
    const float ShakeTime = 0.75f;
    const float ShakeStrength = 5;
    const float MessageTime = 1;
    const float ExitTime = 0.3f;

    Reward? winnings;

    void ShowOutcome(QuickPickResultData? result, Reward? won)
    {
        if (won is not null)
            CorrectPickAnimation(won);
        else if (result is not null)
            WrongPickAnimation();
        else
            TransitionOut();
    }

    void CorrectPickAnimation(Reward won)
    {
        winnings = won;
        ShowResult(Win, "GOT IT!");
        ShowPayout(won.Amount);
        if (ActiveInScene)
            UIManager.instance.confetti.Burst(from: WorldPosition);
        this.Delay(CountDownDelay).Then(() =>
        {
            SpawnParticles(won);
            this.Animate(won.Amount, 0, NUMBERS_COUNT_DOWN_DURATION, ShowPayout).Then(TransitionOut);
        });
    }

    void WrongPickAnimation()
    {
        ShowResult(Lose, "NOT IT!");
        card.Shake(ShakeTime, ShakeStrength);
        this.Delay(ShakeTime).Then(TransitionOut);
    }

    /// <summary>The row makes way, but its quick pick stays in the strip, behind the others, to be made again.</summary>
    void ShowFailure(string message)
    {
        (confirmationText.Value, confirmationPanel.Active) = (message, true);
        this.Delay(MessageTime).Then(() => TransitionOut(ParentUI.PutLast));
    }

    void ShowPayout(float amount) => payoutValueDisplay.Value = $"{amount:0}";

    void SpawnParticles(Reward won) => won.FlyFrom(payoutValueDisplay);

    void TransitionOut() => TransitionOut(ParentUI.Remove);

    /// <summary>Once the row is out of sight, <paramref name="then"/> decides what becomes of its quick pick.</summary>
    void TransitionOut(Action<ContestDetailsData> then)
    {
        Interactable = ParentUI.scroll.TargetScroll.Enabled = false;
        if (axis == Axis.Horizontal)
            TransitionOutHorizontal(then);
        else
            TransitionOutVertical(then);
    }

    void TransitionOutHorizontal(Action<ContestDetailsData> then) =>
        this.FadeTo(0, ExitTime).Then(() => this.WidthTo(0, ExitTime).Then(() => TransitionOutCallback(then)));

    void TransitionOutVertical(Action<ContestDetailsData> then) => this.FadeTo(0, ExitTime).Then(() => TransitionOutCallback(then));

    void TransitionOutCallback(Action<ContestDetailsData> then)
    {
        if (Data is { } contest)
            then(contest);
    }
}
