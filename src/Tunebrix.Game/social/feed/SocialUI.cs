namespace Tunebrix.Game;

/// <summary>The social feed: notifications, out-links and quick picks, and under them what other players have been doing.</summary>
public sealed partial class SocialUI : UIBase
{
    const float FadeTime = 0.3f;

    readonly Pager pager;

    // The last replies as they came, so that an unchanged one leaves the page alone.
    string? cachedData;
    string? cachedDataQuickPicks;

    public SocialUI() => pager = new Pager(activity, pageSize: null);

    public override void ShowBegin()
    {
        base.ShowBegin();
        UIManager.ShowUniversalNav(true);
        activity.ResetPosition();
        if (activity.Data.Count == 0)
        {
            activity.Alpha = 0;
            spinner.Show(animate: false);
        }

        RefreshUserActivity();
        APIManager.GetOutlinkContests(OutlinksCallback, 0);
        UIManager.SetActiveScroll(activity.TargetScroll);
    }

    /// <summary>The menu around the page ends the showing.</summary>
    public override void ShowEnd() { }

    public override void HideBegin() => AudioManager.StopStream();

    public override void Refresh() => pager.Refresh();

    public void ClearNotifications() => notifications.ClearNotifications();

    public void RefreshUserActivity() =>
        pager.Load((start, done) => APIManager.GetTrendingFeed(done, start), (UserActivityData page) => page.feed, _ => Reveal());

    /// <summary>Shows a feed that comes whole, without further pages.</summary>
    public void SocialActivityCallback(Reply<SocialFeedData> reply)
    {
        if (!reply.Succeeded(out var data))
        {
            SocialMenuUI.instance.overlay.Show();
        }
        else if (reply.Text != cachedData)
        {
            cachedData = reply.Text;
            SocialMenuUI.instance.overlay.Hide();
            pager.Clear();
            activity.ShowItems(data.feed);
            Reveal();
        }
    }

    /// <summary>Fills the strip with the quick picks that the player can still enter.</summary>
    public void AllContestsCallback(Reply<SocialFeedContestsData> reply)
    {
        UIManager.ShowLoading(false);
        if (!reply.Succeeded(out var data) || reply.Text == cachedDataQuickPicks)
            return;
        cachedDataQuickPicks = reply.Text;
        quickPicks.Active = true;
        quickPicks.Setup([.. data.quickpicks.Where(pick => pick.IsOpenDuel)]);
    }

    void OutlinksCallback(Reply<UserContestDetailsData> reply)
    {
        if (reply.Succeeded(out var data))
            outlinks.Setup(data.contests);
    }

    void Reveal()
    {
        if (!spinner.IsShown)
            return;
        spinner.Hide(animate: true);
        activity.FadeTo(1, FadeTime);
    }
}
