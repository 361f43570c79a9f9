namespace Tunebrix.Protocol;

/// <summary>What one day of a login streak grants.</summary>
public sealed class DailyRewardData
{
    public int id;
    public int type;
    public int dayAmount;
    public int rewardValue;
    public string? created;
    public string? updated;
}

/// <summary>The reward of every day of a streak.</summary>
public sealed class AllDailyRewardsData
{
    public DailyRewardData[] rewards = [];
}

/// <summary>The reply to the daily login; without a reward when none is due.</summary>
public sealed class GetDailyRewardData
{
    public DailyRewardData? reward;
}
