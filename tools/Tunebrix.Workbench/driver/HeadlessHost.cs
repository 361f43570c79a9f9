namespace Tunebrix.Workbench;

/// <summary>Takes the place of the window, and remembers what was asked of it.</summary>
public sealed class HeadlessHost : IHost
{
    public string Clipboard { get; set; } = "";
    public Cursor Cursor { get; private set; }

    /// <summary>Where typed text would go; null while no field takes any.</summary>
    public Rect? Caret { get; private set; }

    public void SetCursor(Cursor cursor) => Cursor = cursor;

    public void SetTextInput(Rect? caret) => Caret = caret;
}
