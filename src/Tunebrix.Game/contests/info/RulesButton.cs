namespace Tunebrix.Game;

/// <summary>Opens the rules of a kind of contest, whose sign it wears. Made for a dark ground.</summary>
public sealed class RulesButton : Button
{
    readonly Icon leftIcon = new(Glyph.CircleQuestionMark, 16, Color.White);
    readonly Icon rightIcon = new(Glyph.ChartNoAxesColumn, 16, Color.White);

    Action? onPressCallback;

    /// <summary>A kind that has no rules of its own changes nothing.</summary>
    public void Initialize(ContentFeedType resolveType)
    {
        if (resolveType == ContentFeedType.CROWD_FAVORITE)
            (rightIcon.Glyph, onPressCallback) = (Glyph.Heart, TutorialManager.instance.ShowCrowdFavoriteTutorial);
        else if (resolveType == ContentFeedType.ONE_OF_FIVE)
            (rightIcon.Glyph, onPressCallback) = (Glyph.ChartNoAxesColumn, TutorialManager.instance.ShowOneOutOfFiveStreamsTutorial);
    }

    public void OnButtonPress() => onPressCallback?.Invoke();

    protected override Node Build() =>
        this.AsRow(4).Background(Theme.Glass).Round().Pad(10, 0).Height(Theme.SmallButtonHeight)
            .With(leftIcon, rightIcon).OnPress(OnButtonPress);
}
