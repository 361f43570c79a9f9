/*
 * Draws one day as a coloured disc whose mark, colour and opacity follow from the state last given
 * to SetState. The three icons are built into the disc hidden, and SetState shows at most one of
 * them.
 */
namespace Tunebrix.Game;

/// <summary>One cell of a calendar strip: a disc with a check, a cross or, for today, a note, over a label.</summary>
public sealed class CalendarDay : Box
{
    const float MissedAlpha = 0.35f;

    /// <summary>
    /// SetState reads the colours only when it runs, so a new colour shows from the next call on.
    /// </summary>
    public Color currentColor = Theme.Highlight;
    public Color pastColor = Theme.Accent;
    public Color upcomingColor = Theme.Line;

    public readonly Text dayText = Kit.SmallTag().Centered().Hidden();
    public readonly Box mainImage;

    readonly Icon checkmark;
    readonly Icon xIcon;
    readonly Icon note;

    public CalendarDay(float size = 36)
    {
        checkmark = new Icon(Glyph.Check, size / 2, Color.White).Hidden();
        xIcon = new Icon(Glyph.X, size / 2, Color.White).Hidden();
        note = new Icon(Glyph.Music, size / 2, Color.White).Hidden();
        mainImage = Kit.Disc(upcomingColor, size, checkmark, xIcon, note);
        this.AsColumn(4).PassThrough().With(mainImage, dayText);
    }

    public enum State
    {
        CURRENT,
        UPCOMING,
        ENTERED,
        MISSED,
    }

    public State Shown { get; private set; } = State.UPCOMING;

    public void SetDayText(string t) => (dayText.Value, dayText.Active) = (t, t.Length > 0);

    public void SetState(State s)
    {
        Shown = s;
        mainImage.Color = s switch
        {
            State.CURRENT => currentColor,
            State.UPCOMING => upcomingColor,
            _ => pastColor,
        };
        (checkmark.Active, xIcon.Active) = (s == State.ENTERED, s == State.MISSED);
        // A streak gives its current days the upcoming colour, Theme.Line, and so gets no note.
        note.Active = s == State.CURRENT && currentColor != upcomingColor;
        // ENTERED and MISSED share pastColor; the mark and this fade tell them apart.
        mainImage.Alpha = s == State.MISSED ? MissedAlpha : 1;
    }
}
