/*
 * Builds the popup's node tree and creates the controls that ShowValues and SetRewardDay fill in.
 * One tree serves both currencies: the constructor's currencyType decides the pack tags, and
 * isConvertible decides the wording and whether the converter or the login streak stands below the
 * packs. The controls of the panel that is left out are still created, so ShowValues can write to
 * the converter's texts without asking which currency is on offer.
 */
namespace Tunebrix.Game;

partial class PurchaseCurrencyPopupUI
{
    /// <summary>
    /// The position of a tag counts: Build wires packs[0] to packs[3] to the four purchase handlers
    /// in this order. The handlers are named after the pass packs but serve both currencies, so
    /// with royalties Purchase5UnitPressed buys "royalties_5000".
    /// </summary>
    readonly PackButton[] packs = currencyType == CurrencyType.PASSES
        ? Packs(Art.Pass, "passes_1", "passes_5", "passes_15", "passes_50")
        : Packs(Art.Coin, "royalties_1000", "royalties_5000", "royalties_15000", "royalties_50000");

    readonly Text unavailableNote = Kit.Caption("Packs are not available right now.").Centered();
    readonly Text conversionCost = Kit.Name().Colored(Color.White);
    readonly Text conversionResult = Kit.Name().Colored(Color.White);
    readonly PillButton convertButton = Kit.SmallButton("CONVERT").Styled(ButtonLook.Light);
    readonly DailyRewardStar[] stars = Kit.Many(StreakDays, () => new DailyRewardStar());
    readonly Meter rewardFill = new(Theme.Royalties, Theme.Glass);
    readonly ContestCardCalendar calendar = new(StreakDays, cellSize: 28);

    readonly Box passFeatureMessage = Kit.Row(
            8,
            new Icon(Glyph.Sparkles, 18, Theme.Rise),
            Kit.Caption("You have passes to spare. Use one to swap your signed artists.").Colored(Theme.Ink).Wrapped().Grow())
        .Background(Theme.RiseWash).Rounded(Theme.RowRadius).Pad(12, 8);

    protected override Node Build() =>
        Kit.Dialog(
                Kit.TitleBesideClose(isConvertible ? "Fantasy Passes" : "Royalties"),
                Kit.Note(isConvertible ? "Join a Fantasy season or swap artists." : "Spend them on merchandise and passes.").Centered(),
                new Node().AsGrid(2, 8).With(
                    packs[0].OnPress(Purchase1UnitPressed),
                    packs[1].OnPress(Purchase5UnitPressed),
                    packs[2].OnPress(Purchase15UnitPressed),
                    packs[3].OnPress(Purchase50UnitPressed)),
                unavailableNote,
                isConvertible ? Converter() : Streak(),
                isConvertible ? passFeatureMessage : calendar.Pad(12, 0),
                Kit.LinkButton("Learn more").OnPress(LearnMorePressed),
                Kit.CloseButton().OnPress(Hide, "ClosePressed"))
            .Gap(12).Pad(20, 24, 20, 12);

    /// <summary>
    /// The pile is the tag's place in the list, not its amount: the first pack shows one emblem and
    /// the fourth shows four.
    /// </summary>
    static PackButton[] Packs(Func<float, Node> emblem, params string[] tags) =>
        [.. tags.Select((tag, i) => new PackButton(tag, emblem, pile: i + 1))];

    /// <summary>
    /// The heading becomes the first child of the same column, so the gap of 8 also separates it
    /// from the content.
    /// </summary>
    static Box Panel(string heading, params IEnumerable<Node> children) =>
        Kit.Column(8, [Kit.Tag(heading).Colored(Theme.MutedOnInk), .. children]).Background(Theme.Ink).Rounded(Theme.CardRadius).Pad(12);

    Box Converter() =>
        Panel("CONVERT ROYALTIES", Kit.Row(
            8,
            Kit.Royalties(conversionCost),
            new Icon(Glyph.ArrowRight, 16, Theme.MutedOnInk),
            Kit.Passes(conversionResult),
            Kit.Spacer(),
            convertButton.OnPress(ConvertPressed)));

    Box Streak() => Panel("LOG IN DAILY FOR FREE ROYALTIES", Kit.Split(0, stars), rewardFill.Height(6).Margin(20, 0));
}
