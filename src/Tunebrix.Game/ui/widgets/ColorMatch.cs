namespace Tunebrix.Game;

/// <summary>Gives one colour to the texts, icons and filled boxes at and below its node.</summary>
public sealed class ColorMatch : Component
{
    ITinted[] allGraphics = [];

    public Color Color
    {
        set => Array.ForEach(allGraphics, graphic => graphic.Color = value);
    }

    // A box without a fill only arranges its children.
    protected override void Awake() =>
        allGraphics = [.. Node.Descendants<ITinted>().Where(graphic => graphic is Node { Active: true } and not Box { Color.A: 0 })];
}
