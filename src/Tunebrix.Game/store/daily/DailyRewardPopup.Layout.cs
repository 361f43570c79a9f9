/*
 * Lays out one dialog for both the daily reward and the welcome gift, with welcome choosing the
 * title and adding a note. Setup fills dayText in either case, but only the daily version places
 * it in the tree.
 */
namespace Tunebrix.Game;

partial class DailyRewardPopup
{
    readonly Text dayText = Kit.Title();
    readonly Text amountText = Kit.Figure();
    /// <summary>
    /// Separate from the coin because Update turns only the shine, while Celebrate scales only the
    /// coin.
    /// </summary>
    readonly Drawing shineImage = new Drawing((canvas, bounds) => Emblems.Shine(canvas, bounds, Theme.Royalties)).Size(170);
    readonly Drawing coin = Art.Coin(84);
    readonly ContestCardCalendar calendar = new(StreakDays);
    readonly Button claimButton = Kit.PrimaryButton("CLAIM");

    protected override Node Build() =>
        Kit.Dialog(
                welcome ? Kit.Title("WELCOME GIFT") : dayText,
                Kit.Stack(shineImage, coin),
                amountText,
                welcome ? Kit.Note("Royalties to get your label started. Come back every day for more.").Centered() : null,
                calendar,
                claimButton.Margin(top: 4).OnPress(ClaimPressed))
            .Gap(12);
}
