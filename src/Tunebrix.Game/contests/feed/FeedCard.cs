namespace Tunebrix.Game;

/// <summary>A card among the contests that is none itself. Like them it pales and shrinks out of focus, until it is pressed.</summary>
public abstract class FeedCard : ScrollableItem
{
    readonly Box scaler = Kit.Stack();
    readonly Button fader = new Button { Quiet = true }.Background(CardFocus.Veil).Rounded(Theme.CardRadius).Fill();

    public override void SetFocus(bool b, bool animated)
    {
        fader.BlocksPointer = !b;
        CardFocus.Pose(scaler, fader, b, animated);
    }

    public void CardPressed() => ItemPressed?.Invoke();

    protected abstract Box BuildFace();

    protected override Node Build() => this.With(scaler.With(BuildFace(), fader.OnPress(CardPressed)));
}
