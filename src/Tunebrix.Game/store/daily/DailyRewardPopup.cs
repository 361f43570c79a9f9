namespace Tunebrix.Game;

/// <summary>Shows the daily reward or the welcome gift. It is already granted; claiming only counts the wallet up.</summary>
public sealed partial class DailyRewardPopup(bool welcome) : Modal
{
    const float ROTATE_SPEED = -30;
    const int StreakDays = 5;
    const int RoyaltiesPerIcon = 10;

    Reward? amount;
    Reward? amountPasses;

    public void Setup(int days, int rewardRoyalties, int rewardPasses)
    {
        AccountManager.RefreshUserInfo();
        dayText.Value = $"DAY {days}{(days >= StreakDays ? "+" : "")}";
        amountText.Value = $"+{rewardRoyalties}";
        amount = Balances.Grant(rewardRoyalties, booked: welcome);
        amountPasses = Balances.GrantPasses(rewardPasses, booked: welcome);
        claimButton.Interactable = true;
        calendar.SetStreak(days);
    }

    public override void ShowBegin()
    {
        base.ShowBegin();
        coin.Scale = 0;
        After(Wait.Until(() => LoginUI.instance is { Active: false } or { Alpha: < 0.5f }), Celebrate);
    }

    public void ClaimPressed()
    {
        if (!claimButton.Interactable)
            return;
        claimButton.Interactable = false;
        if (amount is { Amount: > 0 })
            amount.Fly(claimButton.WorldPosition, icons: Math.Max(1, amount.Amount / RoyaltiesPerIcon));
        amountPasses?.StartTotalCountup();
        Hide();
    }

    // However the player closes the popup, the wallet must come to show what the backend holds.
    public override void BackPressed() => ClaimPressed();

    public override void OnOutOfBoundsButtonClick() => ClaimPressed();

    // A change of screen or another popup may push it aside unclaimed.
    public override void HideBegin()
    {
        if (!claimButton.Interactable)
            return;
        claimButton.Interactable = false;
        amount?.StartTotalCountup();
        amountPasses?.StartTotalCountup();
    }

    public override void HideEnd()
    {
        base.HideEnd();
        ContestsMenuUI.ShowWeeklyTutorialOnce();
    }

    protected override void Update() => shineImage.Rotation = (shineImage.Rotation + ROTATE_SPEED * DeltaTime) % 360;

    void Celebrate()
    {
        coin.ScaleTo(1, 0.5f).Eased(Ease.OutBack);
        if (welcome)
            UIManager.instance.confetti.Burst(from: coin.WorldPosition);
        else
            UIManager.instance.confetti.Sparkle(from: coin.WorldPosition);
    }
}
