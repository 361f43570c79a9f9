namespace Tunebrix.Game;

/// <summary>A card that explains the feed on the first visit. Like the contests around it, it pales and shrinks out of focus.</summary>
/// <param name="entry">The number that stands for the card among the feed's entries, which is also that of its template.</param>
public abstract class OnboardingCard(int entry) : ScrollableItem
{
    const float FocusTime = 0.5f;
    const float UnfocusedVeil = 0.8f;
    const float UnfocusedScale = 0.92f;

    readonly Box scaler = Kit.Stack();
    readonly Button fader = new Button { Quiet = true }.Background(Theme.Page).Rounded(Theme.CardRadius).Fill();

    public override bool Accepts(object obj) => obj.Equals(entry);

    public override void SetFocus(bool b, bool animated)
    {
        var (veil, scale) = b ? (0, 1) : (UnfocusedVeil, UnfocusedScale);
        fader.KillTweens();
        scaler.KillTweens();
        fader.BlocksPointer = !b;
        if (animated)
        {
            fader.FadeTo(veil, FocusTime);
            scaler.ScaleTo(scale, FocusTime);
        }
        else
        {
            (fader.Alpha, scaler.Scale) = (veil, scale);
        }
    }

    public void CardPressed() => ItemPressed?.Invoke();

    protected abstract Box BuildFace();

    protected sealed override Node Build() =>
        this.Height(ContestCard.STANDARD_HEIGHT).With(scaler.With(BuildFace(), fader.OnPress(CardPressed)));
}
