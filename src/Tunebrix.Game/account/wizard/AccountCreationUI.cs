namespace Tunebrix.Game;

/// <summary>The wizard that a new player passes before the game. It turns the pages; the replies to their requests tell it when.</summary>
public sealed partial class AccountCreationUI : UIBase
{
    const float IntroVideoDelay = 0.3f;
    const float FadeOutTime = 1;

    Screens currentScreen;
    Screens furthestScreen;

    /// <summary>The pages, in the order in which they are passed.</summary>
    public enum Screens
    {
        INTRO,
        USERNAME_ENTRY,
        LABEL_DETAILS,
        GENRES,
        FIRST_CONTEST,
    }

    public static AccountCreationUI instance => LoginUI.instance.accountCreationScreen;

    /// <summary>The open quick picks, from which a first contest is offered.</summary>
    public ContestDetailsData[] filteredQuickPicks { get; private set; } = [];

    static LabelNameUI LabelNameScreen => LoginUI.instance.labelNameScreen;

    public static void ShowIntro()
    {
        var wizard = Open(Screens.INTRO);
        var picture = APIManager.currentLabel?.profileImage;
        wizard.introProfilePic.Active = picture is not null;
        if (picture is not null)
            wizard.introProfilePic.LoadFullSize(picture);
        wizard.introAnimation.Alpha = 0;
        wizard.Delay(IntroVideoDelay).Then(wizard.PlayIntroVideo);
    }

    /// <summary>A new label is offered a colour at random; a player who comes back to the step finds the one that they chose.</summary>
    public static void ShowLabelCreation()
    {
        var (furthest, palette) = (instance.furthestScreen, APIManager.currentLabel?.profilePalette);
        var colorSlider = Open(Screens.LABEL_DETAILS).labelEdit.colorSlider;
        if (furthest < Screens.LABEL_DETAILS)
            colorSlider.MySlider.Value = Stage.Random.NextSingle();
        else if (furthest > Screens.LABEL_DETAILS && Color.Parse(palette) is { } chosen && chosen.ToHex() != colorSlider.GetColor.ToHex())
            colorSlider.MoveNear(chosen);
        GameManager.AutoLogin = false;
    }

    public static void ShowGenres()
    {
        UIManager.ShowLoading(false);
        Open(Screens.GENRES).genreUI.LoadGenres();
        GameManager.AutoLogin = false;
    }

    public static void ShowContests() => Open(Screens.FIRST_CONTEST);

    /// <summary>The pick popup in place of the quick picks; closing it leads back to the genres.</summary>
    public static void ShowFirstContest(FirstContestData data)
    {
        UIManager.InputEnabled = true;
        ShowGenres();
        instance.firstContestUI.Show(data);
    }

    public static void FirstContestCallback(Reply<FirstContestData> reply)
    {
        if (reply.SucceededOrReported(out var contest))
            ShowFirstContest(contest);
    }

    public override void Show()
    {
        base.Show();
        UIManager.AddActiveScreen(this, false);
        headerFader.Alpha = 1;
        APIManager.GetAllContests(AllContestsCallback, 0);
    }

    public void ShowScreen(Screens s)
    {
        (currentScreen, furthestScreen) = (s, s > furthestScreen ? s : furthestScreen);
        AudioManager.StopStream();
        backButton.Active = s > Screens.USERNAME_ENTRY;
        if (s == Screens.INTRO)
            introAnimator.SetTrigger(IntroTrigger);
        else if (s == Screens.USERNAME_ENTRY)
            PrepareNameEntry();
        else if (s == Screens.LABEL_DETAILS)
            FillInExistingLabelInfo();
        else if (s == Screens.FIRST_CONTEST)
            contestsPage.Setup(filteredQuickPicks);
        stepText.Value = s == Screens.INTRO ? "" : $"STEP {Math.Min((int)s, Steps)} OF {Steps}";
        ShowPage((int)s, animate: true);
    }

    public void FillInExistingLabelInfo()
    {
        if (APIManager.currentLabel is { } label)
            labelEdit.Setup(label);
    }

    public void IntroContinuePressed()
    {
        LoginUI.ShowLabelNameScreen();
        ShowPage((int)Screens.USERNAME_ENTRY, animate: true);
    }

    public void HowToPlayPressed() => WebSite.Open(WebSite.HowToPlay);

    public void ShowIntroPopup(string text) => (popupText.Value, introPopup.Active) = (text, true);

    public void PopupContinuePressed() => introPopup.Active = false;

    public override void BackPressed()
    {
        // A step that has been sent, or is on its way out, cannot be taken back.
        if (UIManager.instance.loadingScreen.Active || genreUI.IsFadingOut || transition.Active)
            return;
        if (currentScreen == Screens.LABEL_DETAILS)
            ShowScreen(Screens.USERNAME_ENTRY);
        else if (currentScreen == Screens.GENRES)
            genreUI.FadeOut().Then(ShowLabelCreation);
        else if (currentScreen == Screens.FIRST_CONTEST)
            ShowGenres();
    }

    public void TransitionOut()
    {
        if (transition.Active)
            return;
        headerFader.FadeTo(0, PageTime);
        (transition.Active, Interactable) = (true, false);
        transition.transitionAnimator.SetTrigger(AccountCreationTransitionEffect.TransitionTrigger);
    }

    /// <summary>Enters the game with an empty wallet, which the welcome gift then fills.</summary>
    public void EndContinuePressed()
    {
        GameManager.AutoLogin = true;

        // The gift is up before the Contests tab opens, which then holds its tutorial back.
        var (wallet, gift) = (UIManager.instance.royaltiesDisplay, UIManager.instance.welcomeRewardPopup);
        gift.Show();

        GameManager.EnterGame(firstTimeEver: true);
        UIManager.ShowUniversalNav(true);
        wallet.SetRoyaltiesAmount(0, false);
        wallet.SetLevelEarnings(0, false);
        wallet.SetPassesAmount(0, false);
        gift.Setup(0, APIManager.currentLabel?.royalties ?? 0, APIManager.currentLabel?.draftTickets ?? 0);

        // The sign-in screen's panel lies behind the wizard, so the two fade as one.
        LoginUI.instance.FadeTo(0, FadeOutTime).Then(() => UIManager.HideScreen(UIManager.Screens.LOGIN));
    }

    protected override void OnDisable() => (currentPage, transition.Active, Interactable) = (NoPage, false, true);

    static AccountCreationUI Open(Screens s)
    {
        instance.Show();
        instance.ShowScreen(s);
        return instance;
    }

    static void PrepareNameEntry()
    {
        LabelNameScreen.Show();
        LabelNameScreen.SetupForEdit(false);
        LabelNameScreen.animatePlaceholder = APIManager.currentLabel is null;
    }

    void PlayIntroVideo()
    {
        introAnimation.Seek(0);
        introAnimation.Play();
        introAnimation.FadeTo(1, SlideTime);
    }

    void AllContestsCallback(Reply<SocialFeedContestsData> reply)
    {
        if (reply.Succeeded(out var data))
            filteredQuickPicks = Array.FindAll(data.quickpicks, pick => pick.IsOpenDuel);
    }
}
