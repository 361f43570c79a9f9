namespace Tunebrix.Protocol;

/// <summary>The prizes of a contest, draft or season, best first.</summary>
public sealed class PayoutOptionsGroupData
{
    public int type;
    public PayoutOptionData[] options = [];
}

/// <summary>One prize; <see cref="tier"/> is the percentage of the entries not yet paid that win it.</summary>
public sealed class PayoutOptionData
{
    public int tier;
    public int rewardPayout;
    public int expPayout;
}
