/*
 * Covers the wizard with five columns of bricks that rise at staggered times.
 * AccountCreationUI.TransitionOut makes the node active and fires the trigger; the animator then
 * drives progress from 0 to 1, and Paint works out the whole picture from that one value. At the
 * end EffectEnd calls EndContinuePressed, which enters the game.
 */
namespace Tunebrix.Game;

/// <summary>Ends the wizard: an equaliser of bricks rises until it fills the window, and the game is entered behind it.</summary>
public sealed class AccountCreationTransitionEffect : Node
{
    public const string TransitionTrigger = "Transition";

    const float Seconds = 1.1f;
    const int Rows = 18;
    const float Mortar = 3;

    /// <summary>
    /// The first entry must be the largest, since Paint derives the length of every column's rise
    /// from it.
    /// </summary>
    static readonly float[] ColumnDelays = [0.3f, 0.14f, 0, 0.22f, 0.08f];
    static readonly Gradient Courses =
        Gradient.Vertical(Theme.Accent, Color.Hex(0xB44DFF), Theme.Highlight, Color.Hex(0xFF8A4F), Theme.Royalties);

    public readonly Animator transitionAnimator = new();

    float progress;

    public void EffectEnd() => AccountCreationUI.instance.EndContinuePressed();

    protected override Node Build()
    {
        Solid = true;
        return this.Attach(transitionAnimator.On(TransitionTrigger, Seconds, t => SetVisual(ref progress, t), EffectEnd));
    }

    protected override void Paint(Painter painter, SKRect bounds)
    {
        var cell = new SKSize(bounds.Width / ColumnDelays.Length, bounds.Height / Rows);
        foreach (var (column, delay) in ColumnDelays.Index())
        {
            // Each column rises for 0.7 of the time, so the latest one, starting at 0.3, is full
            // exactly at 1. At progress 0.5 the middle column is about 14.6 bricks high and the
            // first about 3.4.
            var height = Rows * Ease.InOutSine(Ease.Progress(delay, delay + 1 - ColumnDelays[0], progress));
            for (var row = 0; row < height; row++)
            {
                var place = SKRect.Create(new SKPoint(column * cell.Width, bounds.Bottom - (row + 1) * cell.Height), cell);
                // The topmost brick fades in by the fraction: at a height of 14.6, row 14 has an
                // alpha of 0.6.
                var (laid, color) = (Math.Min(1, height - row), Courses.ColorAt((float)row / Rows));
                // The dark cell is drawn half a unit larger on each side so that no seam shows
                // between cells. The brick on top is 3 smaller on each side, which leaves the dark
                // as mortar.
                painter.Canvas.DrawRect(SKRect.Inflate(place, 0.5f, 0.5f), painter.Fill(Theme.Ink.WithAlpha(laid)));
                painter.Canvas.DrawRoundRect(SKRect.Inflate(place, -Mortar, -Mortar), 8, 8, painter.Fill(color.WithAlpha(laid)));
            }
        }
    }
}
