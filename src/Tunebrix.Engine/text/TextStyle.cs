namespace Tunebrix.Engine;

/// <summary>How a text looks where no tag says otherwise.</summary>
public readonly record struct TextStyle(float Size, Weight Weight, Color Color);
