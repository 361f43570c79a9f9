namespace Tunebrix.Game;

/// <summary>
/// The information page of a contest, a weekly draft or a season: its prize, time and cost, its results, and the way in.
/// It lies in a <see cref="ContestInfoPopup"/> or is one page of a <see cref="ContestGroupUI"/>.
/// </summary>
public sealed partial class ContestInfoUI : UIBase
{
    public const float BackdropAlpha = 0.5f;
    public const float BackdropTime = 0.5f;

    /// <summary>How far the pointer has to travel sideways to turn the page.</summary>
    const float SwipeDistance = 25;

    readonly LatestRequest contestRequest = new();

    // At most one of these and Data is set: the record of the last set-up.
    DraftData? draft;
    DraftSeasonData? season;

    ContestGroupUI? parentGroup;

    /// <summary>The results of a sequence that are still to be shown.</summary>
    Queue<ContestResultData> resultData = [];

    public enum DisplayState
    {
        DETAILS,
        GROUP_LEADERBOARD,
        SONG_LEADERBOARD,
    }

    public ContestDetailsData? Data { get; private set; }

    public DisplayState currentState { get; private set; }

    bool draftMode => draft is not null || season is not null;

    /// <summary>The popup or pager that the page lies in, and that closes with it.</summary>
    UIBase Holder => Parent?.Ancestor<UIBase>() ?? this;

    /// <summary>Shows the results' contests one after the other; closing one brings the next.</summary>
    public void SetupResults(ContestResultData[] d)
    {
        Forget();
        resultData = new Queue<ContestResultData>(d);
        if (!ShowNextResult())
            Holder.HideBegin();
    }

    public override void ShowBegin()
    {
        AudioManager.StopStream();
        SelectSong(null);
        base.ShowBegin();
        (panel.Active, image.Active, image.Alpha) = (true, Holder is not ContestGroupUI, 0);
        if (image.Active)
        {
            image.FadeTo(BackdropAlpha, BackdropTime);
            anim.SetTrigger(ShowTrigger);
        }

        if (Data is { resolved: true, contestSongs.Length: > 0 } && headerHighlight.Active)
            ShowLeaderboardImmediate();
        else
            ShowPanel(DisplayState.DETAILS);
    }

    public override void HideBegin()
    {
        AudioManager.StopStream();
        base.HideBegin();
        panel.Active = false;
        resultData.Clear();
        DropLeaderboards();
        if (ActiveInScene)
            Leave(image.FadeTo(0, BackdropTime)).Then(HideEnd);
    }

    public override void HideEnd()
    {
        base.HideEnd();
        ShowPictures(picture => picture.Unload());
    }

    public override void BackPressed()
    {
        if (legalPanel.Active)
            DeclineLegalPressed();
        else if (panel.Active)
            ClosePressed();
    }

    public void ShowPanel(DisplayState s)
    {
        currentState = s;
        detailsPanel.Active = s == DisplayState.DETAILS;
        groupPanel.Active = s == DisplayState.GROUP_LEADERBOARD;
        songPanel.Active = s == DisplayState.SONG_LEADERBOARD;
        header.Active = s != DisplayState.DETAILS;
    }

    public void DetailsPressed() => ShowPanel(DisplayState.DETAILS);

    public void ClosePressed()
    {
        if (!ShowNextResult())
            Holder.HideBegin();
    }

    public void SharePressed()
    {
        if (Data is { } contest)
            UIManager.ShowSharePopup(contest, contestImage.Texture);
    }

    public void QuestionMarkPressed() => UIManager.ShowPopup(UIManager.Popups.OK, false, bodyText.PlainText);

    public void DragPanel(PointerEvent pointer)
    {
        if (Math.Abs(pointer.Travel.X) >= SwipeDistance)
            TurnPage(-Math.Sign(pointer.Travel.X));
    }

    /// <summary>Asks the pager for a neighbouring page, unless the terms are waiting for an answer.</summary>
    public void TurnPage(int direction)
    {
        if (!legalPanel.Active)
            parentGroup?.ShiftPage(direction);
    }

    /// <summary>Takes the player's picks and the number of entries from a fresh copy of the contest.</summary>
    public void GetContestByIDCallback(Reply<ContestByIDData> reply)
    {
        if (reply.ContestOrReported() is not { } fresh || fresh.id != Data?.id)
            return;
        Log.Info($"Contest by ID response: {reply.TextWithoutSecrets}");
        foreach (var song in Data.contestSongs.Select(entry => entry.song))
            song?.userSelected = fresh.contestSongs.Any(other => other.song is { userSelected: true } picked && picked.id == song.id);
        Data.numberOfEntries = fresh.numberOfEntries;
        HighlightSelectedSong();
    }

    bool ShowNextResult()
    {
        while (resultData.TryDequeue(out var result))
        {
            if (result.contest is not { } contest)
                continue;
            loadingCover.Active = true;
            ContestManager.WaitForContest(contest.id, contestRequest.Guard<ContestByIDData>(ResultContestCallback));
            return true;
        }
        return false;
    }

    void ResultContestCallback(Reply<ContestByIDData> reply)
    {
        loadingCover.Active = false;
        if (reply.ContestOrReported() is { } contest)
        {
            var rest = resultData;
            Setup(contest);
            resultData = rest;
        }
        else if (Data is null)
        {
            // There is no earlier contest for the page to go on showing.
            Holder.HideBegin();
        }
    }

    /// <summary>Lets go of the record on show and of every reply that is on its way for it.</summary>
    void Forget()
    {
        (Data, draft, season, parentGroup, resultData) = (null, null, null, null, []);
        contestRequest.Drop();
        DropLeaderboards();
        legalPanel.Active = loadingCover.Active = false;
    }
}
