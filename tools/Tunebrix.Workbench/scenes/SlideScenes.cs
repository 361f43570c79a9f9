/*
 * Shows sliding, scrolling and stretching parts, as pages of their own except in `Turning`, which
 * drags a banner of the signed-in game. `Slides` lays out its parts first and then fills the
 * banners and the long document. `LoopingSlides` gets its slides from a factory that makes a
 * `Banner` for each call.
 */
namespace Tunebrix.Workbench;

/// <summary>Carousels, moving texts, the drawer and the coach mark.</summary>
static class SlideScenes
{
    const string LongTitle = "The Quiet Orchards and the Midnight Tram Ensemble, live at the Old Gasworks";

    [Scene("widget-slides", Settle = 3.5f)]
    static void Slides(Driver game)
    {
        var banners = new LoopingSlides(() => new Banner());
        var document = new LongTextHandler();
        game.Show(Kit.Page(
            banners.Height(96),
            Kit.Card(new SlideShow([Lesson(Glyph.Music, "Listen"), Lesson(Glyph.Check, "Pick"), Lesson(Glyph.Trophy, "Win")], 2.5f)),
            Kit.Card(
                new ScrollingText(Typography.CardTitle) { Text = "Paper Lanterns", Centered = true },
                new ScrollingText(Typography.Name) { Text = LongTitle },
                new ScrollingText(Typography.Note) { Text = LongTitle, bounce = true, ScrollSpeed = -40 }),
            Kit.Card(new DatePicker("Birthday"), new ScrollView(document).Height(120))).Gap(12).Pad(Theme.PageMargin));
        banners.ShowItems(["Weekly Tournament", "Rock Week", "Fresh Finds"]);
        // The title and its ending make 77 characters, so 400 copies give 30,800 in a view only
        // 120 high.
        document.AssignText(string.Concat(Enumerable.Repeat(LongTitle + ".\n", 400)));
    }

    [Scene("widget-slides-turning", Settle = 0.15f)]
    static void Turning(Driver game)
    {
        game.StartSignedIn().Wait(2);
        // The drag needs a banner to take hold of, hence the wait before it.
        game.Drag("#LargeBannerPressed", new Vector2(-80, 0));
    }

    [Scene("widget-drawer")]
    static void Drawer(Driver game) =>
        game.Show(Kit.Stack(new StretchDrawer(new TestRecyclingScroll(30), 120, 480, 720)).Background(Theme.Night));

    [Scene("widget-highlight")]
    static void Highlight(Driver game)
    {
        var list = game.Show(new TestRecyclingScroll(20));
        // The list has to be shown first, as only then does it have active items; index 3 is the
        // fourth of them.
        game.Show(new SelectiveHighlight()).HighlightElement(list.AllActiveItems[3], "Pick a song", "Tap the one that will stream most.");
    }

    static Box Lesson(Glyph glyph, string title) => Kit.Notice(glyph, title, "Swipe to go on.");

    sealed class Banner : ScrollableItem<string>
    {
        readonly Text title = Kit.Title().Colored(Color.White);

        /// <summary>
        /// The title is docked once here, and `Show` only changes its text, so a banner can be
        /// given another item without being rebuilt.
        /// </summary>
        protected override Node Build() => this.Background(Theme.Brand).Rounded(Theme.CardRadius).With(title.Dock(Anchor.Center));

        protected override void Show(string data) => title.Value = data;
    }
}
