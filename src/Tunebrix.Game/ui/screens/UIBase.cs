namespace Tunebrix.Game;

/// <summary>
/// A screen, popup or page. It is built inactive, and shows and hides in two steps each: a begin step that starts the animation
/// and an end step for when that is over.
/// </summary>
public class UIBase : Node
{
    public const float SlideTime = 0.25f;

    /// <summary>Runs whenever the back button reaches the screen, until its hide ends.</summary>
    public Action? backPressedCallback;

    /// <summary>Runs once, when the next hide ends.</summary>
    public Action? hideCallback;

    /// <summary>Runs once, when the next show ends.</summary>
    public Action? shownCallback;

    /// <summary>Where the screen rests.</summary>
    protected Vector2 showPosition;

    Tween? leaving;

    public UIBase() => Active = false;

    /// <summary>Whether it is sliding or fading out.</summary>
    public bool IsLeaving => leaving is { IsRunning: true };

    public virtual void Show()
    {
        ShowBegin();
        ShowEnd();
    }

    public virtual void Show(string message) => Show();

    /// <summary>Slides in from an anchored position.</summary>
    public virtual void Show(Vector2 startPosition)
    {
        ShowBegin();
        AnchoredPosition = startPosition;
        this.MoveTo(showPosition, SlideTime).Then(ShowEnd);
    }

    public virtual void ShowBegin()
    {
        if (IsLeaving)
            StopLeaving();
        UIManager.Raise(this);
        Active = true;
    }

    public virtual void ShowEnd()
    {
        UIManager.InputEnabled = true;
        Callbacks.RunOnce(ref shownCallback);
    }

    public virtual void Hide()
    {
        if (!Active)
            return;
        HideBegin();
        HideEnd();
    }

    /// <summary>Slides out to an anchored position.</summary>
    public virtual void Hide(Vector2 endPosition)
    {
        HideBegin();
        Leave(this.MoveTo(endPosition, SlideTime)).Then(HideEnd);
    }

    public virtual void HideBegin() { }

    public virtual void HideEnd()
    {
        StopLeaving();
        Active = false;
        backPressedCallback = null;
        Callbacks.RunOnce(ref hideCallback);

        // The callback may have shown this very screen again, as the popup queue does.
        if (!Active)
            UIManager.RemoveActiveScreen(this);
    }

    public virtual void BackPressed()
    {
        backPressedCallback?.Invoke();
        Hide();
    }

    /// <summary>It has become the top of the navigation stack again.</summary>
    public virtual void RegainFocus() { }

    public virtual void Refresh() { }

    /// <summary>Its tab was tapped while it was on show.</summary>
    public virtual void Reopen() { }

    public virtual void Cleanup() { }

    protected override void Awake() => showPosition = AnchoredPosition;

    /// <summary>Marks the tween that ends a hide, so that it cannot close the screen once that has been shown again.</summary>
    protected Tween Leave(Tween tween)
    {
        leaving?.Kill();
        return leaving = tween;
    }

    void StopLeaving()
    {
        leaving?.Kill();
        AnchoredPosition = showPosition;
    }
}
