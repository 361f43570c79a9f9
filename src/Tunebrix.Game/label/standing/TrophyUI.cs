/*
 * Shows a user's level, earnings and earned badges, all worked out from the all-time royalties of
 * the first label. SetUser derives the level from that one figure, so the number, the next
 * threshold and the badge list agree with each other. The list hands each Achievement to a
 * TrophyElement, which fills itself in Show.
 */
namespace Tunebrix.Game;

/// <summary>The card of a label page with the level, the earnings against the next threshold, and the badges earned so far.</summary>
public sealed class TrophyUI : Node
{
    readonly Text levelText = Kit.CardTitle();
    readonly Text xpToNextLevelText = Kit.Tag().WithTags();
    readonly RecyclingScroll scroll = new(() => new TrophyElement()) { Embedded = true, Inset = default, PoolSize = 4 };

    public void SetUser(User u)
    {
        // A user without a label is treated as having earned nothing.
        var earned = u.FirstLabel?.allTimeRoyalties ?? 0;
        var level = GameManager.GetLevelFromEarnings(earned);
        levelText.Value = $"{level}";
        // The second figure is the total needed for the next level, not the amount still missing.
        xpToNextLevelText.Value = $"<sprite=0 tint=1> {earned:N0} / <sprite=0 tint=1> {GameManager.GetEarningsFromLevel(level + 1):N0}";
        scroll.ShowItems(AchievementsHandler.GetEarnedLevelBadges(level));
    }

    protected override Node Build() =>
        Kit.Card(
            Kit.Column(
                0,
                Kit.Row(4, Kit.CardTitle("Trophies").Grow(), Art.Star(20), levelText, new TutorialButton(TutorialManager.Tutorial.LEVEL)),
                Kit.Row(0, xpToNextLevelText, new TutorialButton(TutorialManager.Tutorial.TOTAL_EARNINGS))),
            Kit.Divider(),
            scroll).Pad(16, 12, 16, 16);
}

/// <summary>One earned badge.</summary>
public sealed class TrophyElement : ScrollableItem<Achievement>
{
    const float BadgeSize = 60;

    readonly Node trophyPic = new Node().Size(BadgeSize);
    readonly Text nameText = Kit.Name();
    readonly Text descriptionText = Kit.Caption().WithTags().Wrapped(2);

    protected override Node Build() => this.AsRow(12).With(trophyPic, Kit.Lines(nameText, descriptionText));

    protected override void Show(Achievement data)
    {
        nameText.Value = data.name;
        descriptionText.Value = $"<b>{data.description}</b> {data.secondaryDescription}";
        // A row is reused for other badges as the list scrolls, so the drawing of the last one has
        // to go before the new one is added.
        trophyPic.DestroyChildren();
        trophyPic.Add(data.icon.Draw(BadgeSize));
    }
}
