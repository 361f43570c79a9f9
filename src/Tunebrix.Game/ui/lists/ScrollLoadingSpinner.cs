namespace Tunebrix.Game;

/// <summary>The row that opens in a list while it loads, pushing its neighbours aside.</summary>
public sealed class ScrollLoadingSpinner : Node
{
    public const float HEIGHT = 56;
    const float Seconds = 0.5f;

    public ScrollLoadingSpinner() => this.With(Art.Spinner(24, Theme.Accent)).Clipped().PassThrough().Height(0).Faded(0).Hidden();

    /// <summary>True from <see cref="Show"/> to the next <see cref="Hide"/>.</summary>
    public bool IsShown { get; private set; }

    public void Show(bool animate)
    {
        IsShown = Active = true;
        OpenTo(1, animate);
    }

    public void Hide(bool animate)
    {
        IsShown = false;
        OpenTo(0, animate);
    }

    void OpenTo(float openness, bool animate)
    {
        KillTweens();
        if (animate && ActiveInScene && Alpha != openness)
            this.Animate(Alpha, openness, Seconds, Pose);
        else
            Pose(openness);
    }

    void Pose(float openness) => (Alpha, Height, Active) = (openness, HEIGHT * openness, IsShown || openness > 0);
}
