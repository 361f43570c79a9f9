/*
 * Defines the named text styles, each made of a size, a weight and a colour that is either a theme
 * tone or plain white.
 */
namespace Tunebrix.Game;

/// <summary>The type scale.</summary>
public static class Typography
{
    public static readonly TextStyle Figure = new(32, Weight.ExtraBold, Theme.Ink);
    public static readonly TextStyle ScreenTitle = new(28, Weight.ExtraBold, Color.White);
    public static readonly TextStyle Title = new(22, Weight.ExtraBold, Theme.Ink);
    public static readonly TextStyle CardTitle = new(17, Weight.ExtraBold, Theme.Ink);
    public static readonly TextStyle Name = new(15, Weight.Bold, Theme.Ink);
    public static readonly TextStyle Body = new(15, Weight.Medium, Theme.Ink);
    public static readonly TextStyle Note = new(14, Weight.Medium, Theme.Muted);
    public static readonly TextStyle Button = new(14, Weight.Bold, Color.White);
    public static readonly TextStyle Caption = new(12, Weight.Medium, Theme.Muted);
    public static readonly TextStyle Tag = new(12, Weight.Bold, Theme.Muted);
    /// <summary>
    /// Copies Tag and changes only the size, from 12 to 11. Static fields are set in written order,
    /// so this must stay below Tag.
    /// </summary>
    public static readonly TextStyle SmallTag = Tag with { Size = 11 };
}
