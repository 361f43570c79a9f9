namespace Tunebrix.Game;

/// <summary>Shares a song when the pointer has been pressed on it and held still.</summary>
sealed class HoldToShare : Component, IPressHandler
{
    const float SHARE_HOLD_TIME = 0.75f;

    /// <summary>A hand trembles; only a longer way than this starts the count again.</summary>
    const float Tremble = 3;

    Routine? counting;

    public event Action? Held;

    /// <summary>Whether the press that is under way, or has just been released, was a hold and so is no tap.</summary>
    public bool Fired { get; private set; }

    public void OnPointerDown(PointerEvent pointer) => (Fired, counting) = (false, StartRoutine(Count(pointer)));

    public void OnPointerUp(PointerEvent pointer)
    {
        counting?.Stop();
        After(Wait.NextFrame, () => Fired = false);
    }

    IEnumerable<Wait> Count(PointerEvent pointer)
    {
        var rest = pointer.Position;
        for (var held = 0f; held < SHARE_HOLD_TIME; held += DeltaTime)
        {
            yield return Wait.NextFrame;
            if (Vector2.Distance(rest, pointer.Position) > Tremble)
                (rest, held) = (pointer.Position, 0);
        }
        Fired = true;
        Held?.Invoke();
    }
}
