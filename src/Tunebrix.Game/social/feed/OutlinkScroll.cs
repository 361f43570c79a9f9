namespace Tunebrix.Game;

/// <summary>A sideways row of the contests that link to a web page. Without any it takes no room.</summary>
public sealed class OutlinkScroll : RecyclingScroll
{
    const float TileWidth = 212;
    const float TileHeight = 204;

    public OutlinkScroll() : base(() => new ContestButton().Width(TileWidth)) => (Axis, PoolSize) = (Axis.Horizontal, 4);

    public void Setup(ContestDetailsData[] data)
    {
        Active = data.Length > 0;
        ShowItems(data);
    }

    protected override Node Build() =>
        this.AsColumn().With(Kit.Heading("Featured"), base.Build().Height(TileHeight + 2 * Theme.PageMargin));
}
