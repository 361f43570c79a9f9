/*
 * Shows a label's standing in two stages: Setup puts everything up at once, and AnimateProgress
 * later moves the bar and level to newer figures. Between them the component keeps the Label
 * object itself, so CatchUp sees changes made to that same object after Setup. displayedLevel is
 * the level on show, which may lag behind the label's own until the routine has caught up.
 */
namespace Tunebrix.Game;

/// <summary>The badge at the top of a label page: portrait, name, verified tick, level and the progress through it.</summary>
public sealed class LabelIndicator : Node
{
    const float PortraitSize = 88;
    const float AnimationDelay = 1;
    /// <summary>
    /// In bars per second, so a full level takes two seconds to run through.
    /// </summary>
    const float AnimationSpeed = 0.5f;

    public readonly DownloadImage portraitImage = Kit.Avatar();

    /// <summary>The page binds these two.</summary>
    public readonly Button portraitButton = new(), verifiedCheck = new();

    /// <summary>A row beside the portrait for the page's own controls.</summary>
    public readonly Box controls = Kit.Row(8);

    readonly Text labelText = Kit.CardTitle().FontSize(24).ShrinkToFit(0.75f);
    readonly Text levelText = Kit.Tag().Colored(Theme.RoyaltiesInk);
    readonly Meter progressFill = new(Theme.Royalties, Theme.Line);
    Label data = new();
    int displayedLevel;

    public void Setup(User? d)
    {
        if (d is null)
            return;

        // A catch-up still running for the earlier data would go on moving the bar after the new
        // values are set.
        StopRoutines();
        data = d.FirstLabel ?? new Label();
        portraitImage.LoadFullSize(data.profileImage);
        (labelText.Value, verifiedCheck.Active) = (data.labelName, data.verified);
        ShowLevel(data.currentLevel);
        progressFill.Amount = GameManager.GetNormalizedProgress(data.allTimeRoyalties);
    }

    /// <summary>Runs the bar up, level by level, to what the label has reached since <see cref="Setup"/>.</summary>
    public void AnimateProgress() => StartRoutine(CatchUp());

    protected override Node Build() =>
        Kit.Column(
            6,
            Kit.Row(
                8,
                portraitButton.Round().Outlined(Theme.Card, 4).Size(PortraitSize).With(portraitImage.Margin(2)),
                Kit.Spacer(),
                controls).Align(Align.End),
            Kit.Row(
                0,
                labelText,
                verifiedCheck.Round().Size(Theme.SmallButtonHeight).With(Art.Verified(20)),
                Kit.Spacer(),
                Kit.Pill(Theme.RoyaltiesWash, levelText).Margin(left: 8)).Height(36),
            progressFill.Height(8));

    IEnumerable<Wait> CatchUp()
    {
        yield return Wait.Seconds(AnimationDelay);
        // Read after the delay, and once only: royalties that arrive while the bar is running do
        // not move its final goal.
        var normalizedProgress = GameManager.GetNormalizedProgress(data.allTimeRoyalties);
        while (displayedLevel < data.currentLevel || progressFill.Amount < normalizedProgress)
        {
            // Each level still missing needs a full bar first. From level 3 at 0.8 to level 5 at
            // 0.3, the bar fills and restarts at level 4, fills and restarts at level 5, and then
            // stops at 0.3.
            var goal = displayedLevel < data.currentLevel ? 1 : normalizedProgress;
            progressFill.Amount = Math.Min(goal, progressFill.Amount + AnimationSpeed * DeltaTime);
            if (progressFill.Amount >= 1 && displayedLevel < data.currentLevel)
            {
                progressFill.Amount = 0;
                ShowLevel(displayedLevel + 1);
                levelText.Punch();
            }
            yield return Wait.NextFrame;
        }
    }

    void ShowLevel(int level) => (displayedLevel, levelText.Value) = (level, $"LVL {level}");
}
