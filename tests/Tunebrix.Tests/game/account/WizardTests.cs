/*
 * Plays the account creation wizard (name, pictures and colour, genres) and the screens that reuse
 * its parts: the genre popup, the age prompt and the picture editor. Tests enter at a given step
 * through WizardScenes or StartSignedIn, then act through the driver. Results are checked on the
 * screen, in the requests the network recorded, in the player held by the backend and in the
 * static AccountManager. Several tests make one request fail with Once, so that the next attempt
 * at the same step goes through. PickPicture serves the tests that need a portrait or background
 * and leaves the crop view open for the caller.
 */
namespace Tunebrix.Tests;

public sealed class WizardTests : IDisposable
{
    readonly Driver game = new();

    /// <summary>
    /// Looked up again on each use and takes the first slider found, so the account creation screen
    /// must exist by then.
    /// </summary>
    static Slider ColourSlider => AccountCreationUI.instance.Descendants<Slider>().First();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_player_founds_a_label_claims_the_gift_and_is_rewarded_the_next_day()
    {
        WizardScenes.Name(game);
        game.Absent("STEP 1 OF 3");
        // Outer spaces are cut and inner runs shrink to one, so this input has to become "Night
        // Owls".
        game.Fill("#labelNameInput", "  Night   Owls ");
        game.Press(Key.Enter);
        game.Expect("STEP 2 OF 3", "Night Owls");

        PickPicture("#ProfilePicPressed");
        game.Tap("#CropConfirmed");
        PickPicture("#BackgroundPicPressed");
        // Cancelling the crop keeps the background as picked, 300 by 200, while the confirmed
        // portrait has been cut to a square.
        game.Tap("Cancel");
        game.Until(() => game.CanTap("#SubmitPressed"));
        Assert.Equal(AccountManager.ImageTexture?.Height, AccountManager.ImageTexture?.Width);
        Assert.Equal((300, 200), (AccountManager.BackgroundTexture?.Width, AccountManager.BackgroundTexture?.Height));
        // The middle of the slider is expected to give Theme.Accent, which the request below
        // carries as hex.
        ColourSlider.Value = 0.5f;
        game.Tap("#SubmitPressed");

        game.Expect("0/3 Selected");
        var sent = game.Network.Last("PUT /v1/labels/").BodyAs<CreateLabelRequestData>();
        Assert.Equal(("Night Owls", Theme.Accent.ToHex()), (sent.labelName, sent.profilePalette));
        Assert.All([sent.profileImage?.data, sent.backgroundImage?.data], Assert.NotNull);
        // Rock, Metal and Folk fill the three places, so Blues is refused. The second tap on Metal
        // frees a place and EDM takes it, which leaves ids 2, 6 and 11.
        game.TapEach("Rock", "Metal", "Folk", "Blues", "Metal", "EDM", "#SubmitGenresPressed");
        game.Until(() => GenreUI.instance.IsFadingOut);
        // Pressed while the genre page is fading out, when going back must no longer be possible;
        // the gift still has to follow.
        game.Press(Key.Escape);

        game.Expect("WELCOME GIFT", "+1000");
        Assert.Equal([2, 6, 11], game.Network.Last("/genre/assign").BodyAs<GenreSubmitData>().genreIds);
        game.Absent("The Weekly Tournament");
        game.Tap("CLAIM");
        game.Expect("1,000", $"{game.Api.Player.FirstLabel?.draftTickets}");
        game.Expect("The Weekly Tournament");
        game.Press(Key.Escape);
        game.Until(() => UIManager.TopActiveScreen() == UIManager.instance[UIManager.Screens.CONTESTS]);
        Assert.False(LoginUI.instance.Active);

        // Skip counts in hours, so this moves the clock on by a day before the restart and the
        // daily reward becomes due.
        game.Skip(24);
        game.Restart();
        game.SkipIntro().Tap("OKAY");
        game.Expect("DAY 1", "CLAIM");
    }

    [Fact]
    public void A_step_whose_reply_was_lost_can_be_sent_again()
    {
        game.Network.LoseReply("POST /v1/labels/").Once();
        game.Network.LoseReply("/genre/assign").Once();
        WizardScenes.Name(game);
        game.Fill("#labelNameInput", "Night Owls");
        // The first press ends in a dialog because the reply is lost. The second sends the same
        // name again and must lead on.
        game.TapEach("#ContinuePressed", "#DialogAccept", "#ContinuePressed");
        game.Expect("STEP 3 OF 3");
        game.TapEach("Rock", "Folk", "EDM", "#SubmitGenresPressed", "#DialogAccept", "#SubmitGenresPressed");

        game.Expect("WELCOME GIFT");
        Assert.Equal(GenreUI.NUM_PICKS, game.Api.Player.selectedGenres.Length);
    }

    [Fact]
    public void Going_back_keeps_the_name_and_a_second_press_does_not_lose_the_page()
    {
        WizardScenes.Genres(game);
        game.Press(Key.Escape);
        game.Expect("STEP 2 OF 3");
        game.Press(Key.Escape);
        // The long wait gives a page that is still on its way in or out time to finish, so a wrong
        // page showing up late would be caught.
        game.Wait(4);
        game.Expect("STEP 1 OF 3", "Name your label");
        game.Absent("Make it yours");

        // The pictures were already submitted, so continuing from the name goes straight to step 3
        // instead of stopping at step 2.
        game.Tap("#ContinuePressed");
        game.Expect("STEP 3 OF 3", "Hip-Hop");
        Assert.Equal("Velvet Static", game.Network.Last("PUT /v1/labels/").BodyAs<CreateLabelRequestData>().labelName);
    }

    [Fact]
    public void A_name_corrected_on_the_way_back_from_the_pictures_leads_on_to_the_genres_and_keeps_the_picture_and_colour()
    {
        WizardScenes.Pictures(game);
        PickPicture("#ProfilePicPressed");
        game.Tap("#CropConfirmed");
        game.Until(() => game.CanTap("#SubmitPressed"));
        ColourSlider.Value = 0.8123f;
        // Read back from AccountManager rather than computed, so the test does not depend on how a
        // slider position maps to a colour.
        var chosen = AccountManager.UserColor;
        game.Press(Key.Escape);
        game.Expect("STEP 1 OF 3");
        // The label exists by now, so the new name has to reach it as an update that also carries
        // the picture and colour chosen on the step left behind.
        game.Fill("#labelNameInput", "Velvet Statics");
        game.Tap("#ContinuePressed");
        game.Expect("STEP 3 OF 3", "Hip-Hop");
        Assert.Equal(("Velvet Statics", chosen.ToHex()), (game.Api.Player.FirstLabel?.labelName, game.Api.Player.FirstLabel?.profilePalette));
        Assert.NotNull(game.Network.Last("PUT /v1/labels/").BodyAs<CreateLabelRequestData>().profileImage?.data);

        game.Press(Key.Escape);
        game.Expect("STEP 2 OF 3", "Velvet Statics");
        Assert.Equal(chosen, AccountManager.UserColor);
    }

    [Fact]
    public void A_step_whose_answer_was_lost_can_be_sent_again()
    {
        WizardScenes.Name(game);
        game.Fill("#labelNameInput", "Velvet Static");
        // Posting the label directly and then dropping the wizard's own request leaves the player
        // with a label the wizard has had no answer about. The second press has to cope with a
        // label that already exists. The genres below are arranged in the same way.
        game.Api.Post("/v1/labels/", new CreateLabelRequestData { labelName = "Velvet Static" });
        game.Network.Drop("POST /v1/labels/").Once();
        game.TapEach("#ContinuePressed", "Ok", "#ContinuePressed", "Rock", "Folk", "EDM");

        game.Api.Post("/v1/genre/assign/genres", new GenreSubmitData { genreIds = [2, 6, 11] });
        game.Network.Drop("/genre/assign").Once();
        game.TapEach("#SubmitGenresPressed", "Ok", "#SubmitGenresPressed");
        game.Expect("WELCOME GIFT");
        Assert.Equal(GenreUI.NUM_PICKS, game.Api.Player.selectedGenres.Length);
    }

    [Fact]
    public void A_player_without_genres_resumes_at_the_last_step_and_can_retry_its_list()
    {
        // A label without genres is the state of a player who stopped before the last step, so
        // signing in must resume there.
        game.Api.SignUp().Post("/v1/labels/", new CreateLabelRequestData { labelName = "Half Done", profilePalette = "6C47FF" });
        game.Network.Drop("/genre/fetch/all").Once();
        game.StartSignedIn();
        game.Expect(APIManager.ConnectionError);
        game.TapEach("Ok", "TRY AGAIN");
        game.Expect("STEP 3 OF 3", "Country");

        game.Press(Key.Escape);
        game.Expect("STEP 2 OF 3");
        // The position is worked out from the stored palette, since nobody has touched the slider
        // in this session.
        Assert.Equal(0.5f, ColourSlider.Value);
    }

    [Fact]
    public void A_list_without_genres_is_reported_and_can_be_asked_for_again()
    {
        // The reply arrives and parses but holds no genres, which has to be handled like a lost
        // connection and not shown as an empty list.
        game.Network.Replace("/genre/fetch/all", "{}").Once();
        WizardScenes.Genres(game);
        game.Expect(APIManager.ConnectionError);
        game.TapEach("Ok", "TRY AGAIN");
        game.Expect("Country", "0/3 Selected");
        Assert.False(UIManager.instance.loadingScreen.Active);
    }

    [Fact]
    public void Changing_genres_reports_a_failure_and_then_sends_only_the_changes()
    {
        WizardScenes.GenresPopup(game);
        game.Network.Fail("/genre/assign").Once();
        game.TapEach("Rock", "Blues", "#SubmitGenresStandalonePressed");
        game.Expect(Network.FailureMessage);
        // Nothing is picked again after the failure, so the popup must have kept the selection.
        // Rock (2) goes and Blues (10) comes, which turns 1, 2, 3 into 1, 3, 10.
        game.TapEach("Ok", "#SubmitGenresStandalonePressed");
        game.ExpectGone("Pick your sound");
        Assert.Equal([1, 3, 10], AccountManager.SelectedGenreIds.Order());
    }

    [Fact]
    public void A_player_with_four_genres_must_drop_one_before_continuing()
    {
        // One genre more than the three allowed, so the button stays disabled until one is
        // dropped.
        game.Api.SignUp().FoundLabel(genres: [1, 2, 3, 4]);
        WizardScenes.GenresPopup(game);
        game.Expect("CONTINUE");
        Assert.False(game.Find<Button>("#SubmitGenresStandalonePressed").Interactable);

        // The second argument limits the search to the genre popup, so the same word elsewhere on
        // the screen is not tapped.
        game.Tap("Metal", UIManager.instance[UIManager.Popups.GENRE]);
        game.Tap("#SubmitGenresStandalonePressed");
        game.ExpectGone("Pick your sound");
        Assert.Equal([1, 2, 3], AccountManager.SelectedGenreIds.Order());
    }

    [Fact]
    public void The_age_prompt_needs_both_answers_and_pays_only_when_they_are_accepted()
    {
        WizardScenes.AgePrompt(game);
        // Taken before anything is sent, because the reward is checked as a rise of 100 over it.
        var balance = APIManager.currentLabel?.royalties;
        game.TapEach("#sex", "Female");
        game.Wait(0.5f);
        Assert.False(game.Find<Button>("REDEEM").Interactable);

        game.Network.Drop("/update/asl").Once();
        game.TapEach("#datePicker", "Done", "REDEEM", "Ok");
        // A failed request must not mark the prompt as seen, or the player could not redeem on a
        // second try.
        Assert.False(Saved.HasSeenASL.Load());
        game.Tap("REDEEM");
        game.Expect($"{balance + 100:N0}");
        Assert.True(Saved.HasSeenASL.Load());
        Assert.Equal("Female", game.Api.Player.sex);
    }

    [Theory]
    [InlineData(EditImageScreen.EditType.PROFILE, true, true, true)]
    [InlineData(EditImageScreen.EditType.BACKGROUND, true, true, false)]
    [InlineData(EditImageScreen.EditType.LEAGUE, false, false, false)]
    public void The_picture_editor_offers_what_suits_the_picture(EditImageScreen.EditType type, bool editable, bool replaces, bool crops)
    {
        game.StartSignedIn();
        List<Texture> results = [];
        UIManager.ShowImageEdit(Photo(), type, editable, results.Add);
        game.Step();
        Assert.Equal((replaces, crops), (game.Sees("REPLACE"), game.Sees("CROP")));
        if (!crops)
            return;

        game.Tap("#CropPressed");
        game.Wait(0.5f);
        // Escape must leave only the crop view. The editor stays open for the second crop, and the
        // abandoned one adds nothing to the results.
        game.Press(Key.Escape);
        game.TapEach("#CropPressed", "#CropConfirmed");
        game.Wait(0.5f);
        // The 300 by 200 photo comes back once, with equal sides.
        Assert.Equal(Assert.Single(results).Height, results[0].Width);
    }

    [Fact]
    public void Replacing_a_portrait_asks_for_a_portrait()
    {
        game.StartSignedIn().TapEach("Label", "#ProfilePicPressed", "REPLACE");
        game.Expect("Choose your profile pic.");
    }

    [Fact]
    public void The_tutorial_text_lists_the_genres_in_their_colours()
    {
        game.StartSignedIn();
        var text = Kit.Body("You like [GENRES].");
        UIManager.instance.Add(text.Attach(new GenreTutorialPopup(text)));
        // PlainText leaves out the colour tags that Value still contains, so wording and markup
        // are checked separately.
        Assert.Equal("You like Pop, Rock and Alternative.", text.PlainText);
        Assert.Contains($"<color=#{GenreStyleLibrary.StyleOf(2).titleColor.ToHex()}>Rock", text.Value);
    }

    /// <summary>
    /// A single known id gets its own look. Two ids, an id outside the known ones (15 or -1) and an
    /// empty list fall back to DEFAULT.
    /// </summary>
    [Theory]
    [InlineData(GenreStyle.GenreID.ROCK, 2)]
    [InlineData(GenreStyle.GenreID.DEFAULT, 2, 3)]
    [InlineData(GenreStyle.GenreID.DEFAULT, 15)]
    [InlineData(GenreStyle.GenreID.DEFAULT, -1)]
    [InlineData(GenreStyle.GenreID.DEFAULT)]
    public void Only_one_known_genre_has_a_look_of_its_own(GenreStyle.GenreID look, params int[] ids) =>
        Assert.Equal(look, GenreStyleLibrary.StyleOf([.. ids.Select(id => new GenreContainerData { genre = new() { id = id } })]).genre);

    /// <summary>
    /// The sides differ on purpose: a square crop can then be told from an untouched picture by its
    /// size alone.
    /// </summary>
    static Texture Photo() => Texture.Render(300, 200, canvas => canvas.Clear(Theme.Highlight));

    /// <summary>
    /// Writes a photo into the game's data folder, taps the button that asks for a picture and then
    /// drops the file. It returns once the crop can be confirmed, so the caller must confirm or
    /// cancel before going on.
    /// </summary>
    void PickPicture(string button)
    {
        var path = Path.Combine(game.DataFolder, "photo.png");
        File.WriteAllBytes(path, Photo().EncodePng());
        game.Tap(button);
        game.DropFile(path);
        game.Expect("#CropConfirmed");
    }
}
