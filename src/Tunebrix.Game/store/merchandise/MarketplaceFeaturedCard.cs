/*
 * Shows one featured item as a picture under a shaded button that carries its name. The base class
 * supplies the item: Show fills the slide from it, and a press hands the same Data to the store
 * screen, which opens the details.
 */
namespace Tunebrix.Game;

/// <summary>One slide of the store's carousel.</summary>
public sealed class MarketplaceFeaturedCard : ScrollableItem<MarketplaceItemData>
{
    /// <summary>Keeps the words readable on any picture.</summary>
    static readonly Gradient Shade = Gradient.Horizontal(Theme.Ink.WithAlpha(0.7f), Theme.Ink.WithAlpha(0.25f), Theme.Ink.WithAlpha(0));

    readonly DownloadImage image = new DownloadImage().Rounded(Theme.CardRadius);
    readonly Text nameText = Kit.CardTitle().FontSize(20).Colored(Color.White).Wrapped(2);

    public override void Cleanup()
    {
        base.Cleanup();
        // Lets go of the picture when the slide is cleaned up; the next Show loads one again.
        image.Unload();
    }

    public void ButtonPressed()
    {
        // A slide that holds no item ignores the press.
        if (Data is { } data)
            UIManager.instance.marketPlaceUI.ShowItemDetails(data);
    }

    protected override void Show(MarketplaceItemData data)
    {
        nameText.Value = data.humanName;
        image.Load(data.sponsoredImage);
    }

    protected override Node Build() =>
        this.With(
            image,
            new Button().AsColumn(2).Justify(Align.Center).Background(Shade).Rounded(Theme.CardRadius).Pad(left: 20, right: 136)
                .With(Kit.SmallTag("FEATURED").Colored(Theme.Passes), nameText)
                .OnPress(ButtonPressed));
}
