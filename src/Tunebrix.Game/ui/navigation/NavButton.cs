namespace Tunebrix.Game;

/// <summary>One tab of the navigation bar: an icon or a picture over a word, and a dot for something new.</summary>
public sealed class NavButton(string caption, Node icon) : Button
{
    public const float Radius = 14;

    readonly Text text = Kit.SmallTag(caption).Weighted(Weight.SemiBold).Centered();
    readonly Box dot =
        new Box().Background(Theme.Highlight).Outlined(Theme.Card, 1.5f).Round().Size(12).Pin(Anchor.TopRight, -6, -3).Hidden();

    public bool Dotted => dot.Active;

    public void SetHighlight(bool b)
    {
        text.Color = b ? Theme.Accent : Theme.Muted;
        (icon as Icon)?.Color = text.Color;
        if (b)
            icon.Punch();
    }

    public void ShowDot(bool d)
    {
        if (d && !Dotted)
            dot.Punch(1.5f);
        dot.Active = d;
    }

    protected override Node Build() =>
        this.AsColumn(4).Justify(Align.Center).Rounded(Radius).Height(52).With(Kit.Stack(icon, dot).AlignSelf(Align.Center), text);
}
