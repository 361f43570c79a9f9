using static Tunebrix.Game.UIManager;

namespace Tunebrix.Workbench;

/// <summary>A plain tab screen with a header and a list, for trying the bars and the navigation by themselves.</summary>
public sealed class SampleTab(string title, int rows = 30) : UIBase
{
    public ScreenHeader Header { get; } =
        new(title, $"All about {title}.", Kit.IconButton(Glyph.SlidersHorizontal, size: 32).Styled(ButtonLook.Glass));

    public ScrollView List { get; } = new(Kit.Column(8, Enumerable.Range(1, rows).Select(Row)).Pad(Theme.PageMargin));

    public int Reopened { get; private set; }

    /// <summary>Signs in a player with 12,480 royalties and 3 passes, puts a sample behind every tab and shows the first.</summary>
    public static SampleTab[] Install(Driver game)
    {
        game.StartSignedIn();
        if (APIManager.currentLabel is { } label)
            (label.royalties, label.allTimeRoyalties, label.draftTickets) = (12_480, GameManager.GetEarningsFromLevel(7), 3);

        // The wallet reads the passes when it appears, so it starts over from the sign-in screen's state.
        instance.royaltiesDisplay.Active = false;
        Screens[] slots = [Screens.CONTESTS, Screens.MARKETPLACE, Screens.LEADERBOARDS, Screens.NOTIFICATIONS, Screens.HOME];
        SampleTab[] tabs = [new("First"), new("Second"), new("Third"), new("Fourth", rows: 10), new("Fifth")];
        foreach (var (slot, tab) in slots.Zip(tabs))
            instance[slot] = tab;
        ShowScreen(Screens.CONTESTS, true);
        game.Wait(0.5f);
        return tabs;
    }

    public override void ShowBegin()
    {
        base.ShowBegin();
        ShowUniversalNav(true);
        SetActiveScroll(List);
        SubscribeHeader(Header.collapse, true);
    }

    public override void Show(Vector2 startPosition)
    {
        base.Show(startPosition);
        Header.AnimateIn(startPosition);
    }

    public override void HideBegin() => SubscribeHeader(Header.collapse, false);

    public override void BackPressed() { }

    public override void Reopen() => Reopened++;

    protected override Node Build() => Kit.TabPage(Header, List.Grow());

    static Box Row(int number) =>
        new Box().AsListRow()
            .With(Art.Trophy(36, number), Kit.Lines(Kit.Name($"Row {number}")), Kit.Royalties(Kit.Name($"{9000 / number:N0}")));
}

/// <summary>A plain modal, for the same purpose.</summary>
public sealed class SamplePopup(string title) : Modal
{
    public Text Title { get; } = Kit.Title(title);

    protected override Node Build() =>
        Kit.Dialog(Title, Kit.Stack(Art.Shine(170), Art.Coin(84)), Kit.Figure("+150"), Kit.PrimaryButton("CLOSE").OnPress(Hide));
}
