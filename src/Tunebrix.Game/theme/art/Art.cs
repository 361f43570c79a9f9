namespace Tunebrix.Game;

/// <summary>The game's drawn art, as nodes.</summary>
public static class Art
{
    /// <summary>Royalties.</summary>
    public static Drawing Coin(float size) => new Drawing(Emblems.Coin).Size(size);

    /// <summary>A Fantasy Pass.</summary>
    public static Drawing Pass(float size) => new Drawing(Emblems.Pass).Size(size);

    /// <summary>The label's level.</summary>
    public static Drawing Star(float size) => new Drawing(Emblems.Star).Size(size);

    /// <summary>The tick of a verified label.</summary>
    public static Drawing Verified(float size) => new Drawing(Emblems.Verified).Size(size);

    /// <inheritdoc cref="Emblems.Trophy"/>
    public static Drawing Trophy(float size, int place = 1) =>
        new Drawing((canvas, bounds) => Emblems.Trophy(canvas, bounds, place)).Size(size);

    /// <summary>A slowly turning sunburst, golden unless told otherwise.</summary>
    public static Drawing Shine(float size, Color? color = null) =>
        new Drawing((canvas, bounds) => Emblems.Shine(canvas, bounds, color ?? Theme.Royalties)).Size(size).Attach(new Turning(-14));

    /// <summary>The equaliser bricks; <paramref name="playing"/> makes them dance.</summary>
    public static BrickLogo Logo(float width, bool playing = false) =>
        new BrickLogo { Playing = playing }.Size(width, width * BrickLogo.Shape);

    public static Spinner Spinner(float size = 28, Color? color = null) => new Spinner { Color = color ?? Theme.Accent }.Size(size);

    /// <summary>Fills its parent and shows nothing until it is told to burst.</summary>
    public static Confetti Confetti() => new Confetti().Fill();

    /// <summary>Keeps its node turning, anticlockwise for a positive speed.</summary>
    sealed class Turning(float degreesPerSecond) : Component
    {
        protected override void Update() => Node.Rotation = (Node.Rotation + degreesPerSecond * DeltaTime) % 360;
    }
}
