namespace Tunebrix.Game;

/// <summary>
/// A popup that fades in over a dimmed backdrop of its own. Wherever it was built,
/// it is shown above all that is on screen.
/// </summary>
public class Modal : UIBase
{
    /// <summary>The backdrop rises with the modal, so it reaches this far beyond the top and the bottom.</summary>
    const float BackdropReach = 40;

    public float showDuration = 0.4f;
    public float hideDuration = 0.2f;
    public Vector2 startOffset = new(0, -20);
    public Vector2 overshootOffset = new(0, 1);

    protected readonly Button backdrop = new Button { Quiet = true }.Background(Theme.Dim);

    public Modal() => (Alpha, Floating) = (0, true);

    /// <summary>Raised a frame after the modal is shown.</summary>
    public event Action? OnShow;

    /// <summary>Raised when it starts to fade out.</summary>
    public event Action? OnHide;

    public override void Show() => Show(true);

    public void Show(bool addToActiveScreens)
    {
        base.Show();
        After(Wait.NextFrame, () => OnShow?.Invoke());
        if (addToActiveScreens)
            UIManager.AddActiveScreen(this, false);
    }

    public override void ShowBegin()
    {
        base.ShowBegin();
        Interactable = true;
        AnchoredPosition = showPosition + startOffset;
        this.FadeTo(1, showDuration);
        this.MoveAlong([showPosition + overshootOffset, showPosition], showDuration);
    }

    public override void Hide()
    {
        // A second click during the fade must not claim, buy or send again.
        Interactable = false;
        OnHide?.Invoke();
        HideBegin();
        Leave(this.FadeTo(0, hideDuration)).Then(HideEnd);
    }

    public override void HideEnd()
    {
        Alpha = 0;
        base.HideEnd();
    }

    public virtual void OnOutOfBoundsButtonClick() => Hide();

    /// <summary>Whether Enter closes it, as it answers a dialog: for a modal whose one button only closes it.</summary>
    protected virtual bool EnterCloses => false;

    protected override void Update()
    {
        if (EnterCloses && Interactable && Stage.Input.WasPressed(Key.Enter) && UIManager.TopActiveScreen() == this)
            Hide();
    }

    protected override void Awake()
    {
        base.Awake();
        Insert(0, backdrop.Fill().Margin(0, -BackdropReach).OnPress(OnOutOfBoundsButtonClick));
    }
}
