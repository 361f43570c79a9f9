namespace Tunebrix.Game;

// The join button, and the terms that may stand between it and the entry.
partial class ContestInfoUI
{
    public void ContinuePressed()
    {
        if (FocusGroup?.legal is { agreements: [] } legal)
            ShowLegal(legal.legalText);
        else
            ContinueToContestEntryForm();
    }

    public void ShowLegal(string? t)
    {
        legalPanel.Active = true;
        legalText.AssignText(t);
        legalScroll.JumpTo(0);
    }

    public void DeclineLegalPressed() => legalPanel.Active = false;

    public void AcceptLegalPressed()
    {
        legalPanel.Active = false;
        if (FocusGroup?.legal is { } legal)
            APIManager.AgreeToLegal(reply => AgreeToLegalCallback(reply, legal.id), legal.id);
        ContinueToContestEntryForm();
    }

    public void ContinueToContestEntryForm()
    {
        // A pager closes only once it has the contest, so that its page is still there after a failure.
        if (parentGroup is null || Holder != parentGroup)
            Holder.HideBegin();

        if (season is not null)
            UIManager.EnterDraftSeason(season, EnteredCurrentWeek(season));
        else if (draft is not null)
            UIManager.EnterDraftWeek(draft);
        else if (Data is not null && parentGroup is not null)
            parentGroup.EnterContest(Data);
        else if (Data is not null)
            UIManager.ShowContestEntryPopup(Data);
    }

    static void AgreeToLegalCallback(Reply reply, int legalId)
    {
        if (reply.IsSuccess)
            Saved.AgreeToLegal(legalId).Save(1);
    }
}
