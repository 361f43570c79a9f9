namespace Tunebrix.Game;

/// <summary>Holds its node at a place on the canvas, whatever moves it or its parents.</summary>
public sealed class LockPosition : Component
{
    Vector2? position;

    public void SetPosition(Vector2 pos) => position = pos;

    protected override void LateUpdate()
    {
        if (position is { } locked)
            Node.WorldPosition = locked;
    }
}
