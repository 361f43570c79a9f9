/*
 * Lays out the calendar card and fills its grid with days, months or years, depending on the view.
 * Refresh rewrites the captions and rebuilds the cells from the current date, and each cell's
 * press calls Go, which sets date and view and refreshes again. A year leads to the months, and a
 * month to the days.
 */
using System.Globalization;

namespace Tunebrix.Engine;

public sealed partial class DateDialog
{
    const int DaysInAWeek = 7;
    const float CellSize = 38;

    readonly Text heading = Heading("");
    readonly Text period = new("", new TextStyle(15, Weight.Bold, Skin.Accent));
    /// <summary>
    /// Room for the row of day names and up to six weeks, 7 × 38 = 266. The height is the same in
    /// the other views, so the card does not jump.
    /// </summary>
    readonly Node cells = new Node().Height(7 * CellSize);

    /// <summary>
    /// Also the distance that the up and down keys move, so it must match the grid on show.
    /// </summary>
    int Columns => view switch { View.Days => DaysInAWeek, View.Months => 3, _ => 4 };

    /// <summary>
    /// Rounds down to a multiple of 20: 1990 is on the page from 1980 to 1999.
    /// </summary>
    int FirstYearOfPage => date.Year - date.Year % YearsOnAPage;

    protected override Node Build() =>
        Card(
            heading.Margin(top: 4),
            new Node().AsRow().Justify(Align.Stretch).With(
                IconButton(Glyph.ChevronLeft, Skin.Page, Skin.Ink).OnPress(() => TurnPage(-1), "EarlierPressed"),
                new Button().Background(Skin.AccentWash).Round().Height(40).Pad(left: 16, right: 12).AsRow(4).OnPress(PeriodPressed)
                    .With(period, new Icon(Glyph.ChevronDown, 16, Skin.Accent)),
                IconButton(Glyph.ChevronRight, Skin.Page, Skin.Ink).OnPress(() => TurnPage(1), "LaterPressed")),
            cells,
            ButtonRow(SecondaryButton("Cancel").OnPress(Cancel), PrimaryButton("Done").OnPress(DatePicked)));

    void Refresh()
    {
        heading.Value = $"{date:ddd, MMM d, yyyy}";
        period.Value = view switch
        {
            View.Days => $"{date:MMMM yyyy}",
            View.Months => $"{date.Year}",
            _ => $"{FirstYearOfPage} – {FirstYearOfPage + YearsOnAPage - 1}",
        };
        cells.DestroyChildren();
        cells.Add(new Node().AsGrid(Columns).With(view switch { View.Days => Days(), View.Months => Months(), _ => Years() }));
    }

    IEnumerable<Node> Days()
    {
        // These names begin with Sunday in every culture, which matches DayOfWeek, where Sunday is
        // 0.
        foreach (var name in DateTimeFormatInfo.CurrentInfo.AbbreviatedDayNames)
            yield return new Text(name, new TextStyle(12, Weight.SemiBold, Skin.Muted)).Centered().Height(CellSize);
        var first = date.AddDays(1 - date.Day);
        // Empty cells push the first day under its name: a month that starts on a Wednesday gets
        // three.
        for (var blank = 0; blank < (int)first.DayOfWeek; blank++)
            yield return new Node();
        for (var day = first; day.Month == date.Month; day = day.AddDays(1))
            yield return Cell($"{day.Day}", day, day <= latest, View.Days).Size(CellSize);
    }

    /// <summary>
    /// AddMonths shortens the day where needed, so 31 January leads to the last day of February. A
    /// month is allowed if its first day is, and Go pulls a later day back to the latest.
    /// </summary>
    IEnumerable<Node> Months() =>
        from month in Enumerable.Range(1, 12)
        let target = date.AddMonths(month - date.Month)
        select Spaced(Cell($"{target:MMM}", target, target.AddDays(1 - target.Day) <= latest, View.Days), rows: 4);

    IEnumerable<Node> Years() =>
        from year in Enumerable.Range(FirstYearOfPage, YearsOnAPage)
        select Spaced(Cell($"{year}", date.AddYears(year - date.Year), year <= latest.Year, View.Months), rows: YearsOnAPage / Columns);

    /// <summary>
    /// Shares the fixed height among the rows: five rows of years get 266 / 5 = 53.2 each, around a
    /// button 40 high.
    /// </summary>
    Node Spaced(Button cell, int rows) => new Node().Height(cells.Height / rows).With(cell.Size(66, 40));

    // The arrow keys move between cells, so Tab passes them by.
    Button Cell(string caption, DateTime target, bool allowed, View next)
    {
        // Equality works because dates carry no time of day, and the cell for the current month or
        // year has the current date itself as its target.
        var chosen = target == date;
        var style = chosen ? new TextStyle(15, Weight.Bold, Skin.Card) : new TextStyle(15, Weight.Medium, Skin.Ink);
        return new Button { Focusable = false, Interactable = allowed }.Background(chosen ? Skin.Accent : Color.Clear).Round()
            .OnPress(() => Go(target, next), "DateCell").With(new Text(caption, style).Centered());
    }
}
