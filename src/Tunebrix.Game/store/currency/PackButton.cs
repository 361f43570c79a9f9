namespace Tunebrix.Game;

/// <summary>One currency pack on offer: a pile of its emblem, the amount and the price.</summary>
public sealed class PackButton : Button
{
    /// <summary>Stands for a number that the backend has not told.</summary>
    public const string Unknown = "–";

    const float EmblemSize = 27;

    readonly Text amountText = Kit.CardTitle().Centered();
    readonly Text pricetag = Kit.Tag().FontSize(13).Colored(Color.White);

    public PackButton(string tag, Func<float, Node> emblem, int pile)
    {
        Tag = tag;
        this.AsColumn(4).Background(Theme.Page).Rounded(Theme.CardRadius).Pad(12, 8, 12, 12).With(
            Kit.Row(2, Kit.Many(pile, () => emblem(EmblemSize))).Justify(Align.Center),
            amountText,
            Kit.Pill(Theme.Accent, pricetag).MinWidth(76));
    }

    public string Tag { get; }

    public void Show(MarketplaceItemData? pack, bool forSale)
    {
        amountText.Value = pack is null ? Unknown : $"{pack.gainAmount:N0}";
        pricetag.Value = pack?.PackPrice() ?? Unknown;
        Interactable = forSale;
    }
}
