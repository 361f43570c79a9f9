namespace Tunebrix.Game;

/// <summary>Shares a song when the pointer has been pressed on it and held still.</summary>
sealed class HoldToShare : Component, IPressHandler
{
    const float SHARE_HOLD_TIME = 0.75f;

    /// <summary>A hand trembles; only a longer way than this starts the count again.</summary>
    const float Tremble = 3;

    Routine? counting;

    public event Action? Held;

    /// <summary>Raised with the share of the hold that has gone by, and with 0 when it ends.</summary>
    public event Action<float>? Counted;

    /// <summary>Whether the press that is under way, or has just been released, was a hold and so is no tap.</summary>
    public bool Fired { get; private set; }

    void IPressHandler.OnPointerDown(PointerEvent pointer) => SongButtonPressed(pointer);

    void IPressHandler.OnPointerUp(PointerEvent pointer) => SongButtonReleased();

    public void SongButtonPressed(PointerEvent pointer) => (Fired, counting) = (false, StartRoutine(Count(pointer)));

    public void SongButtonReleased()
    {
        counting?.Stop();
        Counted?.Invoke(0);
        After(Wait.NextFrame, () => Fired = false);
    }

    static bool SongButtonDragged(Vector2 rest, PointerEvent pointer) => Vector2.Distance(rest, pointer.Position) > Tremble;

    IEnumerable<Wait> Count(PointerEvent pointer)
    {
        var rest = pointer.Position;
        for (var songButtonTimer = 0f; songButtonTimer < SHARE_HOLD_TIME; songButtonTimer += DeltaTime)
        {
            Counted?.Invoke(songButtonTimer / SHARE_HOLD_TIME);
            yield return Wait.NextFrame;
            if (SongButtonDragged(rest, pointer))
                (rest, songButtonTimer) = (pointer.Position, 0);
        }
        Fired = true;
        Counted?.Invoke(0);
        Held?.Invoke();
    }
}
