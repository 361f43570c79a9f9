namespace Tunebrix.Game;

/// <summary>
/// The wallet: royalties, Fantasy Passes and level.
/// It only shows what it is told; <see cref="Balances"/> keeps it in step with the backend.
/// </summary>
public sealed partial class RoyaltiesDisplay : Box
{
    const float ANIMATION_DURATION = 1;
    const float LevelDelay = 0.5f;
    const string LevelUpTrigger = "LevelUp";

    int levelValue;
    int totalEarnings;

    /// <summary>Raised with the amount whenever royalties are added as earnings.</summary>
    public event Action<int>? TotalEarningsGainedEvent;

    /// <summary>The balance that the wallet shows, or is counting up to.</summary>
    public int Royalties => royalties.Value;

    public int Passes => passes.Value;

    /// <summary>The total earnings, from which the level follows.</summary>
    public int Earnings => totalEarnings;

    /// <summary>Shows a label's balance and level at once. A level that was about to be celebrated is celebrated now.</summary>
    public void SetFrom(Label label)
    {
        CompleteTweens();
        SetRoyaltiesAmount(label.royalties, false);
        SetLevelEarnings(label.allTimeRoyalties, false);
    }

    public void SetRoyaltiesAmount(int r, bool animate) => royalties.SetValue(r, animate);

    public void SetPassesAmount(int t, bool animate) => passes.SetValue(t, animate);

    public void SetLevelEarnings(int r, bool animate)
    {
        var before = levelValue;
        (totalEarnings, levelValue) = (r, GameManager.GetLevelFromEarnings(r));
        levelValueText.Value = $"{levelValue:N0}";
        if (animate && levelValue > before)
            LevelUp();
    }

    /// <summary>For gifts, purchases and spending, which do not count towards the level.</summary>
    public void AddRoyalties(int r) => AddRoyalties(r, false);

    public void AddRoyalties(int r, bool addToTotalEarnings)
    {
        if (addToTotalEarnings)
            AddEarnings(r, notShown: r);
        else
            royalties.AddValue(r);
    }

    /// <summary>Reports earnings, and counts up the part of them that the wallet does not show yet.</summary>
    public void AddEarnings(int earned, int notShown)
    {
        royalties.AddValue(notShown);
        totalEarnings += notShown;
        AnalyticsHelper.createEvent(TAGS.EARNED_ROYALTIES, new() { royalties = earned, total = totalEarnings });
        this.Delay(LevelDelay).Then(() => SetLevelEarnings(totalEarnings, true));
        TotalEarningsGainedEvent?.Invoke(notShown);
    }

    public void AddPasses(int t) => passes.AddValue(t);

    public void LevelUp()
    {
        levelAnim.SetTrigger(LevelUpTrigger);
        UIManager.instance.confetti.Sparkle(16, imageRect.WorldPosition);
    }

    public void RoyaltiesButtonPressed() => UIManager.ShowPurchaseRoyaltiesPopup();

    public void PassesButtonPressed() => UIManager.ShowPurchasePassesPopup(true);

    public void LevelButtonPressed() => UIManager.instance.HomeButtonPressed();
}
