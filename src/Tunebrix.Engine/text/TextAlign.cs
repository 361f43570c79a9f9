namespace Tunebrix.Engine;

/// <summary>Where the lines of a text sit between its left and right edges.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
