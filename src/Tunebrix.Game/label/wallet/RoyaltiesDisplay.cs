namespace Tunebrix.Game;

/// <summary>
/// The wallet: royalties, Fantasy Passes and level.
/// It only shows what its callers tell it; the backend holds the real balance.
/// </summary>
public sealed partial class RoyaltiesDisplay : Box
{
    const float ANIMATION_DURATION = 1;
    const float LevelDelay = 0.5f;
    const float ScatterTime = 0.5f;
    const string LevelUpTrigger = "LevelUp";

    /// <summary>What the icons now flying will add.</summary>
    readonly List<Action> underWay = [];

    int levelValue;
    int totalEarnings;

    /// <summary>Raised with the amount whenever royalties are added as earnings.</summary>
    public event Action<int>? TotalEarningsGainedEvent;

    /// <summary>The balance that the wallet shows, or is counting up to.</summary>
    public int Royalties => royalties.Value;

    public int Passes => passes.Value;

    /// <summary>Shows a label's balance and level at once. They hold the rewards still under way, which add nothing later.</summary>
    public void SetFrom(Label label)
    {
        LandRewards();
        SetRoyaltiesAmount(label.royalties, false);
        SetLevelEarnings(label.allTimeRoyalties, false);
    }

    /// <summary>For a wallet that takes the place of another, also of one to which passes are still flying.</summary>
    public void TakePassesFrom(RoyaltiesDisplay other)
    {
        other.LandRewards();
        SetPassesAmount(other.Passes, false);
    }

    /// <summary>The amount holds what is still flying to the wallet, which adds nothing later.</summary>
    public void SetRoyaltiesAmount(int r, bool animate)
    {
        LandIcons();
        royalties.SetValue(r, animate);
    }

    /// <inheritdoc cref="SetRoyaltiesAmount"/>
    public void SetPassesAmount(int t, bool animate)
    {
        LandIcons();
        passes.SetValue(t, animate);
    }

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
        royalties.AddValue(r);
        if (addToTotalEarnings)
            CountEarnings(r, uncounted: r);
    }

    /// <summary>
    /// For winnings that the player's record already holds. The wallet may have been set from that record since they were paid,
    /// so it adds only as much of them as it still lacks.
    /// </summary>
    public void AddPastWinnings(int r)
    {
        var label = APIManager.currentLabel ?? new Label();
        var lacking = Math.Min(label.royalties - Royalties, label.allTimeRoyalties - totalEarnings);
        var unseen = Math.Max(0, Math.Min(r, lacking));
        royaltiesObject.Punch();
        royalties.AddValue(unseen);
        CountEarnings(r, unseen);
    }

    public void AddPasses(int t)
    {
        // A pass can be spent before its icon has arrived.
        if (t < 0)
            LandRewards();
        passes.AddValue(t);
    }

    /// <summary>Flies coins from a world position to this wallet, and adds the amount when the first one arrives.</summary>
    public void FlyRoyalties(int amount, Vector2 from, int icons = 25, float scatter = ScatterTime) =>
        Fly(UIManager.instance.royaltiesParticleSystem, icons, from, royaltiesObject, scatter, () => AddRoyalties(amount));

    /// <summary>Flies passes from a world position to this wallet, and adds the amount when the first one arrives.</summary>
    public void FlyPasses(int amount, Vector2 from, int icons, float scatter = ScatterTime) =>
        Fly(UIManager.instance.passParticleSystem, icons, from, passesObject, scatter, () => AddPasses(amount));

    public void LevelUp()
    {
        levelAnim.SetTrigger(LevelUpTrigger);
        UIManager.instance.confetti.Sparkle(16, imageRect.WorldPosition);
    }

    public void RoyaltiesButtonPressed() => UIManager.ShowPurchaseRoyaltiesPopup();

    public void PassesButtonPressed() => UIManager.ShowPurchasePassesPopup(true);

    public void LevelButtonPressed() => UIManager.instance.HomeButtonPressed();

    void CountEarnings(int r, int uncounted)
    {
        totalEarnings += uncounted;
        AnalyticsHelper.createEvent(TAGS.EARNED_ROYALTIES, new() { royalties = r, total = totalEarnings });
        this.Delay(LevelDelay).Then(() => SetLevelEarnings(totalEarnings, true));
        TotalEarningsGainedEvent?.Invoke(uncounted);
    }

    /// <summary>Adds now what would be added when flying icons arrive or the level catches up.</summary>
    void LandRewards()
    {
        LandIcons();
        CompleteTweens();
    }

    void LandIcons()
    {
        underWay.ForEach(credit => credit());
        underWay.Clear();
    }

    void Fly(RewardParticleSystem burst, int icons, Vector2 from, Node target, float scatter, Action credit)
    {
        underWay.Add(credit);
        burst.Spawn(icons, from, target.WorldPosition, scatter, () =>
        {
            target.Punch();
            if (underWay.Remove(credit))
                credit();
        });
    }
}
