namespace Tunebrix.Tests;

public sealed class LabelNameTests
{
    const int Fox = 55;
    const int Goose = 60;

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

    /// <summary>Every draw that is not a dot succeeds, and the indexes come as given.</summary>
    sealed class Loaded(string draws, params int[] indexes) : Random
    {
        int drawn;
        int indexed;

        public override float NextSingle() => draws[drawn++] == '.' ? 0.99f : 0;

        public override int Next(int maxValue) => indexes[indexed++];
    }
}
