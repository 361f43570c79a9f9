/*
 * Walks a new player through the wizard and opens the screens that later change the same choices.
 * The wizard scenes form a chain, each calling the one before it: Intro, Name, NameLabel, Genres,
 * GenresChosen, Transition. A changed step or wait therefore moves all scenes after it. The
 * remaining scenes start from an ordinary sign-in and open their screen by taps or through
 * UIManager.
 */
namespace Tunebrix.Workbench;

/// <summary>A new player's way into the game, and the screens that later change what they chose on it.</summary>
public static class WizardScenes
{
    /// <summary>Signs in a player who has no label yet.</summary>
    [Scene("wizard-intro", Settle = 3)]
    public static void Intro(Driver game)
    {
        // Signing up without making a label is what leads the first visit into the wizard.
        game.Api.SignUp();
        game.StartSignedIn(firstVisit: true);
    }

    [Scene("wizard-name", Settle = 3.2f)]
    public static void Name(Driver game)
    {
        Intro(game);
        game.Tap("START MY LABEL");
        game.Wait(0.6f);
    }

    [Scene("wizard-pictures")]
    public static void Pictures(Driver game) => NameLabel(game, "Velvet Static");

    [Scene("wizard-genres")]
    public static void Genres(Driver game)
    {
        Pictures(game);
        game.Tap("#SubmitPressed");
        game.Wait(1);
    }

    [Scene("wizard-genres-chosen")]
    public static void GenresChosen(Driver game)
    {
        Genres(game);
        game.Tap("Pop");
        game.Tap("Folk");
        game.Tap("EDM");
    }

    [Scene("wizard-pictures-long-name")]
    static void LongName(Driver game) => NameLabel(game, "The Extraordinarily Wandering Wolverines");

    [Scene("wizard-genres-failed")]
    static void GenresFailed(Driver game)
    {
        // Dropped before the wizard starts, so that the genres are already missing when their page
        // asks for them.
        game.Network.Drop("/genre/fetch/all");
        Genres(game);
        // Closes the message about the failed request, which leaves the genre page itself in view.
        game.Tap("Ok");
    }

    [Scene("wizard-transition", Settle = 0.9f)]
    static void Transition(Driver game)
    {
        GenresChosen(game);
        game.Tap("#SubmitGenresPressed");
    }

    /// <summary>
    /// Takes the same steps as Transition; the longer Settle, 2.6 against 0.9, lets the transition
    /// run on to the gift.
    /// </summary>
    [Scene("wizard-welcome-gift", Settle = 2.6f)]
    static void WelcomeGift(Driver game) => Transition(game);

    [Scene("label-rename")]
    public static void Rename(Driver game) => game.StartSignedIn().TapEach("Label", "#SettingsPressed", "#ChangeLabelNamePressed");

    [Scene("genres-popup")]
    public static void GenresPopup(Driver game)
    {
        game.StartSignedIn();
        UIManager.ShowPopup(UIManager.Popups.GENRE, exclusive: true);
    }

    [Scene("daily-reward", Settle = 2)]
    static void DailyReward(Driver game)
    {
        game.StartSignedIn();
        UIManager.ShowDailyReward(3, 150);
    }

    [Scene("age-prompt")]
    public static void AgePrompt(Driver game)
    {
        // Delete is handed over, not called here, so that StartSignedIn clears the saved mark at
        // its own point in the start.
        game.StartSignedIn(arrange: Saved.HasSeenASL.Delete);
        UIManager.ShowASLPromptPopUp();
    }

    [Scene("picture-editor-profile")]
    static void ProfileEditor(Driver game) => game.StartSignedIn().TapEach("Label", "#ProfilePicPressed");

    [Scene("picture-editor-background")]
    static void BackgroundEditor(Driver game) => game.StartSignedIn().TapEach("Label", "#BackgroundPressed");

    [Scene("picture-editor-player")]
    static void PlayerPicture(Driver game)
    {
        game.StartSignedIn();
        var editor = UIManager.instance.editImagePopup;
        // The editor is told whose picture it edits, and which one, before it is shown.
        editor.SetUser(game.Api.Player);
        editor.SetShowingProfilePic(true);
        editor.Show();
    }

    /// <summary>
    /// Shared by the scenes that differ only in the label's name. It ends on the pictures page,
    /// where Genres goes on.
    /// </summary>
    static void NameLabel(Driver game, string name)
    {
        Name(game);
        game.Fill("#labelNameInput", name);
        game.Tap("#ContinuePressed");
        game.Wait(1);
    }
}
