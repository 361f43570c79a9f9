namespace Tunebrix.Workbench;

/// <summary>Takes the place of the window, and remembers what was asked of it.</summary>
public sealed class HeadlessHost : IHost
{
    public string Clipboard { get; set; } = "";

    /// <summary>Where typed text would go; null while no field takes any.</summary>
    public Rect? Caret { get; private set; }

    public void SetCursor(Cursor cursor) { }

    public void SetTextInput(Rect? caret) => Caret = caret;
}
