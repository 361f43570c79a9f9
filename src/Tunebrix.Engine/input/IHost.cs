namespace Tunebrix.Engine;

/// <summary>The shapes of the mouse pointer.</summary>
public enum Cursor
{
    Arrow,
    Hand,
    Text,
}

/// <summary>What the engine needs of the window it runs in.</summary>
public interface IHost
{
    string Clipboard { get; set; }

    void SetCursor(Cursor cursor);

    /// <summary>Switches typed text on and tells input methods where the caret is; null switches it off.</summary>
    void SetTextInput(Rect? caret);
}
