namespace Tunebrix.Game;

/// <summary>One dot for each slide. That of the current slide is a bar, which fills as the next slide comes due.</summary>
public sealed class PageDots(Color color) : Node
{
    const float DotSize = 6;
    const float BarWidth = 20;
    const float IdleOpacity = 0.35f;

    readonly List<Meter> dots = [];
    int current;

    /// <summary>How full the bar is, from 0 to 1.</summary>
    public float Fill
    {
        get;
        set
        {
            field = value;
            // Whole units only, so that a waiting deck asks for a few frames a second rather than for all.
            dots.ElementAtOrDefault(current)?.Amount = MathF.Round(value * BarWidth) / BarWidth;
        }
    }

    public void Show(int count, int index)
    {
        if (count != dots.Count)
        {
            DestroyChildren();
            dots.Clear();
            while (dots.Count < count)
                dots.Add(Add(new Meter(color, color.WithAlpha(IdleOpacity)).Size(DotSize)));
        }
        current = index;
        for (var i = 0; i < count; i++)
            (dots[i].Width, dots[i].Amount) = i == index ? (BarWidth, Fill) : (DotSize, 0);
    }

    protected override Node Build() => this.AsRow(4).Justify(Align.Center);
}
