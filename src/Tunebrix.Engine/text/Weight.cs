namespace Tunebrix.Engine;

/// <summary>The weights in which the bundled typeface comes.</summary>
public enum Weight
{
    Medium = 500,
    SemiBold = 600,
    Bold = 700,
    ExtraBold = 800,
}
