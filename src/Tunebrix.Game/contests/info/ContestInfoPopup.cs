namespace Tunebrix.Game;

/// <summary>One information page as a popup.</summary>
public sealed class ContestInfoPopup : UIBase
{
    public readonly ContestInfoUI infoElement = new();

    public void Setup(ContestDetailsData d) => infoElement.Setup(d);

    public void Setup(DraftData d) => infoElement.Setup(d);

    public void Setup(DraftSeasonData d) => infoElement.Setup(d);

    public void Setup(ContestGroupUI group, GroupContestDetailsData d) => infoElement.Setup(group, d);

    public override void ShowBegin()
    {
        base.ShowBegin();
        (Alpha, BlocksPointer) = (1, true);
        infoElement.ShowBegin();
    }

    public override void HideBegin()
    {
        base.HideBegin();
        infoElement.HideBegin();
        BlocksPointer = false;
        Leave(this.FadeTo(0, ContestInfoUI.BackdropTime)).Then(HideEnd);
    }

    public override void HideEnd()
    {
        // The page goes first, because the end of the popup's hide may show it again for the next in the queue.
        infoElement.HideEnd();
        base.HideEnd();
    }

    public override void BackPressed()
    {
        backPressedCallback?.Invoke();
        infoElement.BackPressed();
    }

    public void ClosePressed() => HideBegin();

    protected override Node Build() => this.With(infoElement);
}
