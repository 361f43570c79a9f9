/*
 * Runs one test over a table of forms, each entry holding the request to spoil, the steps that
 * fill the form, the button that saves and a check of what must remain. The test fills the form,
 * has the save answered with a web page, taps the button, closes the error dialog and then runs
 * the check. The scenes shared with other tests bring the game to the form, and the helpers at the
 * end add the steps particular to this one.
 */
using static Tunebrix.Workbench.LeagueScenes;

namespace Tunebrix.Tests;

/// <summary>
/// A save answered with success and a web page, as a proxy or a captive portal answers, did not reach the backend: each form
/// stays with what was typed in it and says that the connection failed.
/// </summary>
public sealed class PageInPlaceOfAnswerTests : IDisposable
{
    const string Portal = "<!DOCTYPE html><html><head><title>Sign in to the network</title></head><body>Accept to go on.</body></html>";

    /// <summary>
    /// The key names the test case. A new form that saves needs only an entry here, since Forms is
    /// built from the keys.
    /// </summary>
    static readonly Dictionary<string, Save> Saves = new()
    {
        ["league edit"] = new("PUT /v1/leagues/", EditLeague, "SAVE", game =>
            Assert.Equal(("Trendsetters", "Only the best."), (Field(game, "#labelNameInput"), Field(game, "#descriptionInput")))),
        ["wizard name, back from the pictures"] = new("PUT /v1/labels/", RenameInWizard, "#ContinuePressed", game =>
        {
            // The wizard must not move on to the pictures when the name was not saved.
            game.Expect("STEP 1 OF 3");
            Assert.Equal("Velvet Statics", Field(game, "#labelNameInput"));
        }),
        ["wizard pictures"] = new("PUT /v1/labels/", WizardScenes.Pictures, "#SubmitPressed", game =>
            game.Expect("STEP 2 OF 3", "#SubmitPressed")),
        ["wizard genres"] = new("/genre/assign", WizardScenes.GenresChosen, "#SubmitGenresPressed", game =>
            game.Expect("STEP 3 OF 3", "#SubmitGenresPressed")),
        ["label rename"] = new("PUT /v1/labels/", game =>
        {
            WizardScenes.Rename(game);
            game.Fill("#labelNameInput", "Second Wind");
        }, "UPDATE", game => Assert.Equal("Second Wind", Field(game, "#labelNameInput"))),
        ["genres"] = new("/genre/assign", game =>
        {
            WizardScenes.GenresPopup(game);
            game.TapEach("Rock", "Blues");
        }, "#SubmitGenresStandalonePressed", game => game.Expect("Pick your sound", "#SubmitGenresStandalonePressed")),
        ["age and sex"] = new("/update/asl", game =>
        {
            WizardScenes.AgePrompt(game);
            game.TapEach("#sex", "Female", "#datePicker", "Done");
        }, "REDEEM", game =>
        {
            // The prompt must not be marked as answered, or the player would not be asked again
            // although nothing was saved.
            game.Expect("REDEEM");
            Assert.False(Saved.HasSeenASL.Load());
        }),
        ["password"] = new("/update/player", game =>
        {
            game.StartSignedIn().TapEach("Label", "#SettingsPressed", "Update Password");
            game.Fill("#currentPassword", ApiClient.Password);
            game.Fill("#password_login", "fresh-start");
            game.Fill("#passwordConfirm", "fresh-start");
        }, "#UpdatePasswordPressed", game => Assert.Equal("fresh-start", Field(game, "#passwordConfirm"))),
    };

    /// <summary>
    /// xUnit creates an instance of the class for each case, so no game is shared between forms;
    /// Dispose ends it.
    /// </summary>
    readonly Driver game = new();

    /// <summary>
    /// Only the names go to the theory, and the test looks the delegates up again in Saves.
    /// </summary>
    public static TheoryData<string> Forms => [.. Saves.Keys];

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Forms))]
    public void TheFormStaysAndTellsOfTheConnection(string form)
    {
        var save = Saves[form];
        // Filling comes before the rule below, because the steps may send requests of their own
        // that need a real answer.
        save.Fill(game);
        // Only one request gets the page, so whatever the game sends afterwards is answered as
        // usual.
        game.Network.Replace(save.Request, Portal).Once();
        game.Tap(save.Button);

        game.Expect(APIManager.ConnectionError);
        // The form is checked after the dialog is closed and a second has passed, so closing the
        // error must not close the form or clear it.
        game.Tap("#DialogAccept");
        game.Wait(1);
        save.Kept(game);
        // Counts the exchanges that got the page, not every one to this address: exactly one means
        // that the save was sent and not repeated.
        Assert.Single(game.Network.Sent(save.Request), exchange => exchange.Reply == Portal);
        // A loading screen left up would block the form that was kept.
        Assert.False(UIManager.instance.loadingScreen.Active);
    }

    static void EditLeague(Driver game)
    {
        OpenPanel(game);
        // The league is founded through the backend after the panel has opened, so the list must
        // be refreshed to show it.
        Found(game.Api, "Tastemakers");
        game.Tap("#RefreshLeagues");
        game.Wait(1);
        game.ScrollTo("Tastemakers");
        game.Tap("Tastemakers");
        game.Wait(1);
        game.TapEach("#SettingsPressed", "Edit League");
        game.Fill("#labelNameInput", "Trendsetters");
        game.Fill("#descriptionInput", "Only the best.");
    }

    static void RenameInWizard(Driver game)
    {
        WizardScenes.Pictures(game);
        // Escape leads back from the pictures to the first step, where the label's name is
        // changed.
        game.Press(Key.Escape);
        game.Expect("STEP 1 OF 3");
        game.Fill("#labelNameInput", "Velvet Statics");
    }

    static string Field(Driver game, string name) => game.Find<TextField>(name).Value;

    /// <summary>
    /// Request serves both to set the rule and to find the exchange afterwards, so it must match
    /// the save's method and path closely enough for both.
    /// </summary>
    sealed record Save(string Request, Action<Driver> Fill, string Button, Action<Driver> Kept);
}
