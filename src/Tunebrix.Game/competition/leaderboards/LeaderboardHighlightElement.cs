namespace Tunebrix.Game;

/// <summary>One place of a podium: a label's picture and name on a step with its rank and score.</summary>
/// <param name="place">The rank that its step bears while nobody stands on it.</param>
/// <param name="medal">The colour of its ring and its rank.</param>
/// <param name="pictureSize">The diameter of the picture.</param>
/// <param name="stepHeight">The height of the step.</param>
public sealed class LeaderboardHighlightElement(int place, Color medal, float pictureSize, float stepHeight)
    : ScrollableItem<LeaderboardCardPlacementData>
{
    const float VacantAlpha = 0.35f;

    readonly Button body = new() { DimsWhenDisabled = false };
    readonly DownloadImage profilePic = Kit.Avatar(pictureSize);
    readonly Text nameText = Kit.Tag().Colored(Color.White).Centered().Wrapped(2);
    readonly Box verifiedCheck = Kit.VerifiedBadge().Pin(Anchor.BottomRight);
    readonly Text rankingNumber = Kit.Figure().FontSize(20).Colored(medal);
    readonly Text pointsNumber = Kit.SmallTag().Colored(Theme.MutedOnInk).Centered();
    readonly Box occupant = Kit.Column(4);
    User? owner;

    public void SetData(LeaderboardCardPlacementData d, int pos) => SetData(d.ScoredLabel(), pos);

    public void SetData(LabelData d, int pos)
    {
        (owner, Active) = (d.user, true);
        (nameText.Value, rankingNumber.Value, pointsNumber.Value) = (d.labelName, $"{pos}", $"{d.royalties:N0}");
        verifiedCheck.Active = d.verified;
        body.Interactable = owner is not null;
        profilePic.LoadPortrait(d);
        Enable(true);
    }

    /// <summary>A disabled place is an empty step that still bears its rank, faintly, so that a board nobody is on yet reads as a podium.</summary>
    public override void Enable(bool e)
    {
        occupant.Active = pointsNumber.Active = Interactable = e;
        rankingNumber.Alpha = e ? 1 : VacantAlpha;
        if (!e)
            rankingNumber.Value = $"{place}";
    }

    public override void Cleanup()
    {
        base.Cleanup();
        profilePic.Unload();
        Enable(false);
    }

    public void ProfilePicPressed()
    {
        if (owner is not null)
            UIManager.ShowHomePanelForUser(owner);
    }

    protected override void Show(LeaderboardCardPlacementData data) => SetData(data, data.curPosition);

    protected override Node Build()
    {
        var step = new Corners(Theme.RowRadius, 0);
        return body.AsColumn(4).Rounded(step).OnPress(ProfilePicPressed).With(
            occupant.With(Kit.Disc(medal, pictureSize + 6, profilePic, verifiedCheck), nameText),
            Kit.Column(-2, rankingNumber, pointsNumber).Justify(Align.Center).Background(Theme.Glass).Rounded(step).Height(stepHeight));
    }
}
