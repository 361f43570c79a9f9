/*
 * Turns pointer positions and keys into caret moves, selections and edits of the field's editor.
 * Indexes come from the shown text for positions and lines, and from the editor for characters and
 * words; Refresh then passes the new caret and selection back to the shown text. Edits go through
 * Replace or OnText, which keep the field's limits and raise Changed.
 */
namespace Tunebrix.Engine;

// Moving the caret and selecting, with the pointer and with the keys.
public partial class TextField : IKeyHandler, IDragHandler, IWheelHandler
{
    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        // During a composition the shown text holds characters that Value lacks, so its indexes
        // would not fit the editor.
        if (!Pressed || composition != "")
            return;
        var index = shown.IndexAt(pointer.Position);
        // Three clicks select everything, and so do two in a masked field, where a word's ends
        // would tell something about the hidden text.
        if (pointer.Clicks == 1)
            editor.MoveTo(index, Stage.Input.Modifiers.HasFlag(Modifiers.Shift));
        else if (pointer.Clicks == 2 && !IsMasked)
            editor.SelectWordAt(index);
        else
            editor.Select(0, Value.Length);
        Refresh();
    }

    // A drag up or down that begins on a one-line field scrolls the page instead.
    public bool OnBeginDrag(PointerEvent pointer) => Focused && (Lines > 1 || pointer.Direction == Axis.Horizontal);

    public void OnDrag(PointerEvent pointer)
    {
        editor.MoveTo(shown.IndexAt(pointer.Position), extend: true);
        Refresh();
    }

    public void OnEndDrag(PointerEvent pointer) { }

    public bool OnWheel(Vector2 notches) => Lines > 1 && shown.ScrollDown(-notches.Y * LineHeight);

    public bool OnKey(Key key, Modifiers modifiers)
    {
        if (!Focused)
            return false;
        // Claimed without effect, so that Backspace or an arrow cannot change the text beneath an
        // open composition.
        if (composition != "")
            return true;

        var (shift, control) = (modifiers.HasFlag(Modifiers.Shift), modifiers.HasFlag(Modifiers.Control));
        switch (key)
        {
            case Key.Enter when Lines > 1 && !control: Replace("\n"); break;
            case Key.Enter: return Submit();
            case Key.Backspace: Erase(editor.Before(control)); break;
            case Key.Delete: Erase(editor.After(control)); break;
            case Key.A when control: editor.Select(0, Value.Length); break;
            case Key.C or Key.X when control: Copy(cut: key == Key.X); break;
            // Without the trim, a copied line's final break would become a trailing space in a
            // one-line text field.
            case Key.V when control: OnText(Stage.Host.Clipboard.TrimEnd('\r', '\n')); break;
            case var _ when Destination(key, shift, control) is { } index: editor.MoveTo(index, shift); break;
            default: return false;
        }
        Refresh();
        return true;
    }

    /// <summary>Where a key takes the caret; null for a key that does not move it.</summary>
    int? Destination(Key key, bool shift, bool control) => key switch
    {
        Key.Left => editor.HasSelection && !shift ? editor.Start : editor.Before(control),
        Key.Right => editor.HasSelection && !shift ? editor.End : editor.After(control),
        Key.Home when Lines > 1 && !control => shown.IndexBeside(editor.Caret, new SKPoint(-Width, 0)),
        Key.End when Lines > 1 && !control => shown.IndexBeside(editor.Caret, new SKPoint(Width, 0)),
        Key.Up when Lines > 1 => shown.IndexBeside(editor.Caret, new SKPoint(0, -LineHeight)),
        Key.Down when Lines > 1 => shown.IndexBeside(editor.Caret, new SKPoint(0, LineHeight)),
        Key.Home or Key.Up => 0,
        Key.End or Key.Down => Value.Length,
        _ => null,
    };

    /// <summary>Without a listener the key goes on to the screen, which may submit its whole form.</summary>
    bool Submit()
    {
        // Focus goes first, so Submitted passes on a Value that listeners of EditEnded may have
        // changed.
        Stage.Input.Focus(null);
        Submitted?.Invoke(Value);
        return Submitted is not null;
    }

    /// <summary>
    /// A selection is erased whole and the reach ignored. Otherwise the text from caret to reach
    /// goes: in "one two" with the caret at 7, Control with Backspace reaches 4 and leaves "one ".
    /// </summary>
    void Erase(int reach)
    {
        if (!editor.HasSelection)
            editor.MoveTo(reach, extend: true);
        Replace("");
    }

    void Copy(bool cut)
    {
        // A masked field gives nothing to the clipboard, and a cut there leaves the text in place.
        if (IsMasked || !editor.HasSelection)
            return;
        Stage.Host.Clipboard = editor.Selection;
        if (cut)
            Replace("");
    }
}
