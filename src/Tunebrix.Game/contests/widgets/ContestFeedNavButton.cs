namespace Tunebrix.Game;

/// <summary>A navigation button that is filled while it is selected, and otherwise a raised outline.</summary>
public sealed class ContestFeedNavButton(string caption, Glyph glyph) : Button
{
    readonly Icon icon = new(glyph, 16, Theme.Accent);
    readonly Text text = Kit.Tag(caption).FontSize(13);

    public void SetSelected(bool s)
    {
        (Color, icon.Color, text.Color) = s ? (Theme.Accent, Color.White, Color.White) : (Theme.Card, Theme.Accent, Theme.Ink);
        (Shadow, Border) = s ? default : (Theme.CardShadow, new Border(Theme.Line, 1));
    }

    protected override Node Build() => this.AsRow(6).Round().Pad(14, 0).Height(36).With(icon, text);

    protected override void Awake() => SetSelected(false);
}
