namespace Tunebrix.Game;

// The panel that rises over the film, and the groups of buttons that take turns on it.
partial class LoginUI
{
    const float OptionsTravel = 50;
    const float EntranceTime = 0.5f;

    /// <summary>While the intro plays the panel stays down, unless the wizard needs it.</summary>
    public bool forcePanelStateOff = true;

    /// <summary>How much of the panel shows in each <see cref="LoginPanelState"/>.</summary>
    readonly float[] panelHeights = [0, 192, 416, 416, Stage.Size.Y];

    Tween? panelMotion;

    /// <summary>How far the panel has risen.</summary>
    public enum LoginPanelState
    {
        OFF,
        INITIAL,
        SECONDARY,
        EXTENDED,
        FULL,
    }

    /// <summary>The groups of buttons on the panel.</summary>
    public enum LoginOptionGroups
    {
        INITIAL_OPTIONS,
        LOGIN,
        SIGNUP,
        EMAIL_LOGIN,
        PHONE_LOGIN,
    }

    public LoginOptionGroups CurrentOptionsIndex
    {
        get;
        private set => (field, backButton.Active) = (value, value != LoginOptionGroups.INITIAL_OPTIONS);
    }

    /// <summary>The panel's state as a number, which lies between two states while it moves.</summary>
    public float panelPosition { get; private set; }

    public void SetPanelState(LoginPanelState to, float time)
    {
        if (to == LoginPanelState.FULL)
        {
            forcePanelStateOff = false;
            onboardingUI.KillTweens();
            onboardingUI.FadeTo(0, time).Then(() => onboardingUI.Active = false);
        }
        else if (panelPosition == (float)LoginPanelState.FULL)
        {
            onboardingUI.KillTweens();
            onboardingUI.FadeTo(1, time).Then(() => onboardingUI.Active = true);
        }

        var target = (float)(forcePanelStateOff ? LoginPanelState.OFF : to);
        panelMotion?.Kill();
        if (time == 0)
            PosePanel(target);
        else
            panelMotion = this.Animate(panelPosition, target, time, PosePanel);
    }

    /// <summary>Brings a form in from below, makes the extended panel as high as it, and puts the caret into its first field.</summary>
    public void PresentForm(Node form)
    {
        (form.Y, form.Alpha) = (-OptionsTravel, 0);
        form.MoveYTo(0, SlideTime);
        form.FadeTo(1, SlideTime);
        this.Animate(panelHeights[(int)LoginPanelState.EXTENDED], form.Measure(Stage.Size.X).Y, SlideTime, height =>
        {
            panelHeights[(int)LoginPanelState.EXTENDED] = height;
            PosePanel(panelPosition);
        });
        Stage.Input.Focus(form.Children.OfType<TextField>().First(input => input.Active));
    }

    /// <summary>Puts the film away, for when the screen hosts a form for a player who is in the game already.</summary>
    public void ForceHideVideo()
    {
        onboardingUI.KillTweens();
        (onboardingUI.Active, stillLogo.Active, forcePanelStateOff) = (false, true, false);
    }

    /// <summary>Raises the panel, unless it would be empty because an automatic sign-in is under way.</summary>
    public void IntroEnded()
    {
        forcePanelStateOff = false;
        if (loginOptions.ActiveInScene)
            SetPanelState(LoginPanelState.INITIAL, EntranceTime);
    }

    public void ShowLoginOptionImmediate(LoginOptionGroups group)
    {
        CurrentOptionsIndex = group;
        foreach (var options in loginOptionGroups)
        {
            options.KillTweens();
            (options.Active, options.BlocksPointer, options.Alpha, options.Y) = (options == Group(group), true, 1, 0);
        }
    }

    public void ShowLoginOptionAnimated(LoginOptionGroups group)
    {
        var travel = CurrentOptionsIndex < group ? OptionsTravel : -OptionsTravel;
        var old = Group(CurrentOptionsIndex);
        old.KillTweens();
        old.BlocksPointer = false;
        old.MoveYTo(travel, SlideTime);
        old.FadeTo(0, SlideTime / 2).Then(() => old.Active = false);

        var next = HoldBack(Group(group), -travel);
        next.MoveYTo(0, SlideTime);
        next.FadeTo(1, SlideTime / 2).After(SlideTime / 2);
        CurrentOptionsIndex = group;
    }

    /// <summary>The first buttons come in as soon as the intro is over.</summary>
    public void ShowInitialOptionsFadeIn()
    {
        ShowLoginOptionImmediate(LoginOptionGroups.INITIAL_OPTIONS);
        var options = HoldBack(Group(LoginOptionGroups.INITIAL_OPTIONS), -OptionsTravel);
        onboardingUI.splashController.FinishedStartCallback(() =>
        {
            options.MoveYTo(0, EntranceTime);
            options.FadeTo(1, EntranceTime);
        });
    }

    static Node HoldBack(Node options, float y)
    {
        options.KillTweens();
        (options.Active, options.BlocksPointer, options.Alpha, options.Y) = (true, true, 0, y);
        return options;
    }

    Node Group(LoginOptionGroups group) => loginOptionGroups[(int)group];

    void ResetPanel()
    {
        panelMotion?.Kill();
        PosePanel((float)LoginPanelState.OFF);
        onboardingUI.KillTweens();
        (onboardingUI.Active, onboardingUI.Alpha, stillLogo.Active) = (true, 1, false);
    }

    void PosePanel(float position)
    {
        panelPosition = position;
        var below = Math.Min((int)position, panelHeights.Length - 2);
        var height = float.Lerp(panelHeights[below], panelHeights[below + 1], position - below);
        var room = Stage.Size.Y - height;
        (bottomPanel.Y, bottomPanel.Corners) = (-room, new Corners(Math.Min(Theme.SheetRadius, room), 0));
        stillLogo.Y = height / 2;
        onboardingUI.FitInto(room);
    }
}
