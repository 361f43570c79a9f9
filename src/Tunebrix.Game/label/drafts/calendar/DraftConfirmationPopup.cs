namespace Tunebrix.Game;

/// <summary>Celebrates a signing or a swap and shows where it stands in the season. Either way out also closes the draft screen.</summary>
public sealed partial class DraftConfirmationPopup : UIBase
{
    public void Setup(DraftSeasonData d)
    {
        draftTitleText.Value = d.humanName;
        rows.DestroyChildren();
        foreach (var (index, week) in d.draftChallenges.Index())
            rows.Add(new DraftConfirmationRow(d.draftChallenges.Length > 1 ? $"Week {index + 1}" : "Roster")).Setup(week);
    }

    public override void ShowBegin()
    {
        base.ShowBegin();
        animator.SetTrigger("Show");
        UIManager.instance.confetti.Burst();
    }

    public void ContinuePressed()
    {
        UIManager.HideAllPopups();
        UIManager.ShowHomePanelForUser(APIManager.currentUser);
    }

    public override void BackPressed()
    {
        base.BackPressed();
        UIManager.instance.draftSelectionUI.BackPressed();
        if (UIManager.instance.home is { Active: true } home)
            home.ShowDraft();
    }
}
