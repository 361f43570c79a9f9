/*
 * Pages through the contests of a group and starts the entry into them. A contest given to Setup
 * is fetched with its group, and the reply comes back to the other Setup, which builds one page
 * per contest. ShiftPage slides between the pages, while EnterContest fetches the chosen contest
 * and hands it on together with the other open ones. Both fetches go through `latest`, which
 * hiding drops along with the pages.
 */
namespace Tunebrix.Game;

/// <summary>The contests of one group as pages side by side. Joining from any page enters every open one in turn.</summary>
public sealed partial class ContestGroupUI : UIBase, IDragHandler
{
    const float PageTime = 0.4f;
    const float TipDelay = 4;
    const float TipFadeTime = 1;

    readonly LatestRequest latest = new();

    ContestInfoUI[] contestInstances = [];
    int currentContest;
    bool animating;
    Routine? tipTimer;

    /// <summary>
    /// Null while there are no pages, as before the reply or after hiding, so callers have to allow
    /// for that.
    /// </summary>
    public ContestInfoUI? CurrentPage => contestInstances.ElementAtOrDefault(currentContest);

    /// <summary>Fetches the group that a contest belongs to.</summary>
    public void Setup(ContestDetailsData d) => Fetch(d, grouped: true, GetContestByIDCallback);

    /// <summary>
    /// Replaces the pages that are there. DestroyPages has put the index back to 0, so the first
    /// contest is the one shown; the pager appears only for two or more.
    /// </summary>
    public void Setup(GroupContestDetailsData[] d)
    {
        DestroyPages();
        contestInstances = [.. d.Select(_ => infoParent.Add(new ContestInfoUI()))];
        foreach (var (page, contest) in contestInstances.Zip(d))
            page.Setup(this, contest);
        controls.Active = d.Length > 1;
        // A fade still running from the last showing would otherwise go on lowering the alpha set
        // next.
        tipText.KillTweens();
        tipText.Alpha = 1;
        dotParent.Show(d.Length, currentContest);
        CurrentPage?.Show();
    }

    public override void ShowBegin()
    {
        AudioManager.StopStream();
        base.ShowBegin();
        (image.Alpha, BlocksPointer) = (ContestInfoUI.BackdropAlpha, true);
        tipTimer?.Stop();
        tipTimer = After(TipDelay, FadeTip);
    }

    public override void HideBegin()
    {
        AudioManager.StopStream();
        // Dropped before the pages go, so that a late reply does not build new ones on a closed
        // screen.
        latest.Drop();
        DestroyPages();
        base.HideBegin();
        tipTimer?.Stop();
        BlocksPointer = false;
        if (Active)
            Leave(image.FadeTo(0, ContestInfoUI.BackdropTime)).Then(HideEnd);
    }

    public override void BackPressed()
    {
        backPressedCallback?.Invoke();
        if (CurrentPage is { } page)
            page.BackPressed();
        else
            ClosePressed();
    }

    public void ClosePressed() => HideBegin();

    public void BackgroundPressed() => ClosePressed();

    /// <summary>
    /// The page shown is asked to turn, not ShiftPage directly, so it has a say in what the press
    /// does.
    /// </summary>
    public void PreviousPressed() => CurrentPage?.TurnPage(-1);

    public void NextPressed() => CurrentPage?.TurnPage(1);

    /// <summary>Moves to the next (1) or the previous (-1) page, wrapping around at the ends.</summary>
    public void ShiftPage(int direction)
    {
        // A second turn during the slide would move pages that are still on their way.
        if (animating || contestInstances.Length < 2)
            return;
        animating = true;
        var leaving = contestInstances[currentContest];
        leaving.MoveXTo(-direction * Width, PageTime).Then(() => TransitionComplete(leaving));

        // Adding the length keeps the index from going negative: with three pages, going back from
        // 0 gives (0 - 1 + 3) % 3 = 2.
        currentContest = (currentContest + direction + contestInstances.Length) % contestInstances.Length;
        var arriving = contestInstances[currentContest];
        arriving.Show();
        // Starts one width away on the side opposite to where the other page leaves, so a step
        // forward comes in from the right.
        arriving.X = direction * Width;
        arriving.MoveXTo(0, PageTime);
        dotParent.Show(contestInstances.Length, currentContest);
        FadeTip();
    }

    public void EnterContest(ContestDetailsData d) => Fetch(d, grouped: false, GetIndividualContestCallback);

    public bool OnBeginDrag(PointerEvent pointer) => true;

    public void OnDrag(PointerEvent pointer) { }

    public void OnEndDrag(PointerEvent pointer) => CurrentPage?.DragPanel(pointer);

    protected override void Update()
    {
        if (UIManager.TopActiveScreen() != this)
            return;
        if (Stage.Input.WasPressed(Key.Left))
            PreviousPressed();
        else if (Stage.Input.WasPressed(Key.Right))
            NextPressed();
    }

    void Fetch(ContestDetailsData contest, bool grouped, Action<Reply<ContestByIDData>> callback) =>
        ContestManager.WaitForContest(contest.id, latest.Guard(callback), grouped);

    void GetContestByIDCallback(Reply<ContestByIDData> reply)
    {
        if (reply.ContestOrReported() is not { } contest || reply.Data is not { } data)
        {
            HideBegin();
            return;
        }
        // The fetched contest becomes the first page, and the others of its group follow.
        GroupContestDetailsData[] pages = [new(data), .. data.contests];
        foreach (var page in pages)
            page.contestGroups = contest.contestGroups;
        Setup(pages);
    }

    void GetIndividualContestCallback(Reply<ContestByIDData> reply)
    {
        // A failure leaves the pages open, so the player can try again.
        if (reply.ContestOrReported() is not { } chosen)
            return;
        var open = contestInstances.Select(page => page.Data).OfType<ContestDetailsData>()
            .Where(contest => contest is { resolved: false, userStatus: ContestUserStatus.OPEN });
        // Made into an array before HideBegin destroys the pages that the query reads. The chosen
        // contest goes first and its fetched copy wins over the page's: choosing 7 with 5, 7 and 9
        // open gives 7, 5, 9.
        ContestDetailsData[] toEnter = [.. open.Prepend(chosen).DistinctBy(contest => contest.id)];
        HideBegin();
        UIManager.instance.splashScreen.Initialize(() => UIManager.ShowContestEntryPopup(toEnter), SplashScreen.CHALLENGE);
        UIManager.instance.splashScreen.Show();
    }

    void TransitionComplete(ContestInfoUI gone) => (animating, gone.Active) = (false, false);

    void FadeTip()
    {
        // Both the timer and a page turn come here; only a tip at full alpha starts to fade, so a
        // running fade is not started again.
        if (tipText.Alpha == 1)
            tipText.FadeTo(0, TipFadeTime);
    }

    void DestroyPages()
    {
        infoParent.DestroyChildren();
        (contestInstances, currentContest, animating, controls.Active) = ([], 0, false, false);
    }
}
