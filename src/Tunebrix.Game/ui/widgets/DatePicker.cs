/*
 * Keeps an optional date and its caption in step, and lets a click, Enter or Space open a calendar
 * whose answer comes back through Choose. Setting Date from code only redraws the caption;
 * onValueChanged is raised by Choose alone.
 */
namespace Tunebrix.Game;

/// <summary>A field that shows a date and opens the calendar to change it.</summary>
public sealed class DatePicker(string placeholder) : FieldBox, IClickHandler, IKeyHandler
{
    readonly Text dateText = new(placeholder, ValueStyle with { Color = Theme.Muted });

    /// <summary>Raised with the date that the player chose.</summary>
    public event Action<DateTime>? onValueChanged;

    public DateTime? Date
    {
        get;
        set
        {
            field = value;
            (dateText.Value, dateText.Color) = value is { } date ? (date.ToShortDateString(), Theme.Ink) : (placeholder, Theme.Muted);
        }
    }

    public void OnClick(PointerEvent pointer) => DateDialog.Show(Stage.Clock.GetLocalNow().Date, Choose);

    public bool OnKey(Key key, Modifiers modifiers)
    {
        if (key is not (Key.Enter or Key.Space))
            return false;
        OnClick(Stage.Input.Pointer);
        return true;
    }

    protected override Node Build() => this.With(dateText.Grow(), new Icon(Glyph.Calendar, 18, Theme.Muted));

    void Choose(DateTime? chosen)
    {
        // Without a date the field keeps what it had, and no listener runs.
        if (chosen is not { } date)
            return;
        // Stored first, so that a listener that reads Date finds the new value.
        Date = date;
        onValueChanged?.Invoke(date);
    }
}
