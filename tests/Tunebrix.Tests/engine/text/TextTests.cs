/*
 * Checks how texts are parsed, wrapped, shrunk, cut off, drawn and tapped. Most tests put texts
 * made by Body into a column of fixed width, then read the measured properties or look for dark
 * pixels in a rendered picture. A list of awkward strings is drawn in several shapes to show that
 * none of them makes layout or drawing throw, and one test measures that redrawing a moved and
 * faded text allocates no memory.
 */
namespace Tunebrix.Tests;

public sealed class TextTests : IDisposable
{
    const string Sentence = "Pick the song that will have the most streams tomorrow and watch the royalties roll in.";

    readonly Driver game = new();

    /// <summary>
    /// Test cases carry an index instead of the string, which keeps lone surrogates and a million
    /// characters out of the test names.
    /// </summary>
    public static TheoryData<int> HostileTexts => [.. Enumerable.Range(0, Hostile.Length)];

    /// <summary>
    /// The array is built anew on each read. Its last entry nests 2,000 tags that are never closed:
    /// multiplying 150% into itself would leave the range of a float after some 220 levels.
    /// </summary>
    static string[] Hostile =>
    [
        "", "\n\n", "lone \uD83D and \uDE00", "\0\a\r\u202E", "e" + new string('\u0301', 500), "<size=1e30>big<size=NaN><size=-1>",
        "<sprite=99><sprite><color=><link=", "שלום עולם 12 مرحبا 東京 👩🏽‍🎤", new string('<', 50_000), new string('W', 1_000_000),
        string.Concat(Enumerable.Repeat("<b><size=150%>x", 2_000)),
    ];

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A known tag goes even when its partner is missing, whereas an unknown tag or an unreadable
    /// colour stays as typed. Without WithTags the same strings come back untouched.
    /// </summary>
    [Theory]
    [InlineData("<b>Rewards:</b> <color=#FFBB1E><sprite index=0 color=#FFBB1E>500</color>", "Rewards: 500")]
    [InlineData("<font=\"Text-Regular Wide\"><size=14>small</font><sprite=0 tint=1>", "small")]
    [InlineData("<b>never closed", "never closed")]
    [InlineData("never opened</b>", "never opened")]
    [InlineData("1 < 2 <odd> <color=plaid> <3", "1 < 2 <odd> <color=plaid> <3")]
    public void Known_tags_are_taken_out_only_of_a_tagged_text(string value, string seen)
    {
        Assert.Equal(seen, Body(value).WithTags().PlainText);
        Assert.Equal(value, Body(value).PlainText);
    }

    /// <summary>
    /// The first name contains a closing b tag, which would end the surrounding bold early if
    /// Escape let it through as a tag.
    /// </summary>
    [Theory]
    [InlineData("<size=200>Big</b><link=x>")]
    [InlineData("<lt><<b>>")]
    public void Escaped_text_is_shown_as_written(string name) =>
        Assert.Equal(name, Body($"<b>{RichText.Escape(name)}</b>").WithTags().PlainText);

    [Fact]
    public void Text_that_does_not_fit_wraps_shrinks_or_is_cut_off()
    {
        // In turn: one line, at most two lines, as many lines as needed, and as many as fit into a
        // height of 40. Only the third shows the whole sentence.
        Text[] texts = [Body(Sentence), Body(Sentence).Wrapped(2), Body(Sentence).Wrapped(), Body(Sentence).Wrapped().Height(40)];
        var shrunk = Body(Sentence[..30]).ShrinkToFit();
        game.Show(new Node().Width(180).AsColumn().With([.. texts, shrunk]));

        Assert.Equal([true, true, false, true], texts.Select(text => text.IsCutOff));
        // The sentence needs four lines at a width of 180. The cast drops the fraction, so small
        // extra spacing does not upset the ratio.
        Assert.Equal([1, 2, 4], texts[..3].Select(text => (int)(text.Height / texts[0].Height)));
        Assert.False(shrunk.IsCutOff);

        using var picture = game.Render();
        var (left, right) = ((int)shrunk.WorldRect.Left - 2, (int)shrunk.WorldRect.Right + 2);
        // Pixels come row by row, so the index modulo the width is the column. Dark ink from any
        // of the five texts must stay within the shrunk one's sides, with 2 pixels to spare.
        var inkedColumns = picture.Pixels.Index().Where(pixel => pixel.Item.Red < 128).Select(pixel => pixel.Index % picture.Width);
        Assert.All(inkedColumns, x => Assert.InRange(x, left, right));
    }

    [Fact]
    public void A_text_that_may_shrink_keeps_a_long_word_whole_where_it_can()
    {
        const string Word = "Kaleidoscopically";
        // The word is too wide for 110 at full size. The first text may not shrink and breaks it,
        // the second shrinks until it fits, and the third may shrink only to 0.95, which is not
        // enough.
        Text[] texts = [Body(Word).Wrapped(2), Body(Word).Wrapped(2).ShrinkToFit(), Body(Word + " " + Word).Wrapped(2).ShrinkToFit(0.95f)];
        game.Show(new Node().Width(110).AsColumn().With(texts));

        Assert.Equal([true, false, true], texts.Select(text => text.BreaksAWord));
    }

    [Fact]
    public void Texts_with_the_same_words_are_set_alike_and_changed_apart()
    {
        Text[] texts = [Body(Sentence).Wrapped(), Body(Sentence).Wrapped(), Body(Sentence).Wrapped()];
        game.Show(new Node().Width(180).AsColumn().With(texts));
        var tall = texts[0].Height;

        // One text gets new words and another gets its own words again. Neither change may reach
        // texts[0], whose height was noted beforehand.
        texts[1].Value = "Short";
        texts[2].Value = Sentence;

        Assert.Equal([tall, tall], [texts[0].Height, texts[2].Height]);
        Assert.True(texts[1].Height < tall);
        Assert.False(texts[2].IsCutOff);
    }

    [Fact]
    public void Centred_lines_are_evened_out()
    {
        game.Show(new Node().Width(180).AsColumn().With(Body("one two one two one two one").Centered().Wrapped()));

        using var picture = game.Render();
        var inkedColumns = picture.Pixels.Index().Where(pixel => pixel.Item.Red < 128).Select(pixel => pixel.Index % picture.Width);
        // The spread of the ink is the width of the widest line. Filling the first line as far as
        // 180 allows would push it past 130, while evened lines stay below.
        Assert.InRange(inkedColumns.Max() - inkedColumns.Min(), 90, 130);
    }

    [Fact]
    public void Only_a_tap_on_a_link_follows_it()
    {
        var followed = new List<string>();
        // The first address contains an equals sign itself, so the tag must be split at its first
        // one only.
        var text = Body("<link=\"https://example.com/?a=b\">Terms</link> and the rules of <link=play>play</link>").OnLink(followed.Add);
        var rect = game.Show(text.Pin(Anchor.Center)).WorldRect;

        // The middle tap lands on the plain words between the links, which is why three taps yield
        // two entries.
        foreach (var x in (float[])[rect.Left + 10, rect.Center.X, rect.Right - 10])
            game.TapAt(rect.Center with { X = x });

        Assert.Equal(["https://example.com/?a=b", "play"], followed);
    }

    [Theory]
    [MemberData(nameof(HostileTexts))]
    public void Any_text_is_drawn_in_any_rectangle(int index)
    {
        var value = Hostile[index];
        // The shapes are a single plain line, a tagged text in a height of 90, and one with no
        // room at all. Nothing is asserted, because the test passes if nothing throws.
        game.Show(new Node().AsColumn().With(Body(value), Body(value).WithTags().Wrapped().Height(90), Body(value).Wrapped().Size(0)));
        game.Render().Dispose();
    }

    [Fact]
    public void Moving_and_fading_allocate_nothing()
    {
        var text = game.Show(Body($"<sprite=0><b>{Sentence}</b> 🎧").WithTags().Wrapped(2).Width(200));
        using var picture = game.Render();
        using var canvas = new SkiaSharp.SKCanvas(picture);
        // The first draw pays for one-time work such as compiling and caching, so it has to come
        // before the count is taken. The second uses another amount, so that position, alpha and
        // colour really change.
        Pose(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Pose(0.5f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Pose(float amount)
        {
            (text.Y, text.Alpha, text.Color) = (amount * 10, amount, Theme.Accent.WithAlpha(amount));
            game.Stage.Draw(canvas);
        }
    }

    static Text Body(string value) => new(value, Typography.Body);
}
