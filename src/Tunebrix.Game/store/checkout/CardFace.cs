/*
 * Draws a card from whatever has been entered so far, with Show rebuilding the texts from one
 * record on each call and using placeholders for a missing number, name or date.
 */
namespace Tunebrix.Game;

/// <summary>A picture of the card that fills in as the player types.</summary>
sealed class CardFace : Box
{
    const int UsualLength = 16;
    const int GroupLength = 4;

    readonly Text brandText = Kit.CardTitle().Colored(Color.White);
    readonly Text numberText = Kit.CardTitle().FontSize(20).Colored(Color.White).ShrinkToFit();
    readonly Text holderText = Kit.Tag().Colored(Color.White);
    readonly Text expiryText = Kit.Tag().Colored(Color.White);

    public CardFace() =>
        this.AsColumn().Justify(Align.Stretch).Background(Theme.Brand).Rounded(Theme.CardRadius).Pad(16).Height(124).With(
            Kit.Row(8, new Box().Background(Theme.Royalties).Rounded(6).Size(34, 24), Kit.Spacer(), brandText),
            numberText,
            Kit.Row(12, holderText.Grow(), expiryText));

    public void Show(CreditCardInfo card)
    {
        var digits = string.Concat((card.CardNumber ?? "").Where(char.IsAsciiDigit));
        brandText.Value = Brand(digits);
        // The padding gives an unfinished number its full shape: 424242 becomes 4242, 42••, ••••
        // and ••••. PadRight never shortens, so a 19-digit number keeps its digits and ends in a
        // fifth group of three.
        numberText.Value = string.Join("  ", digits.PadRight(UsualLength, '•').Chunk(GroupLength).Select(group => new string(group)));
        holderText.Value = string.IsNullOrWhiteSpace(card.Name) ? "CARD HOLDER" : card.Name.ToUpperInvariant();
        expiryText.Value = $"{card.ExpirationMonth?.ToString("00") ?? "MM"} / {card.ExpirationYear?.ToString() ?? "YYYY"}";
    }

    /// <summary>
    /// The first validator to accept the digits decides, so the order matters if two would accept
    /// the same number. If none does, the label stays empty.
    /// </summary>
    static string Brand(string digits) =>
        new VisaCreditCardNumberValidator().Validate(digits) ? "Visa"
        : new MasterCardCreditCardNumberValidator().Validate(digits) ? "MasterCard"
        : new DiscoverCreditCardValidator().Validate(digits) ? "Discover"
        : new AmericanExpressCreditCardNumberValidator().Validate(digits) ? "American Express"
        : "";
}
