namespace Tunebrix.Game;

/// <summary>The row on which the player sees one contest, hears its songs, picks one and learns how it did.</summary>
public partial class ContestCard : ScrollableItem
{
    public const float STANDARD_HEIGHT = 350;
    public const float CALENDAR_HEIGHT = 400;

    /// <summary>Raised after the player's pick and after its reply; clean-up clears it.</summary>
    public Action? CardInteractedCallback;

    /// <summary>Raised at the player's tap on a song, before anything else; clean-up clears it.</summary>
    public Action? PickMadeCallback { get; set; }

    public override bool Accepts(object entry) =>
        entry is ContentFeedItem or ContentFeedSet or ContestDetailsData or ContestData or ContestHistoryData;

    protected override Node Build() => this.AsCard().Height(STANDARD_HEIGHT);
}
