/*
 * Slides one notification in, holds it for a while and slides it out. ShowEnd starts a timer that
 * Update counts down; the timeout, a tap and a swipe all meet in DismissPanel, which pays out and
 * starts the exit. When the fade ends, NotificationManager is told to drop or collect the head of
 * its queue and give the next one its turn.
 */
namespace Tunebrix.Game;

/// <summary>The banner: it shows one notification under the wallet until its time is up, or it is tapped or swiped away.</summary>
public sealed class ContestRewardPanel : UIBase, IDragHandler
{
    const float AUTO_HIDE_DELAY = 3;
    const float FADE_IN_DURATION = 0.5f;
    const float FADE_OUT_DURATION = 1;
    const float HiddenY = 100;
    /// <summary>
    /// Counts toward positive Y only, the side on which HiddenY lies: a travel of 25 dismisses, 24
    /// or -40 does not.
    /// </summary>
    const float DismissDistance = 25;
    const int Coins = 7;
    const float ScatterTime = 0.2f;

    static readonly Vector2 ResultsStart = new(0, 120);

    readonly NotificationElement element = new NotificationElement { DimsWhenDisabled = false }.Pad(12, 16).Shadowed(Theme.FloatingShadow);
    readonly Node slidingPanel = new();
    int rewardValue;
    float autoHideTimer;

    public ContestRewardPanel() => this.Dock(Anchor.Top).Margin(Theme.PageMargin, RoyaltiesDisplay.BarHeight + 4, Theme.PageMargin, 0);

    public void Show(NotificationData d)
    {
        // Ends any running tweens and puts the panel fully in view, so the hidden starting values
        // below have to be set after it.
        ShowBegin();
        rewardValue = d.royalties;
        element.Show(d);
        // For the kinds it knows, element.Show assigns Callback anew, which drops the handler
        // added last time. Adding this one afterwards makes a tap run the kind's action first and
        // then dismiss.
        element.Callback += PanelPressed;

        (slidingPanel.Y, Alpha) = (HiddenY, 0);
        slidingPanel.MoveYTo(0, FADE_IN_DURATION).Then(ShowEnd);
        this.FadeTo(1, FADE_IN_DURATION);
    }

    public void GetContestResultsCallback(Reply reply)
    {
        if (reply.IsSuccess)
            Show(ResultsStart);
    }

    /// <summary>A tournament win is collected even so: its row is the only way back to a prize that is left unclaimed.</summary>
    public void PanelPressed(NotificationElement n) => DismissPanel(collect: n.Data.type == NotificationType.WEEKLY_WIN);

    public void DragPanel(PointerEvent pointer)
    {
        if (pointer.Travel.Y >= DismissDistance)
            DismissPanel(collect: true);
    }

    public override void ShowBegin()
    {
        StopMoving();
        base.ShowBegin();
        (slidingPanel.Y, Alpha, Interactable, BlocksPointer) = (0, 1, true, true);
    }

    public override void ShowEnd()
    {
        base.ShowEnd();
        // Started only when the slide is over, so the banner stays for about 0.5 + 3 seconds in
        // all.
        autoHideTimer = AUTO_HIDE_DELAY;
    }

    /// <summary>The banner stays when popups are told to make way.</summary>
    public override void Hide() { }

    public override void HideEnd()
    {
        base.HideEnd();
        autoHideTimer = 0;
    }

    bool IDragHandler.OnBeginDrag(PointerEvent pointer) => true;

    void IDragHandler.OnDrag(PointerEvent pointer) => DragPanel(pointer);

    void IDragHandler.OnEndDrag(PointerEvent pointer) { }

    protected override Node Build() => slidingPanel.With(element);

    protected override void Update()
    {
        // The first test leaves a stopped timer alone. With 0.01 left and a frame of 0.016 the
        // timer drops below zero and dismisses once; the next frame skips it.
        if (autoHideTimer > 0 && (autoHideTimer -= DeltaTime) <= 0)
            DismissPanel(collect: true);
    }

    /// <summary>Only the first dismissal counts. A notification with a payout is always collected.</summary>
    void DismissPanel(bool collect)
    {
        if (!Interactable)
            return;

        // Turned off before the exit starts, so further taps or drag events during the one-second
        // fade end at the check above. ShowBegin turns both on again.
        Interactable = BlocksPointer = false;
        // Tapping a notification worth 50 passes collect as false, but the visible payout group
        // makes it collected all the same.
        var pays = element.payoutGroup.Active;
        if (pays)
            PayOut(rewardValue);
        AnimateOut(collect || pays);
    }

    void PayOut(int amount)
    {
        Balances.WonEarlier(amount).Fly(element.payoutGroup.WorldPosition, Coins, ScatterTime);
        element.payoutText.SetValue(0, animate: true);
    }

    void AnimateOut(bool collect)
    {
        StopMoving();
        slidingPanel.MoveYTo(HiddenY, FADE_OUT_DURATION).Eased(Ease.InCubic);
        this.FadeTo(0, FADE_OUT_DURATION).Eased(Ease.InQuad).Then(() =>
        {
            // Hiding finishes first, because the dismissal may show the next notification at once.
            HideEnd();
            NotificationManager.DismissCurrentNotification(collect);
        });
    }

    /// <summary>
    /// The fade runs on the panel and the slide on slidingPanel, so the tweens of both have to be
    /// ended.
    /// </summary>
    void StopMoving()
    {
        autoHideTimer = 0;
        KillTweens();
        slidingPanel.KillTweens();
    }
}
