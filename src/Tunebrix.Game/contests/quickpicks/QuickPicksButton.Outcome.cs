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

    void ShowFailure(string message)
    {
        (confirmationText.Value, confirmationPanel.Active) = (message, true);
        this.Delay(MessageTime).Then(TransitionOut);
    }

    void ShowPayout(float amount) => payoutValueDisplay.Value = $"{amount:0}";

    void SpawnParticles(Reward won) => won.FlyFrom(payoutValueDisplay);

    void TransitionOut()
    {
        Interactable = ParentUI.scroll.TargetScroll.Enabled = false;
        if (axis == Axis.Horizontal)
            TransitionOutHorizontal();
        else
            TransitionOutVertical();
    }

    void TransitionOutHorizontal() => this.FadeTo(0, ExitTime).Then(() => this.WidthTo(0, ExitTime).Then(TransitionOutCallback));

    void TransitionOutVertical() => this.FadeTo(0, ExitTime).Then(TransitionOutCallback);

    void TransitionOutCallback()
    {
        if (Data is { } contest)
            ParentUI.Remove(contest);
    }
}
