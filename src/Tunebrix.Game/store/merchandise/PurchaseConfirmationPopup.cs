/*
 * Thanks the player for an order, writing the text at each showing so that it carries the first
 * name of the user who is current then.
 */
namespace Tunebrix.Game;

/// <summary>Tells the player that an order has been received.</summary>
public sealed class PurchaseConfirmationPopup : Modal
{
    readonly Text text = Kit.Note().Centered();

    public override void ShowBegin()
    {
        base.ShowBegin();
        text.Value = $"Thanks, {APIManager.currentUser?.firstName}! The order has been received and will ship in 1-2 weeks. "
            + "Check your email for confirmation.";
    }

    protected override Node Build() =>
        Kit.Dialog(Kit.Emblem(Glyph.PackageCheck), Kit.Title("Order Received"), text, Kit.PrimaryButton("CONTINUE").OnPress(Hide));
}
