namespace Tunebrix.Engine;

/// <summary>A film drawn by code: <paramref name="Draw"/> paints the frame for a time in seconds.</summary>
public sealed record Clip(float Seconds, Action<SKCanvas, SKRect, float> Draw);

/// <summary>Plays clips the way a video player plays videos.</summary>
public sealed class ClipPlayer : Node
{
    /// <summary>Raised each time the clip reaches its end, looping or not.</summary>
    public event Action? Ended;

    /// <summary>Setting it rewinds; null clears the picture.</summary>
    public Clip? Clip
    {
        get;
        set
        {
            SetVisual(ref field, value);
            Time = 0;
        }
    }

    public bool Looping { get; set; }

    public bool IsPlaying { get; private set; }

    public float Time { get; private set => SetVisual(ref field, value); }

    public void Play() => IsPlaying = true;

    public void Stop() => (IsPlaying, Time) = (false, 0);

    public void Seek(float seconds) => Time = Math.Clamp(seconds, 0, Clip?.Seconds ?? 0);

    protected override void Update()
    {
        if (!IsPlaying || Clip is not { } clip)
            return;
        Time += DeltaTime;
        if (Time < clip.Seconds)
            return;
        (Time, IsPlaying) = Looping ? (Time % clip.Seconds, true) : (clip.Seconds, false);
        Ended?.Invoke();
    }

    protected override void Paint(Painter painter, SKRect bounds)
    {
        var saved = painter.Canvas.Save();
        painter.Canvas.ClipRect(bounds);
        if (painter.Alpha < 1)
            painter.BeginLayer(bounds, 1);
        Clip?.Draw(painter.Canvas, bounds, Time);
        painter.Canvas.RestoreToCount(saved);
    }
}
