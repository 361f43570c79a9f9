namespace Tunebrix.Game;

/// <summary>Shows another of its pictures, by chance, each time it appears.</summary>
public sealed class RandomImage(params Texture[] sprites) : Picture
{
    protected override void OnEnable() => Texture = sprites.ElementAtOrDefault(Stage.Random.Next(sprites.Length));
}
