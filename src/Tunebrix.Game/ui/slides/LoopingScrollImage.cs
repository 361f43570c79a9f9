namespace Tunebrix.Game;

/// <summary>Moves a strip of like tiles sideways without end, by jumping back a tile whenever it has gone that far.</summary>
/// <param name="scrollSpeed">Units in a sixtieth of a second; negative is to the left.</param>
public sealed class LoopingScrollImage(float scrollSpeed = -1) : Component
{
    const float StepsPerSecond = 60;

    float startingPosition;

    protected override void Start() => startingPosition = Node.X;

    protected override void Update()
    {
        if (Node.Children is [{ Width: > 0 and var itemWidth }, ..])
            Node.X = startingPosition + (Node.X - startingPosition + scrollSpeed * StepsPerSecond * DeltaTime) % itemWidth;
    }
}
