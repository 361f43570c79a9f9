/*
 * Builds a contest's song button as a list row or as a tile, and dresses it for its state. Both
 * forms share the same elements, and isTile settles their sizes and which of them are placed.
 * Build wires the presses to the handlers in the class's other half. After that, SetState calls
 * Dress for each change of state, and Dress sets the colours and switches the elements on or off,
 * with no memory of the state before.
 */
namespace Tunebrix.Game;

partial class ContestCardSongButton
{
    /// <summary>How far below a tile's top the middle of its cover is.</summary>
    public const float TileCoverMiddle = TilePadding + TileCover / 2;

    const float RowCover = 40;
    /// <summary>
    /// The middle of the cover is derived from this: 8 + 136 / 2 = 76 below the tile's top.
    /// </summary>
    public const float TileCover = 136;
    const float TilePadding = 8;
    const float SlideDistance = 40;
    /// <summary>
    /// A reward of zero is dimmed, not hidden.
    /// </summary>
    const float NoPayoutAlpha = 0.65f;

    static readonly Gradient winningRamp = Theme.Chosen;
    static readonly Gradient losingRamp = Gradient.Horizontal(Color.Hex(0x3A3560), Color.Hex(0x5B5588));

    /// <summary>By place; the last is for all the rest.</summary>
    static readonly Color[] RankingColors = [Color.Hex(0xE09A00), Theme.Muted, Color.Hex(0xB8692E), Theme.Muted];

    readonly DownloadImage albumArt = new DownloadImage().Rounded(isTile ? Theme.RowRadius : Theme.CoverRadius);
    readonly PlayButton playButton = new PlayButton(isTile ? 48 : 24).Rounded(isTile ? Theme.RowRadius : Theme.CoverRadius);
    readonly HoldToShare hold = new();
    readonly ScrollingText songName = new(Typography.Name with { Size = 14 }) { bounce = true, Centered = isTile };
    readonly ScrollingText artistName = new(Typography.Caption) { bounce = true, Centered = isTile };

    readonly PillButton pickButton = Kit.SmallButton("PICK").Width(isTile ? 96 : 64);
    readonly Box pickedText = Kit.PickedMark();

    readonly Text rankingText = Kit.CardTitle().Centered().Width(20);
    readonly Box winnerBadge =
        Kit.Pill(Theme.Royalties, new Icon(Glyph.Crown, 13, Theme.Ink), Kit.SmallTag("WINNER").Colored(Theme.Ink));
    readonly Text pickPercentageText = Kit.Caption().FontSize(11);
    readonly Icon valueIcon = new Icon(Glyph.Headphones, 11, Theme.Muted).Margin(left: 4);
    readonly Text streamingValueText = Kit.Caption().FontSize(11);
    readonly Box figures = Kit.Row(3).Hidden();
    readonly Text rewardText = Kit.Name();
    readonly Box rewardObject = Kit.Row(0);
    readonly ProfilePicGroup profilePicGroup = new(slots: 3, size: 18);
    readonly Button outcomeButton = new Button { DimsWhenDisabled = false }.Rounded(8);

    /// <summary>
    /// Shows the place as it is but clamps it for the colour: 3 takes the third colour, 7 the last,
    /// and 0 the first instead of falling outside the array.
    /// </summary>
    int RankingValue
    {
        set => (rankingText.Value, rankingText.Color) = ($"{value}", RankingColors[Math.Clamp(value, 1, RankingColors.Length) - 1]);
    }

    protected override Node Build()
    {
        // Holding and tapping start on the same play button, so SongPreviewPressed has to ask hold
        // whether the press was a hold.
        hold.Held += SharePressed;
        pickButton.OnPress(PickButtonPressed);
        pickedText.PassThrough();
        figures.With(pickPercentageText, valueIcon, streamingValueText);
        outcomeButton.OnPress(UsersPressed).With(rewardObject.With(Kit.Royalties(rewardText)), profilePicGroup);
        var cover = Kit.Stack(albumArt, playButton.OnPress(SongPreviewPressed).Attach(hold));
        return isTile ? Tile(cover) : Row(cover);
    }

    /// <summary>
    /// The row has no winnerBadge and the tile has no rankingText. Dress sets both regardless, and
    /// the one that was not placed is simply not seen.
    /// </summary>
    Node Row(Box cover) =>
        this.AsRow(8).Rounded(Theme.RowRadius).Pad(8, 0).With(
            rankingText,
            cover.Size(RowCover),
            Kit.Lines(songName, artistName, figures).Gap(1),
            pickButton,
            pickedText,
            outcomeButton.AsColumn().Align(Align.End).Justify(Align.Center).Pad(4, 0).Height(RowCover));

    /// <summary>
    /// The bottom line has a fixed height, so that the tile keeps its size when the pick button
    /// gives way to the picked mark or the outcome.
    /// </summary>
    Node Tile(Box cover) =>
        this.AsColumn().Rounded(Theme.CardRadius).Pad(TilePadding).With(
            cover.Size(TileCover).With(winnerBadge.Height(22).Pin(Anchor.TopLeft, 6, 6).PassThrough()),
            songName.Margin(left: -4, top: 6, right: -4),
            artistName,
            figures.Justify(Align.Center).Margin(top: 2),
            Kit.Row(0, pickButton, pickedText, outcomeButton.AsRow(8).Pad(6, 0).Height(Theme.SmallButtonHeight))
                .Justify(Align.Center).Height(Theme.SmallButtonHeight).Margin(top: 8));

    void ShowReward(int payout) => (rewardText.Value, rewardObject.Alpha) = ($"+{payout}", payout > 0 ? 1 : NoPayoutAlpha);

    /// <summary>
    /// Sets every property for every state, because a button is used again for other songs and must
    /// not keep an old gradient or border.
    /// </summary>
    void Dress(State s)
    {
        // Relies on the order of State: the two picked results come last. PICKED, a pick without a
        // result, is not "picked" here. RESULT_PICKED_WINNER, for example, gets the winning ramp,
        // a border of 2 and white text; RESULT_NOT_PICKED_WINNER gets the wash, a border of 1.5
        // and dark text.
        var (picked, winner) = (s >= State.RESULT_PICKED, s is State.RESULT_PICKED_WINNER or State.RESULT_NOT_PICKED_WINNER);
        Color = s is State.PICKED ? Theme.AccentWash : winner ? Theme.RoyaltiesWash.WithAlpha(0.6f) : Color.Clear;
        Gradient = !picked ? null : winner ? winningRamp : losingRamp;
        Border = winner ? new Border(Theme.Royalties, picked ? 2 : 1.5f) : default;

        (pickButton.Active, pickedText.Active, winnerBadge.Active) = (s is State.INTERACTABLE, s is State.PICKED, winner);
        // Rank and reward appear together with the result, when the pick button and the picked
        // mark are off.
        outcomeButton.Active = rankingText.Active = IsResult(s);
        // In a row the figures take the artist's place, so ShowFigures must have run before the
        // state is set; a tile has room for both.
        artistName.Active = isTile || !figures.Active;
        SetTextColor(picked ? Color.White : Theme.Ink, picked ? Color.White.WithAlpha(0.88f) : Theme.Muted);
        // Replaces the colour that RankingValue chose by place, which would not stand out on a
        // ramp. Hence SetResults sets the place before the state.
        if (picked)
            rankingText.Color = winner ? Theme.Royalties : Color.White;
    }

    /// <summary>
    /// Leaves out rankingText, whose colour depends on the place.
    /// </summary>
    void SetTextColor(Color strong, Color faint)
    {
        songName.Color = rewardText.Color = strong;
        artistName.Color = pickPercentageText.Color = streamingValueText.Color = valueIcon.Color = profilePicGroup.Ink = faint;
    }
}
