namespace Tunebrix.Game;

/// <summary>Caps a node that takes the size of its content. A limit of 0 or less leaves that axis free.</summary>
public sealed class ContentSizeFitterLimiter(Vector2 sizeLimit) : Component
{
    public Vector2 SizeLimit
    {
        get => sizeLimit;
        set => (sizeLimit, Node.MaxSize) = (value, new Vector2(Cap(value.X), Cap(value.Y)));
    }

    protected override void Awake() => SizeLimit = sizeLimit;

    static float Cap(float limit) => limit > 0 ? limit : float.PositiveInfinity;
}
