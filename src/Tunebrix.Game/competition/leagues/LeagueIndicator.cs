/*
 * Copies a league's name and royalties into a row. It does not keep the league, so changed figures
 * need another Setup.
 */
namespace Tunebrix.Game;

/// <summary>A league's name and royalties as a badge.</summary>
public sealed class LeagueIndicator : Box
{
    readonly Text leagueNameText = Kit.Name();
    readonly Text royaltiesText = Kit.Name();

    public void Setup(LeagueData d) => (leagueNameText.Value, royaltiesText.Value) = (d.name, $"{d.royalties}");

    protected override Node Build() =>
        this.AsListRow().With(Kit.Emblem(Glyph.Users, 40), leagueNameText.Grow(), Kit.Royalties(royaltiesText));
}
