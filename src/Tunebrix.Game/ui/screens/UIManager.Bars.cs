namespace Tunebrix.Game;

// What surrounds the main screens: the navigation bar, the wallet with the rewards that fly to it, and the collapsing headers.
partial class UIManager
{
    [Mount(UILayer.NavigationBar)] public readonly UniversalNavUI universalNav = new UniversalNavUI().Hidden();
    [Mount(UILayer.WalletBar)]
    public readonly RoyaltiesDisplay royaltiesDisplay =
        new RoyaltiesDisplay(Theme.Glass).Background(Theme.Ink).Hidden();
    [Mount(UILayer.Effects)] public readonly RewardParticleSystem royaltiesParticleSystem = RewardParticleSystem.Lively(() => Art.Coin(26));
    [Mount(UILayer.Effects)] public readonly RewardParticleSystem passParticleSystem = RewardParticleSystem.Lively(() => Art.Pass(32));

    /// <summary>For wins that deserve the whole window.</summary>
    [Mount(UILayer.Effects)] public readonly Confetti confetti = Art.Confetti();

    /// <summary>The wallet of a page that covers the bar, while that page is shown.</summary>
    public RoyaltiesDisplay? royaltiesDisplayOverride;

    readonly List<CollapseHeader> activeCollapse = [];
    ScrollView? activeScroll;

    public static ScrollView? ActiveScroll => instance.activeScroll;

    public static void ShowUniversalNav(bool s) => instance.universalNav.Show(s);

    /// <summary>The wallet that rewards should fly to.</summary>
    public static RoyaltiesDisplay GetRoyaltiesDisplay() => instance.royaltiesDisplayOverride ?? instance.royaltiesDisplay;

    public static void SubscribeHeader(CollapseHeader h, bool subscribe)
    {
        instance.activeCollapse.Remove(h);
        if (!subscribe)
            return;
        instance.activeCollapse.Add(h);
        h.targetScroll = ActiveScroll;
    }

    /// <summary>Makes the subscribed headers follow this view.</summary>
    public static void SetActiveScroll(ScrollView? s)
    {
        var manager = instance;
        manager.activeScroll?.Scrolled -= manager.Scroll;
        manager.activeScroll = s;
        s?.Scrolled += manager.Scroll;
        manager.activeCollapse.ForEach(header => header.targetScroll = s);
    }

    /// <summary>Takes a view back to its start, with input off on the way; at a speed in units a second, if one is given.</summary>
    public static Tween ScrollToTop(ScrollView view, float? speed = null)
    {
        const float LengthsPerSecond = 5;
        InputEnabled = false;
        return view.ScrollTo(0, Math.Abs(view.Offset) / speed ?? view.Progress / LengthsPerSecond).Then(() =>
        {
            InputEnabled = true;
            ResetScroll();
        });
    }

    public static void ResetScroll() => instance.activeCollapse.ForEach(header => header.ShowImmediate());

    protected override void Start() => SubscribeHeader(royaltiesDisplay.header, true);

    void Scroll()
    {
        for (var i = 0; InputEnabled && i < activeCollapse.Count; i++)
            activeCollapse[i].Scroll();
    }

    void ShowWallet(bool show)
    {
        var appears = show && !royaltiesDisplay.Active;
        royaltiesDisplay.Active = show;
        if (!show || APIManager.currentLabel is not { } label)
            return;
        Balances.ShowIn(royaltiesDisplay);

        // From here on the wallet follows the passes itself; the player's record may lag behind a join or a swap.
        if (appears)
            royaltiesDisplay.SetPassesAmount(label.draftTickets, false);
    }
}
