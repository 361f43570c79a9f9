/*
 * Shows small layout components on sample nodes, each on a card labelled with the component's
 * name. Apart from the safe area scene, the scenes pass their samples to Show, which starts the
 * game and puts them on the Curtains layer. Components that must be acted on later are kept in
 * locals, attached while the samples are built, and triggered once Show has returned. Sample and
 * Tile supply the common look.
 */
namespace Tunebrix.Workbench;

/// <summary>The small components that act on a node of a layout, each at work on a sample under its name.</summary>
static class ComponentScenes
{
    [Scene("widget-layout")]
    static void Layout(Driver game)
    {
        var grid = new Node { Layout = new CardGridLayout { BaseCardSize = new Vector2(100, 80), Spacing = new Vector2(8) } };
        // These are named ahead of the tree because the steps after Show still need them.
        var (settled, sequence, pin) = (Kit.Note(), new ContentSizeFitterSequence(), new LockPosition());
        var (coin, field) = (Art.Coin(32).Attach(pin), Tile().Height(64));
        var story = Kit.Body(string.Concat(Enumerable.Repeat("A text that is longer than its limit. ", 12))).Wrapped();
        Show(game,
            Sample(nameof(CardGridLayout), grid.With(Enumerable.Range(1, 7).Select(place => Tile(Art.Trophy(32, place))))),
            Sample(nameof(AspectRatioClamp), Tile(Kit.Tag("At most 6 : 1")).Height(10).Attach(new AspectRatioClamp(maxAspectRatio: 6))),
            Sample(nameof(ContentSizeFitterLimiter), new ScrollView(story).Attach(new ContentSizeFitterLimiter(new Vector2(0, 52)))),
            Sample(nameof(ContentSizeFitterSequence), settled.Attach(sequence)),
            Sample($"{nameof(LockPosition)} and {nameof(RectUtility)}", field.With(coin)));
        // The text is written in a callback and reads the grid's height only when that runs. The
        // format rounds it to a whole number, so 167.6 would read 168.
        sequence.RefreshSequence(() => settled.Value = $"The grid has settled at a height of {grid.Height:0}.");
        // The step gives the layout a frame to place the field before its world position is read
        // for the pin.
        game.Step();
        pin.SetPosition(field.WorldPosition);
        for (var i = 0; i < 12; i++)
            field.Add(Art.Star(10).Pin(Anchor.Center)).WorldPosition = RectUtility.GetRandomPointInRect(field);
    }

    [Scene("widget-safe-area")]
    static void SafeArea(Driver game)
    {
        // Set before the tree is built, since the root's margin reads the value once, right below.
        // The two boxes then show how each component departs from that margin.
        game.Stage.SafeArea = new Insets(Top: 44, Bottom: 34);
        game.Show(new Node { Margin = game.Stage.SafeArea }.With(
            new Box().Background(Theme.Night).Attach(new IgnoreSafeArea()),
            new Box().Background(Theme.Card).Margin(bottom: 600).Attach(new SafeAreaOffsetter()),
            Kit.Title(nameof(SafeAreaOffsetter)).Pin(Anchor.Top, y: 48),
            Kit.Title(nameof(IgnoreSafeArea)).Colored(Color.White).Pin(Anchor.Center)));
    }

    [Scene("widget-small")]
    static void Small(Driver game)
    {
        // All three are used again after Show: the colour, the cards and the fade are set going
        // only when their nodes are on the stage.
        var (match, fade, cards) = (new ColorMatch(), new FadeUtility(duration: 4), new RecyclableCardDisplay(() => Tile().Size(56)));
        var (greeting, choice) = (Kit.Note(), Kit.Name("Hip Hop"));
        var covers = new RandomImage(Cover(Theme.Highlight), Cover(Theme.Passes), Cover(Theme.Royalties));
        // Ten cells of width 40 make a strip that is longer than its sample is meant to show; the
        // sample around it clips the rest.
        var strip = Kit.Row(0, Enumerable.Range(0, 10).Select(_ => Kit.Stack(Art.Pass(28)).Width(40))).Pin(Anchor.Left);
        Show(game,
            Sample(nameof(ColorMatch), Kit.Row(6, new Icon(Glyph.TrendingUp, 18, Theme.Ink), Kit.Name("+500")).Attach(match)),
            Sample(nameof(RandomImage), covers.Rounded(12).Size(56).AlignSelf(Align.Start)),
            Sample(nameof(RecyclableCardDisplay), Kit.Row(8).Attach(cards)),
            Sample(nameof(DropDownPlaceholder), Kit.Row(0, new DropDownPlaceholder("Choose a genre", choice), choice)),
            Sample(nameof(CallEventOnEnable), greeting.Attach(new CallEventOnEnable(() => greeting.Value = "Written as it appeared."))),
            Sample(nameof(PlatformEnable), Kit.Row(8, Platform("On computers", onPhones: false), Platform("On phones", onPhones: true))),
            Sample(nameof(FadeUtility), Kit.Row(8, Art.Coin(28), Kit.Name("On its way out")).Attach(fade)),
            Sample(nameof(LoopingScrollImage), Kit.Stack(strip.Attach(new LoopingScrollImage())).Height(28).Clipped()));
        match.Color = Theme.Rise;
        cards.AddCardBuilders([new TrophyCard(1), new TrophyCard(2), new TrophyCard(3)]);
        fade.FadeOut();

        // A single flat colour for each cover makes it plain which of the three was chosen.
        static Texture Cover(Color color) => Texture.Render(8, 8, canvas => canvas.Clear(color));

        // The last argument is the opposite of the first two: the phone note passes true, true,
        // false and the computer note false, false, true.
        static Text Platform(string text, bool onPhones) => Kit.Note(text).Attach(new PlatformEnable(onPhones, onPhones, !onPhones));
    }

    /// <summary>
    /// The triggers are attached to the whole card that Sample returns, not to the note inside, so
    /// a drag may begin anywhere on it. PropogateDrag is handed the list's scroll, while
    /// HorizontalScrollTrigger is handed none; the list is therefore made the active scroll at the
    /// end.
    /// </summary>
    [Scene("widget-drags")]
    static void Drags(Driver game)
    {
        var list = new TestRecyclingScroll(8) { Inset = new Insets(Bottom: Theme.PageMargin) };
        Show(game,
            Sample(nameof(PropogateDrag), Kit.Note("Dragging here scrolls the list.")).Attach(new PropogateDrag(list.TargetScroll)),
            Sample(nameof(HorizontalScrollTrigger), Kit.Note("So does dragging here.")).Attach(new HorizontalScrollTrigger()),
            list.Grow());
        list.Footer.With(Sample(nameof(ReflectAllTrigger), Kit.Note("Nothing scrolls from here.")).Attach(new ReflectAllTrigger()));
        UIManager.SetActiveScroll(list.TargetScroll);
    }

    /// <summary>
    /// The arguments are built before this method runs, so sample nodes and their components exist
    /// before the game starts. UIManager.instance is used only after Start.
    /// </summary>
    static void Show(Driver game, params IEnumerable<Node> samples)
    {
        game.Start();
        UIManager.instance[UILayer.Curtains].Add(Kit.Page(samples).Gap(8).Pad(Theme.PageMargin));
    }

    static Box Sample(string name, Node sample) => Kit.Card(Kit.Tag(name), sample).Gap(8).Pad(12);

    /// <summary>
    /// Without content the tile stays an empty coloured box, which serves as a field or as a blank
    /// card.
    /// </summary>
    static Box Tile(Node? content = null) => Kit.Stack(content?.Pin(Anchor.Center)).Background(Theme.AccentWash).Rounded(12);

    sealed class TrophyCard(int place) : ICardBuilder
    {
        public void Build(Node cardObject) => cardObject.Add(Art.Trophy(36, place));
    }
}
