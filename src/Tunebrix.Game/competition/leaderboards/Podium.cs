/*
 * Hands the first three entries of a board to three fixed places, which are held in order of rank
 * and rearranged to second, first, third only in Build.
 */
namespace Tunebrix.Game;

/// <summary>The top three of a board, the winner in the middle. It stands on ink.</summary>
public sealed class Podium : Node
{
    const float PodiumHeight = 188;

    static readonly Color Silver = Color.Hex(0xC9CEDD);
    static readonly Color Bronze = Color.Hex(0xE3A06B);

    readonly LeaderboardHighlightElement[] highlights = [new(1, Theme.Royalties, 64, 76), new(2, Silver, 52, 60), new(3, Bronze, 52, 48)];

    public Podium() => KeepsDrawing = true;

    public void Show(IReadOnlyList<LeaderboardCardPlacementData> entries)
    {
        foreach (var (i, place) in highlights.Index())
        {
            place.Active = true;
            // Places go by index and not by curPosition, so the entries must come sorted from rank
            // 1.
            if (i < entries.Count)
                place.SetData(entries[i], i + 1);
            else
                place.Enable(false);
        }
    }

    /// <summary>Leaves three empty steps.</summary>
    public void Cleanup()
    {
        Array.ForEach(highlights, place => place.Cleanup());
        // Cleanup has disabled the places; this sets each one active again so that the empty steps
        // stay in view.
        Show([]);
    }

    protected override Node Build() => Kit.Split(8, highlights[1], highlights[0], highlights[2]).Align(Align.End).Height(PodiumHeight);
}
