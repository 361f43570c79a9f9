/*
 * Opens the popup for a single contest, a group or the first-contest form, fills in its header and
 * tiles, and handles its timer, keys and teardown. Every Show overload that has something to show
 * reaches InitializeUI, real contests by way of ShowContest. The rest of a group waits in
 * groupData, from which the picking code takes the next contest after an accepted entry. Cleanup
 * sets data to null, which is how replies that arrive late find that their contest is gone.
 */
namespace Tunebrix.Game;

/// <summary>The screen on which a player listens to a contest's songs, picks as many as it asks for, and enters it.</summary>
public sealed partial class ContestPopupUI : UIBase
{
    const float DoneButtonDelay = 0.5f;

    ContestDetailsData? data;

    /// <summary>The contests of a group that are still to be entered after the one on show.</summary>
    Queue<ContestDetailsData> groupData = [];

    bool isFirstContest;
    TimeSpan? shownTimeLeft;

    /// <summary>Raised when the player has made the pick of the first-contest form.</summary>
    public event Action? FirstContestDone;

    public void Show(ContestDetailsData c) => Show([c]);

    public void Show(ContestDetailsData[] group)
    {
        // A new queue replaces whatever an earlier group left. Of three contests the first is
        // shown and two stay queued; an empty group opens nothing.
        groupData = new Queue<ContestDetailsData>(group);
        if (groupData.TryDequeue(out var first))
            ShowContest(first);
    }

    public void Show(ContestData c)
    {
        if (c.contest is { } contest)
            Show(contest);
    }

    /// <summary>One pick that is sent nowhere; the preview waits for the tutorial.</summary>
    public void Show(FirstContestData c)
    {
        // Contests left over from an earlier group must not follow the first-contest form.
        groupData.Clear();
        InitializeUI(new ContestDetailsData { humanName = "Your First Challenge", contestSongs = c.songs.AsContestSongs() }, first: true);
        TutorialManager.instance.HandleChallengeTutorial(PlayPressed);
    }

    public override void BackPressed()
    {
        // A change of the main screen comes here too, and that closes everything.
        if (lockinConfirmPanel.Active && Stage.Input.WasPressed(Key.Escape))
            LockInCancelPressed();
        else
            base.BackPressed();
    }

    /// <summary>
    /// Stops the preview as the popup starts to go, not once it has gone.
    /// </summary>
    public override void HideBegin() => AudioManager.StopStream();

    public override void HideEnd()
    {
        Cleanup();
        base.HideEnd();
        GameManager.HandleASLPrompt();
    }

    public override void Cleanup()
    {
        base.Cleanup();
        songButtonParent.DestroyChildren();
        selectedSongParent.DestroyChildren();
        (data, songButtons) = (null, []);
        Array.ForEach([selectedAlbumArt, confirmPickAlbumArt, contestImage], picture => picture.Unload());
    }

    public void ClosePressed() => Hide();

    /// <summary>
    /// Passes on the large cover as it is now, whereas FullStreamPressed shares the song without a
    /// picture.
    /// </summary>
    public void SharePressed() => Share(selectedAlbumArt.Texture);

    public void FullStreamPressed() => Share(null);

    public void AnimateDoneButton() => doneButtonAnim.SetTrigger(ActivateTrigger);

    public void UpdateDurationText()
    {
        // Fractions of a second are cut off, so 59.9 and 59.2 both give 59 and the text is
        // rewritten only when the shown value changes.
        var left = TimeSpan.FromSeconds((long)ContestManager.GetTimeRemaining(data).TotalSeconds);
        if (left == shownTimeLeft)
            return;
        shownTimeLeft = left;
        // 26 hours and 5 minutes left reads 01:02:05:00, since Hours holds only what remains after
        // whole days.
        timerText.Value = $"{left.Days:00}:{left.Hours:00}:{left.Minutes:00}:{left.Seconds:00}";
    }

    protected override void Update()
    {
        UpdateDurationText();
        UpdatePreview();
        // The timer and preview above keep running under another screen or during a send; only the
        // keys are held back.
        if (UIManager.TopActiveScreen() != this || sending)
            return;
        // O submits with the confirm panel open or closed, while the arrows work only when it is
        // closed, so the song can't change behind it.
        if (Stage.Input.WasPressed(Key.O))
            SubmitPicks();
        else if (!lockinConfirmPanel.Active && Stage.Input.WasPressed(Key.Left))
            LeftArrowPressed();
        else if (!lockinConfirmPanel.Active && Stage.Input.WasPressed(Key.Right))
            RightArrowPressed();
    }

    void ShowContest(ContestDetailsData c)
    {
        InitializeUI(c, first: false);
        AnalyticsHelper.createEvent(TAGS.VIEWED_CONTEST, c.About());
        After(DoneButtonDelay, AnimateDoneButton);
        // Needs the current song that InitializeUI has set.
        PlayPressed();
        UIManager.SubscribeScreen(this);
    }

    /// <summary>
    /// The order matters. The header, the required number of picks and the button caption read data
    /// and isFirstContest, so these are set first. The tiles must exist before the picks are
    /// cleared from them and song 0 becomes current.
    /// </summary>
    void InitializeUI(ContestDetailsData c, bool first)
    {
        base.Show();
        UIManager.AddActiveScreen(this, false);
        (data, isFirstContest) = (c, first);
        ShowHeader(c);
        BuildTiles(c.contestSongs);
        ClearSelectedSongs();
        SetCurrentSong(0);
        TransitionComplete();
        doneButton.Caption = singlePickMode ? "PICK THIS SONG" : "LOCK IN";
        doneButtonAnim.SetTrigger(ResetTrigger);
        // Closes a panel still open from the contest before, as when a group moves on.
        ShowLockInConfirmPanel(false);
    }

    void ShowHeader(ContestDetailsData c)
    {
        (contestName.Value, statusText.Value) = (c.DisplayTitle, c.sponsoredText);
        statusText.Active = !string.IsNullOrEmpty(c.sponsoredText);
        questionText.Value = c.DisplayDescription;
        payoutText.Value = $"{ContestManager.GetRewardDisplayValue(c):N0}";
        (costLabel.Value, costGroup.Active) = ($"-{c.cost:N0}", c.cost != 0);
        (stakes.Active, rulesButton.Active) = (!isFirstContest, c.IsChallenge);
        rulesButton.Initialize(c.resolveType);
        contestImage.LoadCover(c);
        gradient.Gradient = Gradient.Vertical(GenreStyleLibrary.StyleOf(c.contestGenres).flatDetailsColor.WithAlpha(0.75f), Theme.Ink);
        // Fills the timer at once instead of leaving it to the next Update.
        UpdateDurationText();
    }

    void Share(Texture? cover)
    {
        // Without a current song there is nothing to share and the press does nothing.
        if (highlightedSong is { } song)
            UIManager.ShowSharePopup(song, cover);
    }
}
