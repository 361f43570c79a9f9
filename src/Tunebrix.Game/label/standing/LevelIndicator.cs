namespace Tunebrix.Game;

/// <summary>A label's level inside a ring that shows the progress through it.</summary>
public sealed class LevelIndicator : Node
{
    readonly Text levelValue = Kit.CardTitle().Centered().ShrinkToFit();
    readonly Meter xpFill = new(Theme.Royalties, Theme.Line) { Ring = 4 };

    public void Setup(User u)
    {
        var label = u.FirstLabel ?? new Label();
        (levelValue.Value, xpFill.Amount) = ($"{label.currentLevel}", GameManager.GetNormalizedProgress(label.allTimeRoyalties));
    }

    protected override Node Build() => this.Size(48).With(xpFill, levelValue.Dock(Anchor.Center).Margin(6, 0));
}
