/*
 * Turns one league's placement into a row with an arrow for its movement. SetData overwrites all
 * that varies in the row and keeps the placement in Data, so a row can be refilled without
 * clearing.
 */
namespace Tunebrix.Game;

/// <summary>One row of a ranking of leagues against each other.</summary>
public sealed class LeagueLeaderboardElement : Box
{
    readonly Text rankText = Kit.Name().Weighted(Weight.ExtraBold).Centered().ShrinkToFit().Width(28);
    readonly Icon rankChangeArrow = new(Glyph.ChevronUp, 14, Theme.Rise);
    readonly Text nameText = Kit.Name();
    readonly Text levelText = Kit.Caption();
    readonly Text valueText = Kit.Name().Weighted(Weight.ExtraBold);

    public LeagueLeaderboardPlacementData? Data { get; private set; }

    /// <summary>
    /// A placement without a league still shows its rank, with empty level and royalties.
    /// </summary>
    public void SetData(LeagueLeaderboardPlacementData d)
    {
        Data = d;
        (rankText.Value, nameText.Value) = ($"{d.placement}", d.league?.name);
        (levelText.Value, valueText.Value) = ($"{d.league?.currentLevel}", $"{d.league?.royalties}");
        // A change of 2 points up, -1 points down. 0 also selects the down arrow below, but it
        // stays hidden.
        rankChangeArrow.Active = d.change != 0;
        (rankChangeArrow.Glyph, rankChangeArrow.Color) = d.change > 0 ? (Glyph.ChevronUp, Theme.Rise) : (Glyph.ChevronDown, Theme.Fall);
    }

    protected override Node Build() =>
        this.AsListRow().Gap(8).With(
            Kit.Row(0, rankText, Kit.Stack(rankChangeArrow).Size(16)),
            Kit.Lines(nameText, Kit.Row(4, Kit.Caption("LVL"), levelText)),
            Kit.Royalties(valueText));
}
