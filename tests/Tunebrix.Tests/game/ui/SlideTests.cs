/*
 * Checks the looping carousel and the slide show, which both turn by drags and by a timer but
 * differ at the last slide: the carousel wraps round, the slide show stops. Each test records the
 * slide changes as (from, to) pairs, so a missing or extra turn shows up as well as a wrong one.
 */
namespace Tunebrix.Tests;

public sealed class SlideTests : IDisposable
{
    static readonly Vector2 Middle = Stage.Size / 2;

    readonly Driver game = new();
    readonly List<(int, int)> changes = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_carousel_turns_by_swipes_and_by_itself_and_wraps_both_ways()
    {
        var slides = game.Show(new LoopingSlides(() => new TestScrollableItem(), autoScrollDelay: 5));
        slides.ShowItems(TestEntry.Range(0, 3));
        slides.OnSlideChanged += (from, to) => changes.Add((from, to));

        // A slow drag of 30 units falls back without a change. The faster one of 60 turns to the
        // previous slide, which wraps from 0 to 2.
        game.Drag(Middle, Middle + new Vector2(30, 0), seconds: 1);
        game.Drag(Middle, Middle + new Vector2(60, 0), seconds: 0.5f);
        game.Wait(2.5f);
        Assert.Equal(["Row 2"], game.Texts());
        // 2.5 of the 5 seconds have passed since the swipe, so the indicator is half full.
        Assert.Equal(0.5f, slides.SlideIndexIndicator.Fill, 0.02f);

        game.Wait(3.5f);
        Assert.Equal([(0, 2), (2, 0)], changes);
        Assert.Equal(["Row 0"], game.Texts());
    }

    [Fact]
    public void A_single_slide_stays_without_dots()
    {
        var slides = game.Show(new LoopingSlides(() => new TestScrollableItem(), autoScrollDelay: 1));
        slides.ShowItems(TestEntry.Range(0, 1));
        slides.OnSlideChanged += (from, to) => changes.Add((from, to));

        game.Drag(Middle, Middle - new Vector2(100, 0));
        // Twice the scroll delay, so a timer that ignored the single slide would have fired by
        // now.
        game.Wait(2);

        Assert.Empty(changes);
        Assert.False(slides.SlideIndexIndicator.Active);
    }

    [Fact]
    public void A_slide_show_stops_at_its_last_slide_goes_back_on_a_tap_and_starts_over_when_shown_again()
    {
        var show = game.Show(new SlideShow([Kit.Name("One"), Kit.Name("Two"), Kit.Name("Three")], autoScrollDelay: 4));
        show.OnSlideChanged += (from, to) => changes.Add((from, to));

        // Time for three delays of 4 seconds, but there are two turns to make: the third delay
        // finds the last slide and changes nothing.
        game.Wait(12.5f);
        game.TapAt(Middle);
        game.Drag(Middle, Middle - new Vector2(40, 0));
        game.Wait(1);
        Assert.Equal([(0, 1), (1, 2), (2, 1), (1, 2)], changes);
        Assert.Equal(["Three"], game.Texts());

        show.Active = false;
        show.Active = true;
        Assert.Equal(["One"], game.Texts());
    }
}
