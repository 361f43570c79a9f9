/*
 * Covers how a label gets its name: the generator, and the name field in both the sign-up wizard
 * and the rename popup. The generator is tested with a scripted Random, Loaded, so that each case
 * has one exact result. The other tests drive the screens through WizardScenes, then look at the
 * messages shown and at the name sent or stored.
 */
namespace Tunebrix.Tests;

public sealed class LabelNameTests
{
    const int Fox = 55;
    const int Goose = 60;

    /// <summary>
    /// Indexes are consumed in the order template, 0, noun, and draws from left to right. In the
    /// last case the third draw turns S into $ and the fourth sets capitals, so Goose becomes
    /// GOO$E. A name typed as {{noun}} has to stay text and not be filled in as a placeholder.
    /// </summary>
    [Theory]
    [InlineData("sam", 0, 0, "$...", "S.L. Records")]
    [InlineData(" sam ", 1, 0, "$...", "Lil $am")]
    [InlineData("{{noun}}", 2, 0, "....", "DJ {{noun}}")]
    [InlineData("sam", 29, Fox, ".z$.", "The Foxez")]
    [InlineData("sam", 29, Goose, ".z..", "The Geese")]
    [InlineData("sam", 16, Goose, "..$U", "DJ GOO$E")]
    public void Names_follow_the_draws(string first, int template, int noun, string draws, string expected) =>
        Assert.Equal(expected, LabelNameGenerator.GenerateName(first, "lee", new Loaded(draws, template, 0, noun)));

    [Fact]
    public void Continuing_takes_the_suggestion_once_there_is_one()
    {
        using var game = new Driver();
        WizardScenes.Name(game);
        game.Tap("#ContinuePressed");
        game.Expect("Invalid Label Name");
        game.Tap("Ok");

        game.Tap("#GeneratePressed");
        game.Step(3);
        game.Tap("#ContinuePressed");
        game.Expect("STEP 2 OF 3");
        // The suggestion is random here, so its length is checked and not its wording.
        Assert.True(game.Api.Player.FirstLabel?.labelName?.Length > 3);
    }

    [Fact]
    public void A_failed_rename_is_reported_and_keeps_what_was_typed()
    {
        using var game = new Driver();
        WizardScenes.Rename(game);
        game.Network.Fail("PUT /v1/labels/").Once();
        game.Fill("#labelNameInput", "Second Wind");
        game.Tap("UPDATE");
        game.Expect(Network.FailureMessage);
        game.Tap("Ok");

        // Nothing is typed again before this second tap, so the stored name proves that the field
        // kept its text through the failure.
        game.Tap("UPDATE");
        game.ExpectGone("Rename your label");
        Assert.Equal(("Second Wind", UIManager.Screens.HOME), (APIManager.currentLabel?.labelName, UIManager.CurrentScreen));
    }

    [Fact]
    public void Renaming_without_touching_the_field_sends_the_name_as_it_was()
    {
        using var game = new Driver();
        WizardScenes.Rename(game);
        game.Tap("UPDATE");
        game.ExpectGone("Rename your label");
        Assert.Equal("Velvet Static", game.Network.Last("PUT /v1/labels/").BodyAs<CreateLabelRequestData>().labelName);
    }

    /// <summary>
    /// Trimming whitespace would not be enough for these: a zero-width space, for one, is not
    /// whitespace to .NET.
    /// </summary>
    [Theory]
    [InlineData("\u200B\u200B\u200B", false)]
    [InlineData(" \u00A0\u2060\uFEFF\u00AD ", false)]
    [InlineData("\u3164\u2800\uFE0F", false)]
    [InlineData("\u202E\u200F\u200D", false)]
    [InlineData("\u200B\u200B\u200B", true)]
    [InlineData("\u115F\u034F\u180E", true)]
    [InlineData("\uFFF9\uFFFA\uFFFB", false)]
    [InlineData("\uFFFA\u200B\uFFFB", true)]
    public void A_name_that_shows_nothing_is_refused_like_an_empty_one(string invisible, bool renaming)
    {
        using var game = new Driver();
        if (renaming)
            WizardScenes.Rename(game);
        else
            WizardScenes.Name(game);
        game.Fill("#labelNameInput", invisible);
        game.Tap(renaming ? "UPDATE" : "CONTINUE");

        game.Expect("Invalid Label Name", "Please enter a valid label name.");
        game.Tap("Ok");
        game.Expect(renaming ? "Rename your label" : "Name your label");
        // The refusal must come before a request is made, hence the check that nothing was sent on
        // the route belonging to the mode.
        Assert.Empty(game.Network.Sent(renaming ? $"PUT /v1/labels/{APIManager.currentLabel?.id}" : "POST /v1/labels"));
    }

    [Fact]
    public void A_name_that_only_looks_like_a_taken_one_is_taken_and_emoji_or_kanji_are_names()
    {
        using var game = new Driver();
        game.NewApiClient().SignUp("Kit", "Moss").FoundLabel("Night Owls");
        WizardScenes.Name(game);
        // Differs from the taken name in case, in a no-break space and in a trailing zero-width
        // space, none of which may make it a new name.
        game.Fill("#labelNameInput", "night\u00A0owls\u200B");
        game.Tap("CONTINUE");
        game.Expect("That label name is taken. Try another one.");
        game.Tap("Ok");

        game.Fill("#labelNameInput", "🦉🦉 夜の梟");
        game.Tap("CONTINUE");
        game.Expect("STEP 2 OF 3");
        Assert.Equal("🦉🦉 夜の梟", game.Api.Player.FirstLabel?.labelName);
    }

    /// <summary>Every draw that is not a dot succeeds, and the indexes come as given.</summary>
    sealed class Loaded(string draws, params int[] indexes) : Random
    {
        /// <summary>
        /// The two sequences advance separately. Running past the end of either throws, so a
        /// generator that draws more often than scripted fails the test.
        /// </summary>
        int drawn;
        int indexed;

        /// <summary>
        /// A chance is won when the draw lies below its threshold, so 0 wins and 0.99 loses unless
        /// the threshold is higher still.
        /// </summary>
        public override float NextSingle() => draws[drawn++] == '.' ? 0.99f : 0;

        public override int Next(int maxValue) => indexes[indexed++];
    }
}
