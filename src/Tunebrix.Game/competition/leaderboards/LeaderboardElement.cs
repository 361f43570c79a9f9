/*
 * Fills a row from several kinds of entry by turning each into a LabelData whose royalties hold
 * the score. Setup picks a SetData overload by the entry's type, and the overloads all end in the
 * one that takes a LabelData, which writes the nodes of the layout. The icon beside the score is
 * chosen separately through SetLeaderboardType or UpdateValueType, except that contest entries
 * switch to points themselves. PopOut plays the lift, and Cleanup puts the row back to rest.
 */
namespace Tunebrix.Game;

/// <summary>The row of every ranked list: a board's entry, a contest group's or a league's, or a player with a score.</summary>
public sealed partial class LeaderboardElement : ScrollableItem
{
    const string PopOutTrigger = "PopOut";
    const string DropInTrigger = "DropIn";

    Action? animCallback;

    public enum LeaderboardType
    {
        GLOBAL,
        FANTASY_CONTEST,
        FANTASY_SEASON,
        CHALLENGE_GROUP,
        GENERIC,
    }

    public enum LeaderboardValueType
    {
        ROYALTIES,
        STREAMS,
        POINTS,
    }

    /// <summary>The label on show; its royalties are the score.</summary>
    public LabelData? Data { get; private set; }

    public int Rank { get; private set; }

    public static LeaderboardValueType GetValueType(LeaderboardType t) => t switch
    {
        LeaderboardType.GLOBAL or LeaderboardType.CHALLENGE_GROUP => LeaderboardValueType.ROYALTIES,
        LeaderboardType.FANTASY_CONTEST or LeaderboardType.FANTASY_SEASON => LeaderboardValueType.STREAMS,
        _ => LeaderboardValueType.POINTS,
    };

    public void SetLeaderboardType(LeaderboardType t) => UpdateValueType(GetValueType(t));

    /// <summary>
    /// Points have no icon, so both are hidden for them.
    /// </summary>
    public void UpdateValueType(LeaderboardValueType v) =>
        (royaltyIcon.Active, streamIcon.Active) = (v == LeaderboardValueType.ROYALTIES, v == LeaderboardValueType.STREAMS);

    /// <summary>
    /// Keep these types in step with the branches of Setup: an entry accepted here but not handled
    /// there would leave the row's old contents on show.
    /// </summary>
    public override bool Accepts(object entry) =>
        entry is LeaderboardCardPlacementData or ContestLeaderboardEntryData or LeagueLeaderboardEntryData;

    /// <summary>Entries that carry no rank of their own are ranked by their place in the list.</summary>
    public override void Setup(object? obj, int i, int prefab)
    {
        // The two kinds without a rank get i + 1 as both present and earlier position, so index 0
        // shows rank 1 and no arrow.
        if (obj is LeaderboardCardPlacementData placement)
            SetData(placement);
        else if (obj is ContestLeaderboardEntryData contestant)
            SetData(contestant, i + 1, i + 1);
        else if (obj is LeagueLeaderboardEntryData member)
            SetData(member, i + 1, i + 1);
        base.Setup(obj, i, prefab);
    }

    public void SetData(LeaderboardCardPlacementData d) => SetData(d.ScoredLabel(), d.curPosition, d.lastPosition);

    public void SetData(User? u, int pos, int lastPos, int score) => SetData(u.ScoredLabel(score), pos, lastPos);

    public void SetData(LeagueLeaderboardEntryData entry, int pos, int lastPos) => SetData(entry.user, pos, lastPos, entry.leagueScore);

    public void SetData(ContestLeaderboardEntryData entry, int pos, int lastPos)
    {
        // Whichever label is used, its royalties are replaced by the contest's score, because the
        // last overload prints royalties as the value.
        var label = entry.label ?? entry.user.ScoredLabel(entry.score);
        (label.user, label.royalties) = (entry.user, entry.score);
        UpdateValueType(LeaderboardValueType.POINTS);
        SetData(label, pos, lastPos);
    }

    /// <summary>A position of 0 means none.</summary>
    public void SetData(LabelData d, int pos, int lastPos)
    {
        (Data, Active) = (d, true);
        labelNameText.Value = d.labelName;
        levelText.Value = d.currentLevel > 0 ? $"LVL {d.currentLevel:N0}" : "";
        nameText.Value = string.IsNullOrEmpty(d.user?.firstName) ? "" : $"· {d.user.firstName}";
        // A label without a level or an owner keeps its name in the middle of the row.
        standingLine.Active = levelText.Value != "" || nameText.Value != "";
        valueText.Value = $"{d.royalties:N0}";
        verifiedCheck.Active = d.verified;
        // A smaller number is a better rank: a move from 5 to 3 shows the up arrow, one from 3 to
        // 5 the down arrow. If either position is 0, or both are equal, neither shows.
        rankUpArrow.Active = pos > 0 && pos < lastPos;
        rankDownArrow.Active = lastPos > 0 && lastPos < pos;
        body.Interactable = d.user is not null;
        profilePic.LoadPortrait(d);
        SetRank(pos);
        SetIsUser(APIManager.IsCurrentUser(d.user?.id));
    }

    /// <summary>
    /// Changes the number alone, which lets the copy of the player's row count through the ranks it
    /// passes while the list scrolls. A rank of 0 or less is stored but shown as blank.
    /// </summary>
    public void SetRank(int r) => (Rank, rankText.Value) = (r, r > 0 ? $"{r}" : "");

    public void SetIsUser(bool u)
    {
        // Both cases write every property, since a row that is filled again for another label
        // would otherwise keep the highlight.
        body.Color = u ? Theme.AccentWash : Theme.Card;
        body.Border = u ? new Border(Theme.Accent, 2) : default;
        rankText.Color = u ? Theme.Accent : Theme.Muted;
        labelNameText.Weighted(u ? Weight.ExtraBold : Weight.Bold);
    }

    /// <summary>
    /// Works through the alpha and leaves Active alone, so that a hidden row still marks the place
    /// where the copy is to drop.
    /// </summary>
    public void ShowGroup(bool e) => Alpha = e ? 1 : 0;

    /// <summary>Lifts the row off its list, or drops it back in.</summary>
    public void PopOut(bool p, Action? callback = null)
    {
        // A new call replaces a callback that is still waiting, which is then not run.
        animCallback = callback;
        anim.SetTrigger(p ? PopOutTrigger : DropInTrigger);
    }

    public override void Cleanup()
    {
        base.Cleanup();
        profilePic.Unload();
        // Stopped before Lift(0), since a running lift would set the scale and shadow again.
        anim.Stop();
        Lift(0);
        animCallback = null;
    }

    public void ProfilePicPressed()
    {
        if (Data?.user is { } user)
            UIManager.ShowHomePanelForUser(user);
    }

    void AnimationCallback() => Callbacks.RunOnce(ref animCallback);
}
