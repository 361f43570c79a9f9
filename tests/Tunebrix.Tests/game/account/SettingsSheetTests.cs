/*
 * Opens the settings sheet of a signed-in player and follows its rows to where they lead: web
 * pages, documents, the forms for name, password and genres, logging out, and leaving or deleting
 * a league. Most tests begin with OpenSettings, which also starts the game, while others call
 * ShowSettings themselves to choose the league, the admin flag and the id. Results are read from
 * the screen, from Saved values and from the recorded requests.
 */
namespace Tunebrix.Tests;

public sealed class SettingsSheetTests : IDisposable
{
    readonly Driver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_rows_open_the_site_the_documents_and_the_mail_program()
    {
        // The config has to be set before OpenSettings, because that starts the game.
        game.Config = new GameConfig { Version = "6.2.0" };
        OpenSettings();

        // Each page opens over the sheet and must be closed before the next row can be tapped. The
        // mail row comes last and has no browser to close.
        game.TapEach("How to Play", "#CloseBrowser", "Terms of Service", "#CloseBrowser", "Privacy Policy", "#CloseBrowser", "Contact Us");
        Assert.Equal(
            ["/how-to-play/", "/tou/", "/privacy/", "mailto:support@tunebrix.example"],
            game.DesktopDevices.OpenedAddresses.Select(address => address.Replace(GameConfig.Current.WebPage(""), "")));

        game.Tap("About");
        // The closing year comes from the game's own clock, so the test does not depend on the
        // date it is run.
        game.Expect("6.2.0 (review) (no analytics)", $"2016-{game.Clock.GetLocalNow().Year}");
        game.TapEach("#CloseDocument", "Marketplace Policy");
        game.Expect("no cash value");
        // Enter closes the document only. The sheet is still there and needs its own button.
        game.Press(Key.Enter);
        game.ExpectGone("no cash value");
        game.Tap("#CloseSheet");
        game.ExpectGone("Log Out");
    }

    [Fact]
    public void Logging_out_forgets_the_session()
    {
        OpenSettings();
        game.Tap("Log Out");
        game.Step(2);
        game.SkipIntro().Expect("SIGN UP");
        Assert.False(Saved.Token.Exists);
    }

    [Fact]
    public void A_player_renames_their_label_and_is_back_in_the_game()
    {
        OpenSettings();
        game.Tap("Change Label Name");
        game.Fill("#labelNameInput", "Second Wind");
        // Tapping "Label" right after the update works only if the sheet and the form no longer
        // cover the tabs.
        game.TapEach("UPDATE", "Label");

        game.Expect("Second Wind");
        Assert.Equal("Second Wind", game.Api.Player.FirstLabel?.labelName);
    }

    [Fact]
    public void A_player_changes_their_password_and_is_back_in_the_game()
    {
        OpenSettings();
        game.Tap("Update Password");
        game.Fill("#currentPassword", ApiClient.Password);
        game.Fill("#password_login", "downbeat-7");
        game.Fill("#passwordConfirm", "downbeat-7");
        game.Tap("#UpdatePasswordPressed");
        // The success message lies over the game until it is accepted, and only then can
        // "Rankings" be reached.
        game.Tap("#DialogAccept");

        game.Until(() => game.CanTap("Rankings"));
        Assert.Equal(200, game.Network.Last("PUT /v1/users/update/player/").Status);
    }

    [Fact]
    public void Changed_genres_show_on_the_sheet()
    {
        OpenSettings();
        game.Tap("#EditGenresPressed");
        // Genre names also stand on the sheet as chips, so the search is limited to the genre
        // popup. Tapping Rock drops it, and tapping Metal adds it.
        game.Tap("Rock", UIManager.instance[UIManager.Popups.GENRE]);
        game.Tap("Metal", UIManager.instance[UIManager.Popups.GENRE]);
        game.TapEach("#SubmitGenresStandalonePressed", "#SettingsPressed");

        var chips = UIManager.instance.settingsPopup.Descendants<Text>().Select(text => text.Value).ToList();
        Assert.Contains("Metal", chips);
        Assert.DoesNotContain("Rock", chips);
    }

    [Fact]
    public void Rows_that_do_not_apply_are_left_out()
    {
        // The saved Google token has to exist before the start, so that the player counts as
        // signed in through a service and has no password row. No league is passed either, which
        // leaves nothing to edit.
        game.StartSignedIn(arrange: () => Saved.GoogleToken.Save(1));
        UIManager.ShowSettings(null, isAdmin: false, id: 5);

        game.Expect("Log Out");
        Assert.All(["Update Password", "Change Label Name", "Edit League", "Switch Server"], game.Absent);
    }

    [Fact]
    public void A_player_without_an_email_address_has_no_password_to_change()
    {
        game.StartSignedIn();
        APIManager.currentUser?.email = null;
        UIManager.ShowSettings(null, isAdmin: false, id: 5);

        game.Expect("Log Out");
        game.Absent("Update Password");
    }

    /// <summary>
    /// Status 0 stands for no answer at all. The message is both what the reply carries and what
    /// the screen must show, with null for a success. A failed deletion keeps the sheet open, while
    /// leaving closes it even on failure.
    /// </summary>
    [Theory]
    [InlineData(true, 200, null, false)]
    [InlineData(true, 403, "Not yours.", true)]
    [InlineData(true, 0, APIManager.ConnectionError, true)]
    [InlineData(false, 200, null, false)]
    [InlineData(false, 0, APIManager.ConnectionError, false)]
    public void Deleting_or_leaving_a_league_asks_first_and_reports_a_failure(bool admin, int status, string? message, bool sheetStays)
    {
        game.StartSignedIn();
        // Leaving names the player's own label in the path, so this can only be put together after
        // signing in.
        var request = admin ? "DELETE /v1/leagues/9" : $"DELETE /v1/leagues/9/{APIManager.currentLabel?.id}";
        game.Network.Replace(request, new ServerError { message = message }, status);
        UIManager.ShowSettings(new UserLeagueData { league = new LeagueData { id = 9 } }, admin, -1);

        // The row is tapped twice, first to cancel and then to confirm. The single recorded
        // request proves that cancelling sent nothing.
        game.TapEach(admin ? "Delete League" : "Leave League", "Cancel", "#LogoutPressed", "OK");
        game.Wait(1);

        Assert.Single(game.Network.Sent(request));
        // On success there is no message to look for, so the general error title is sought instead
        // and must be missing.
        Assert.Equal(message is not null, game.Sees(message ?? APIManager.ServerErrorTitle));
        Assert.Equal(sheetStays, UIManager.instance.settingsPopup.Active);
        Assert.False(UIManager.instance.loadingScreen.Active);
    }

    [Fact]
    public void The_privacy_notice_shows_to_a_returning_player_until_it_is_accepted()
    {
        // An older saved version marks the player as returning, and the missing consent makes the
        // notice appear. Both have to be in place before the game starts.
        game.StartSignedIn(arrange: () =>
        {
            Saved.Version.Save("0.9");
            Saved.PrivacyDialogAccepted.Delete();
        });
        game.Tap("OKAY");

        // Saved values outlive the restart, so the consent given by tapping "OKAY" must keep the
        // notice away.
        game.Restart();
        game.SkipIntro().Absent("Your Privacy");
    }

    /// <summary>
    /// Starts the game and signs in too, so config has to be arranged before this call.
    /// </summary>
    void OpenSettings() => game.StartSignedIn().TapEach("Label", "#SettingsPressed");
}
