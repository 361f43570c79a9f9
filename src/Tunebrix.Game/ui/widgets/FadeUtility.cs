namespace Tunebrix.Game;

/// <summary>
/// Fades its node in and out as one flat picture. A fade can be reversed half-way, and the node takes no input until it is whole.
/// </summary>
/// <param name="duration">The seconds of a full fade.</param>
public sealed class FadeUtility(float duration = 1) : Component
{
    bool visible = true;
    float t = 1;

    public void FadeIn() => visible = true;

    public void FadeOut() => visible = false;

    protected override void Update()
    {
        if (t == (visible ? 1 : 0))
            return;
        t = Math.Clamp(t + (visible ? DeltaTime : -DeltaTime) / Math.Max(duration, float.Epsilon), 0, 1);
        (Node.Alpha, Node.BlocksPointer) = (1 - float.CosPi(t / 2), t == 1);
    }
}
