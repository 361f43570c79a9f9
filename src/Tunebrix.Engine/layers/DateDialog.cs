/*
 * Holds the chosen date and the view, and moves them by keys, arrows and cells. Step, TurnPage and
 * the cells all go through Go, which keeps the date in range before it redraws. The answer is
 * given only by Done, Enter or Cancel, so moving about merely changes the choice.
 */
namespace Tunebrix.Engine;

/// <summary>A calendar for picking a day. Its heading leads to the years and then the months, so a birthday is a few taps away.</summary>
public sealed partial class DateDialog : Layer
{
    const int FirstYear = 1900;
    const int LastYear = 2099;
    const int YearsOnAPage = 20;

    readonly Action<DateTime?> done;
    /// <summary>
    /// The last day that can be picked, itself included.
    /// </summary>
    readonly DateTime latest;
    DateTime date;
    View view;

    DateDialog(DateTime date, DateTime latest, Action<DateTime?> done) => (this.date, this.latest, this.done) = (date, latest, done);

    enum View
    {
        Days,
        Months,
        Years,
    }

    /// <summary>Opens on a date and reports the one that was picked, or null when the player cancels.</summary>
    public static DateDialog Show(DateTime date, Action<DateTime?> done, DateTime? latest = null)
    {
        // Times of day are cut off, so that days can be compared with the cells' dates.
        var dialog = new DateDialog(date.Date, latest?.Date ?? new DateTime(LastYear, 12, 31), done);
        dialog.Open();
        return dialog;
    }

    public override void Cancel() => Close(() => done(null));

    public override bool OnKey(Key key, Modifiers modifiers)
    {
        switch (key)
        {
            case Key.Enter: DatePicked(); break;
            case Key.Left: Step(-1); break;
            case Key.Right: Step(1); break;
            // One row of the grid: 7 days, 3 months or 4 years.
            case Key.Up: Step(-Columns); break;
            case Key.Down: Step(Columns); break;
            case Key.PageUp: TurnPage(-1); break;
            case Key.PageDown: TurnPage(1); break;
            default: return base.OnKey(key, modifiers);
        }
        return true;
    }

    /// <summary>
    /// Going to the starting date brings it into range and fills the grid for the first time.
    /// </summary>
    protected override void Awake() => Go(date, View.Days);

    void DatePicked() => Close(() => done(date));

    /// <summary>
    /// From days or months this opens the years; from the years it returns to the days.
    /// </summary>
    void PeriodPressed() => Go(date, view == View.Years ? View.Days : View.Years);

    void Step(int cells) => Go(view switch
    {
        View.Days => date.AddDays(cells),
        View.Months => date.AddMonths(cells),
        _ => date.AddYears(cells),
    }, view);

    void TurnPage(int pages) => Go(view switch
    {
        View.Days => date.AddMonths(pages),
        View.Months => date.AddYears(pages),
        _ => date.AddYears(pages * YearsOnAPage),
    }, view);

    /// <summary>
    /// Date and view must be set before Refresh, which reads both. With 10 May as the latest day,
    /// turning the page from 20 April lands on 10 May, not 20 May.
    /// </summary>
    void Go(DateTime wanted, View next)
    {
        date = wanted > latest ? latest : wanted.Year < FirstYear ? new DateTime(FirstYear, 1, 1) : wanted;
        view = next;
        Refresh();
    }
}
