namespace Tunebrix.Game;

/// <summary>Everything the game needs of the machine it runs on.</summary>
public sealed record Devices
{
}
