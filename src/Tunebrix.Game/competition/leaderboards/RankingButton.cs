namespace Tunebrix.Game;

/// <summary>The value of one named ranking, under a title that the layout gives it.</summary>
public sealed class RankingButton(string title) : Box
{
    readonly Text valueText = Kit.Figure();

    public RankData? Data { get; private set; }

    public void SetData(RankData d) => (Data, valueText.Value) = (d, $"{d.value}");

    protected override Node Build() => Kit.Stat(valueText, title).AsCard().Pad(12);
}
