namespace Tunebrix.Game;

/// <summary>The seconds left of a timed quick pick, in a ring that runs down. It turns red and beats through the last few.</summary>
sealed class CountdownRing : Box
{
    public const float Diameter = 56;

    const float UrgentSeconds = 5;

    readonly Meter timerFill = new(Theme.Accent, Theme.Line) { Ring = 5 };
    readonly Text timerText = Kit.Figure().FontSize(20);

    public void Reset()
    {
        Show(0, 0, running: false);
        this.Punch(1.25f);
    }

    public void Show(float seconds, float total, bool running)
    {
        var urgent = running && seconds < UrgentSeconds;
        var figure = $"{Math.Max(0, (int)MathF.Round(seconds))}";
        if (urgent && figure != timerText.Value)
            this.Punch(1.2f);
        (timerText.Value, timerFill.Amount) = (figure, seconds / total);
        (timerText.Color, timerFill.Color) = urgent ? (Theme.Fall, Theme.Fall) : (Theme.Ink, Theme.Accent);
    }

    protected override Node Build() =>
        this.Background(Theme.Card).Round().Size(Diameter).Pad(4).PassThrough().With(timerFill, timerText.Dock(Anchor.Center));
}
