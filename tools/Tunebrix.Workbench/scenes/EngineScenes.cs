/*
 * Shows the engine's text, controls, dialogs, date picker and cropper on plain pages, without
 * signing in or starting the game. Page lays the samples out in a padded column, and Over puts a
 * layer on top of the text page. Scenes for a later state first run the simpler scene and then act
 * on it, as the open dropdown does with the controls and the year picker with the days.
 */
namespace Tunebrix.Workbench;

/// <summary>The engine's own text, controls and layers, without a game around them.</summary>
static class EngineScenes
{
    static readonly string[] Genres = ["Pop", "Rock", "Hip Hop", "Country", "Electronic", "Latin", "Indie", "Jazz", "Metal"];

    /// <summary>
    /// The samples work by contrast: the same kind of tags appear literally in the first Body and
    /// styled once WithTags is set, and the long label name appears once at full size and once with
    /// ShrinkToFit. The link sample ends in an unclosed tag and an unknown one, to show how broken
    /// markup is drawn. The mixed scripts and joined emoji test font fallback and right-to-left
    /// text.
    /// </summary>
    [Scene("engine-text")]
    static void Texts(Driver game) => game.Show(Page(
        new Text("Call the hits.", Typography.Figure),
        Body("Plain text shows <b>tags</b> as written."),
        Body("<b>Rewards:</b> 1st: <color=#D92D4B><sprite=0>500</color>  2nd: <sprite=1>3  <size=11>small</size>").WithTags(),
        Body("Read the <link=terms><color=#6C47FF>Terms of Service</color></link>, <b>unclosed <odd>").OnLink(_ => { }),
        Body("東京の夜 · 서울 · Привет · שלום עולם · مرحبا 🎧👩🏽‍🎤🇧🇷❤️").Wrapped(),
        Body("The Extraordinarily Long Record Label Name Company of the North"),
        Body("The Extraordinarily Long Record Label Name Company Ltd").ShrinkToFit(),
        Body("Pick the song that you think will have the most streams tomorrow. Bolder calls pay more royalties.").Wrapped(),
        Body("Pick the song that you think will have the most streams tomorrow. Bolder calls pay more royalties.").Wrapped(2).Centered(),
        Body("明日いちばん再生される曲を選んでください。大胆な予想ほど多くの報酬がもらえます。").Wrapped().RightAligned(),
        new Node().AsRow(12).With(
            from glyph in (Glyph[])[Glyph.Trophy, Glyph.Bell, Glyph.Search, Glyph.Square, Glyph.CirclePlay]
            select new Box().Background(Theme.AccentWash).Round().Size(40).With(new Icon(glyph, 24, Theme.Accent)))));

    [Scene("engine-controls")]
    static void Controls(Driver game)
    {
        game.Show(Page(
            Kit.SearchField("Search"),
            Kit.Field("Label name", name: "label").Set(field => field.Value = "Wolf Records 🎧"),
            Kit.Field("Password", FieldKind.Password).Set(field => field.Value = "correct horse"),
            Kit.Field("Email", FieldKind.Email).Set(field => (field.Value, field.Invalid) = ("wolf@", true)),
            Kit.Field("Disabled").Set(field => field.Interactable = false),
            Kit.TextArea("Description", lines: 3).Set(field => field.Value = "A league for night owls who hear the hits before sunrise."),
            Kit.Dropdown("Genre", Genres, "genre"),
            new Slider { Value = 0.35f },
            new Slider { Value = 0.7f, Palette = Gradient.Horizontal(Theme.Passes, Theme.Accent, Theme.Highlight, Theme.Royalties) },
            new LineChart().Height(110).Set(chart => chart.Show([40, 52, 48, 100, 70, 76, 92], 28, 84)),
            Kit.PrimaryButton("CONTINUE")));
        // The tap gives the field the focus that the key presses need. Ctrl+Shift+Left is the
        // usual shortcut for extending a selection by a word, so pressing it twice leaves a
        // selection to be seen.
        game.Tap("#label");
        game.Press(Key.Left, Modifiers.Control | Modifiers.Shift);
        game.Press(Key.Left, Modifiers.Control | Modifiers.Shift);
    }

    [Scene("engine-dropdown")]
    static void OpenDropdown(Driver game)
    {
        Controls(game);
        // Set before the list is opened, so it opens with a choice already made.
        game.Find<Dropdown>().Index = 2;
        game.Tap("#genre");
    }

    [Scene("engine-dialog-one")]
    static void OneButton(Driver game) =>
        Over(game, () => Dialog.Show("No Connection", "Check your network and try again.", new DialogButton("Ok")));

    [Scene("engine-dialog-two")]
    static void TwoButtons(Driver game) => Over(game, () => Dialog.Show(
        "Leave League?",
        "You will lose your place in Night Shift Listeners.",
        new DialogButton("Leave"),
        new DialogButton("Stay", Role: DialogRole.Decline)));

    /// <summary>
    /// Gives each button a different role: Decline, Neutral and, for the last, the default.
    /// </summary>
    [Scene("engine-dialog-three")]
    static void ThreeButtons(Driver game) => Over(game, () => Dialog.Show(
        "Enjoying Tunebrix?",
        "Would you like to leave a review and let us know what you think?",
        new DialogButton("Don't Ask Again", Role: DialogRole.Decline),
        new DialogButton("Not Now", Role: DialogRole.Neutral),
        new DialogButton("Ok")));

    /// <summary>
    /// The latest day allowed lies ten days after the chosen one and in the same month, so a single
    /// page shows days on both sides of the limit.
    /// </summary>
    [Scene("engine-date-days")]
    static void Days(Driver game) =>
        Over(game, () => DateDialog.Show(new DateTime(2026, 5, 14), _ => { }, latest: new DateTime(2026, 5, 24)));

    [Scene("engine-date-years")]
    static void Years(Driver game)
    {
        Days(game);
        game.Tap("#PeriodPressed");
    }

    [Scene("engine-cropper-oval")]
    static void OvalCrop(Driver game) => Crop(game, new CropOptions(Oval: true));

    [Scene("engine-cropper-turned")]
    static void TurnedCrop(Driver game)
    {
        // The cropper has to be open before the turn, and the wheel then acts on the turned photo.
        Crop(game, new CropOptions());
        game.Tap("#RotatePressed");
        game.Wheel(-4);
    }

    static Text Body(string text) => new(text, Typography.Body);

    /// <summary>
    /// Taking an enumerable lets callers pass single nodes or a whole query.
    /// </summary>
    static Node Page(params IEnumerable<Node> parts) => new Node().Pad(20, 28).AsColumn(12).With(parts);

    /// <summary>
    /// The layer comes as an action because it must be opened after the text page is shown, or it
    /// would not lie on top of it.
    /// </summary>
    static void Over(Driver game, Action open)
    {
        Texts(game);
        open();
    }

    static void Crop(Driver game, CropOptions options)
    {
        using var photo = Texture.Render(900, 600, canvas =>
        {
            using var sky = new SKPaint { Shader = Theme.Brand.ToShader(SKRect.Create(900, 600)) };
            canvas.DrawPaint(sky);
            // The coin is centred on the photo: 290 + 320 / 2 = 450 is half of 900, and 140 + 320
            // / 2 = 300 is half of 600. Any shift or stretch in the cropper is therefore easy to
            // spot.
            Emblems.Coin(canvas, SKRect.Create(290, 140, 320, 320));
        });
        // The callback owns the cropped picture and releases it; the result may be null, hence the
        // conditional call.
        Over(game, () => Cropper.Show(photo, options, result => result?.Dispose()));
    }
}
