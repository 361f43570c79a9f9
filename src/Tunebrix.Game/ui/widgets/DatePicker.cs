namespace Tunebrix.Game;

/// <summary>A field that shows a date and opens the calendar to change it.</summary>
public sealed class DatePicker(string placeholder) : Button
{
    readonly Text dateText = new(placeholder, Typography.Body with { Color = Theme.Muted });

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

    protected override Node Build() =>
        this.AsRow(8).Background(Theme.Page).Outlined(Theme.Line).Rounded(Theme.RowRadius).Pad(14, 0).Height(Theme.ButtonHeight)
            .With(dateText.Grow(), new Icon(Glyph.Calendar, 18, Theme.Muted))
            .OnPress(OpenPicker);

    void OpenPicker() => DateDialog.Show(Stage.Clock.GetLocalNow().Date, Choose);

    void Choose(DateTime? chosen)
    {
        if (chosen is not { } date)
            return;
        Date = date;
        onValueChanged?.Invoke(date);
    }
}
