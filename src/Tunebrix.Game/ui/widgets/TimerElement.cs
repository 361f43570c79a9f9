namespace Tunebrix.Game;

/// <summary>
/// The countdown pill: the time until a span starts, then the time left of it with a ring that runs down,
/// then an ended look.
/// </summary>
public sealed class TimerElement : Box
{
    const float FadeTime = 0.5f;
    const float RollTime = 0.25f;
    const float DaysInFill = 7;

    /// <summary>Whether the live text alternates with <see cref="altText"/>.</summary>
    public bool animate;

    public float animationDelay = 5;
    public string altText = "LIVE";

    /// <summary>Without one, the ended look differs only in colour.</summary>
    public string endedText = "";

    public Color liveColor = Theme.Rise, endedColor = Theme.Muted;

    /// <summary>Without them the pill is as wide as its text.</summary>
    public float? liveWidth, endedWidth;

    readonly Text timeRemainingText = Kit.Tag();
    readonly Meter timeFill = new(Color.Clear, Color.Clear) { Ring = 2 };
    readonly Icon clock = new(Glyph.Clock, 14, Color.Clear);

    string? endTime;
    float animationTimer;
    Tween? roll;

    /// <summary>Dresses the pill for a banner or a picture: white on smoke, whatever its state.</summary>
    public bool OnInk { get; init; }

    /// <summary>Sets the pill for the span from <paramref name="st"/> to <paramref name="et"/>; the prefix shows until it starts.</summary>
    public void SetTime(string? st, string? et, string? prefix = null)
    {
        StopAlternating();
        if (!TimeUtility.HasTimeBeenReached(st))
        {
            timeFill.Amount = TimeUtility.GetTimeUntil(st).Days / DaysInFill;
            SetTimeText(st, prefix);
            return;
        }

        var remaining = TimeUtility.GetNormalizedTimeRemaining(st, et);
        SetLive(remaining > 0);
        timeFill.Amount = remaining;
        if (remaining <= 0)
            return;
        SetTimeText(et);
        animationTimer = animationDelay;
    }

    public void SetTimeText(string? et, string? prefix = null) =>
        (endTime, timeRemainingText.Value) = (et, prefix + TimeUtility.GetTimeUntilMessageShort(et));

    public void SetLive(bool b)
    {
        SetColor(b ? liveColor : endedColor);
        if (endedText == "")
            return;
        FixedWidth = b ? liveWidth : endedWidth;
        if (!b)
            timeRemainingText.Value = endedText;
    }

    public void SetColor(Color c)
    {
        timeRemainingText.Color = timeFill.Color = OnInk ? Color.White : c;
        clock.Color = timeFill.Color.WithAlpha(0.7f);
        Color = OnInk ? Theme.Ink.WithAlpha(0.35f) : c.WithAlpha(0.1f);
    }

    public void SetWidth(float w) => Width = w;

    public void Show(bool animate)
    {
        if (animate)
            this.FadeTo(1, FadeTime);
        else
            SetAlpha(1);
    }

    public void Hide() => SetAlpha(0);

    public void ToggleText()
    {
        if (timeRemainingText.Value == altText)
            SetTimeText(endTime);
        else
            timeRemainingText.Value = altText;
    }

    /// <summary>Rolls the text out at the bottom and the other one in from the top.</summary>
    public void Animate() => roll = timeRemainingText.MoveYTo(-Height, RollTime).Then(() =>
    {
        timeRemainingText.Y = Height;
        ToggleText();
        roll = timeRemainingText.MoveYTo(0, RollTime).Then(() => animationTimer = animationDelay);
    });

    protected override Node Build()
    {
        if (Color == Color.Clear)
            SetColor(liveColor);
        return this.AsRow(5).Justify(Align.Center).Round().Clipped().PassThrough().Pad(10, 0).Height(28)
            .With(Kit.Stack(clock, timeFill).Size(14), timeRemainingText.Centered().MinWidth(animate ? 28 : 0));
    }

    protected override void Update()
    {
        if (animate && animationTimer > 0 && (animationTimer -= DeltaTime) <= 0)
            Animate();
    }

    void StopAlternating()
    {
        roll?.Kill();
        (animationTimer, timeRemainingText.Y) = (0, 0);
    }

    void SetAlpha(float alpha)
    {
        KillTweens();
        Alpha = alpha;
    }
}
