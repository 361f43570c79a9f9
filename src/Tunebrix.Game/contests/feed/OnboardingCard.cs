namespace Tunebrix.Game;

/// <summary>A card that explains the feed on the first visit. Like the contests around it, it pales and shrinks out of focus.</summary>
/// <param name="entry">The number that stands for the card among the feed's entries, which is also that of its template.</param>
public abstract class OnboardingCard(int entry) : ScrollableItem
{
    readonly Box scaler = Kit.Stack();
    readonly Button fader = new Button { Quiet = true }.Background(Theme.Page).Rounded(Theme.CardRadius).Fill();

    public override bool Accepts(object obj) => obj.Equals(entry);

    public override void SetFocus(bool b, bool animated)
    {
        fader.BlocksPointer = !b;
        CardFocus.Pose(scaler, fader, b, animated);
    }

    public void CardPressed() => ItemPressed?.Invoke();

    protected abstract Box BuildFace();

    protected sealed override Node Build() =>
        this.Height(ContestCard.STANDARD_HEIGHT).With(scaler.With(BuildFace(), fader.OnPress(CardPressed)));
}
