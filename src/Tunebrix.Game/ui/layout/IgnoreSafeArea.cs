namespace Tunebrix.Game;

/// <summary>Keeps its node over the whole canvas, wherever its parent lies.</summary>
public sealed class IgnoreSafeArea : Component
{
    public void UpdateSize()
    {
        (Node.Floating, Node.Size) = (true, Stage.Size);
        Node.WorldPosition = Stage.Size * Node.Pivot;
    }

    protected override void LateUpdate() => UpdateSize();
}
