namespace Tunebrix.Game;

/// <summary>One size of an item. A size that has sold out is faint, but can still be chosen.</summary>
public sealed class MarketplaceSizeButton : Box
{
    readonly PillButton button = Kit.SmallButton().Height(36).MinWidth(52);

    MarketplaceItemInfoPopup? parent;
    int index;

    public void Setup(string? label, bool soldOut, int index, MarketplaceItemInfoPopup parent)
    {
        SetText(label);
        SetSoldOut(soldOut);
        SetPressed(false);
        (this.index, this.parent) = (index, parent);
    }

    public void SetText(string? s) => button.Caption = s;

    public void SetPressed(bool p) => button.Look = p ? ButtonLook.Primary : ButtonLook.Secondary;

    public void SetSoldOut(bool s) => Alpha = s ? MarketplaceItemCard.SoldOutAlpha : 1;

    public void ButtonPressed() => parent?.SizeButtonPressed(index);

    protected override Node Build() => button.OnPress(ButtonPressed);
}
