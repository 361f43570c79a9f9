/*
 * Loads the genres, shows them as tiles and submits the picks once there are three. Showing the
 * picker calls LoadGenres; its reply leads either to Setup, which rebuilds the tiles and fades
 * them in, or to the failure message with its retry. After that, GenrePressed keeps pickData and
 * the tiles' highlights in step. The wizard and the popup share all this and part only on
 * submitting.
 */
namespace Tunebrix.Game;

/// <summary>Picks the three favourite genres: as the wizard's last step or, when <paramref name="standalone"/>, as a popup.</summary>
public sealed partial class GenreUI(bool standalone) : UIBase
{
    public const int NUM_PICKS = 3;

    const float FadeInTime = 0.5f;
    const float FadeOutTime = 0.25f;
    const float PageTurnTime = 0.5f;

    readonly List<GenreData> pickData = [];
    /// <summary>
    /// The latest fade of the list. It is killed before another starts, so two never work on the
    /// same alpha.
    /// </summary>
    Tween? fade;

    /// <summary>The wizard's picker.</summary>
    public static GenreUI instance => AccountCreationUI.instance.genreUI;

    /// <summary>The chosen genres, in the order chosen.</summary>
    public IReadOnlyList<GenreData> PickData => pickData;

    public int[] PickedIds => [.. pickData.Select(genre => genre.id)];

    /// <summary>
    /// Fade blocks input as soon as the target is 0, so a running fade without input is one going
    /// out.
    /// </summary>
    public bool IsFadingOut => fade is { IsRunning: true } && !fader.Interactable;

    public override void ShowBegin()
    {
        base.ShowBegin();
        LoadGenres();
        // Taken back in HideBegin, which must pass the same method.
        UIManager.SubscribeShowScreen(Hide);
    }

    public override void HideBegin()
    {
        UIManager.UnsubscribeShowScreen(Hide);
        FadeOut();
    }

    public void LoadGenres()
    {
        // An earlier fade would otherwise go on changing the alpha that is set to 0 next.
        fade?.Kill();
        (fader.Alpha, continueButton.Interactable, spinner.Active, failure.Active) = (0, false, true, false);
        APIManager.GetAllGenres(GenresReceivedCallback);
    }

    public void Setup(GenreData[] genres)
    {
        // Saved genres replace the picks only if there is at least one; otherwise picks made
        // before a reload stay.
        if (APIManager.currentUser is { selectedGenres: [_, ..] selected })
        {
            pickData.Clear();
            pickData.AddRange(selected.Select(entry => entry.genre).OfType<GenreData>());
        }

        // A pick without a button could never be taken back.
        pickData.RemoveAll(pick => genres.All(genre => genre.id != pick.id));
        content.DestroyChildren();
        // Tiles are new after each load, so their highlight is restored from the picks, without
        // animation.
        foreach (var genre in genres)
            content.Add(new GenreButton(genre, this)).Highlight(PickedIds.Contains(genre.id), showAnimation: false);
        // In the wizard the fade waits half a second for the page to turn.
        Fade(1, FadeInTime).After(standalone ? 0 : PageTurnTime);
        UpdateContinueText();
    }

    public Tween FadeOut() => Fade(0, FadeOutTime);

    public void FinishWizard() => FadeOut().Then(AccountCreationUI.instance.TransitionOut);

    public void GenrePressed(GenreButton b)
    {
        if (b.IsHighlighted)
        {
            b.Highlight(false, showAnimation: true);
            // Matched by id, since a saved pick need not be the same object as the tile's data.
            // With three picks, pressing a fourth tile does nothing until one is taken back.
            pickData.RemoveAll(genre => genre.id == b.Data.id);
        }
        else if (pickData.Count < NUM_PICKS)
        {
            b.Highlight(true, showAnimation: true);
            pickData.Add(b.Data);
        }
        UpdateContinueText();
    }

    public void UpdateContinueText()
    {
        // Two picks read "2/3 Selected".
        continueButton.Caption = pickData.Count < NUM_PICKS ? $"{pickData.Count}/{NUM_PICKS} Selected" : "CONTINUE";
        continueButton.Unlock(pickData.Count == NUM_PICKS);
    }

    public void SubmitGenresPressed()
    {
        UIManager.ShowLoading(true);
        // A player who already has genres updates them and then leaves the wizard; a first choice
        // is recorded for analytics and sent.
        if (APIManager.currentUser is { selectedGenres.Length: > 0 })
        {
            AccountManager.UpdateGenres(PickedIds, null, FinishWizard);
            return;
        }
        AnalyticsHelper.createEvent(TAGS.ONBOARD_SET_GENRES);
        AccountManager.SendGenres(PickedIds);
    }

    public void SubmitGenresStandalonePressed()
    {
        UIManager.ShowLoading(true);
        AccountManager.UpdateGenres(PickedIds, GenresUpdatedCallback, Hide);
    }

    public void ChoosePressed() => Hide();

    Tween Fade(float alpha, float seconds)
    {
        fade?.Kill();
        // Follows the target at once, so tiles cannot be pressed while they fade out.
        fader.Interactable = alpha > 0;
        return fade = fader.FadeTo(alpha, seconds);
    }

    void GenresReceivedCallback(Reply<GenreRequestData> reply)
    {
        UIManager.ShowLoading(false);
        UIManager.InputEnabled = true;
        // A list without genres could never be completed, so it counts as no reply, and the page offers to ask again.
        var genres = reply.Data?.genres ?? [];
        (spinner.Active, failure.Active) = (false, genres.Length == 0);
        if (genres.Length == 0)
        {
            reply.ReportStatus();
            return;
        }
        Log.Info("Genres returned: " + reply.TextWithoutSecrets);
        Setup(genres);
    }

    void GenresUpdatedCallback(Reply reply)
    {
        if (reply.IsSuccess)
        {
            // The loading screen stays up until the profile has been fetched again. After a
            // failure the picker stays open with its picks.
            AccountManager.RefreshUserInfo(UserProfileRefreshCallback);
            return;
        }
        UIManager.ShowLoading(false);
        reply.ReportFailure();
    }

    void UserProfileRefreshCallback(Reply reply)
    {
        UIManager.ShowLoading(false);
        Hide();
        UIManager.ShowHomePanelForUser(null);
    }
}
