/*
 * Checks that ImageStateHandler matches a state name to its picture without regard to case, while
 * onChange compares the exact text.
 */
namespace Tunebrix.Tests;

/// <summary>An icon with named states.</summary>
public sealed class ImageStateHandlerTests
{
    [Fact]
    public void PicturesIgnoreTheCaseOfANameButChangesDoNot()
    {
        using var game = new Driver();
        var eye = game.Show(new Icon(Glyph.Circle, 20, Color.White));
        var states = eye.AddComponent(new ImageStateHandler("hide", new("Show", Glyph.Eye), new("Hide", Glyph.EyeOff)));
        var changes = 0;
        states.onChange += () => changes++;
        (Glyph, int) After(string state)
        {
            states.SetState(state);
            return (eye.Glyph, changes);
        }

        Assert.Equal(Glyph.EyeOff, eye.Glyph);
        // "hide" repeats the initial state and raises nothing. "SHOW" keeps the picture of "show"
        // but counts as a change, and so does "wink", which has no picture and leaves the last
        // one.
        Assert.Equal(
            [(Glyph.EyeOff, 0), (Glyph.Eye, 1), (Glyph.Eye, 2), (Glyph.Eye, 3)], new[] { "hide", "show", "SHOW", "wink" }.Select(After));
    }
}
