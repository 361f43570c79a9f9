namespace Tunebrix.Game;

/// <summary>One page of the checkout's sheet. It is no screen of its own: the back button closes the whole checkout.</summary>
public abstract class CheckoutStep : UIBase
{
    const float EntryOffset = 24;

    public override void ShowBegin()
    {
        base.ShowBegin();
        this.KillTweens();
        (Alpha, X) = (0, EntryOffset);
        this.FadeTo(1, SlideTime);
        this.MoveTo(Vector2.Zero, SlideTime);
    }

    /// <summary>A page's content, with its main button at the bottom.</summary>
    protected Node Page(Button mainButton, params IEnumerable<Node?> content) =>
        this.AsColumn(12).With(content).With(Kit.Spacer(), mainButton);

    /// <summary>Something that has been entered, with the way to change it.</summary>
    protected static Box Summary(Glyph glyph, string heading, Button edit, params IEnumerable<Node> lines) =>
        Kit.Row(12, Kit.Emblem(glyph, 36).AlignSelf(Align.Start), Kit.Lines([Kit.Tag(heading), .. lines]), edit.AlignSelf(Align.Start))
            .Background(Theme.Page).Rounded(Theme.CardRadius).Pad(12);
}
