/*
 * Fills a fixed set of artist slots and one button from the row that is being unfolded. ShowRow
 * takes picks and button state from the row and leaves the fade-in to ShowArtists, which can also
 * be called alone.
 */
namespace Tunebrix.Game;

/// <summary>What an unfolded week shows: its artists and the way to the draft screen. A season's card moves it from row to row.</summary>
public sealed class UserDraftExpandedRow : Node
{
    public const string VIEW_MANAGE_TEXT = "VIEW & MANAGE ARTISTS";
    public const string JOIN_TEXT = "JOIN CONTEST";

    const float ShowTime = 0.5f;
    const float HideTime = 0.2f;

    public readonly PillButton joinButton = Kit.SecondaryButton();

    readonly DraftCalendarArtist[] artists = DraftRecords.Slots(() => new DraftCalendarArtist(56, Theme.AccentWash, Glyph.MicVocal));

    public void ShowRow(UserDraftEntryRow row, bool animate)
    {
        ShowArtists(row.ArtistData(), animate);
        (joinButton.Active, joinButton.Caption) = (row.CanEnter() || row.HasEntered(), row.HasEntered() ? VIEW_MANAGE_TEXT : JOIN_TEXT);
    }

    /// <summary>
    /// Each slot is set up on every call, so artists of the previous week do not linger in slots
    /// that the new picks leave over.
    /// </summary>
    public void ShowArtists(UserDraftArtistData[] picks, bool animate)
    {
        foreach (var (index, slot) in artists.Index())
            slot.Setup(picks.ArtistAt(index));
        (Alpha, Interactable) = (animate ? 0 : 1, true);
        this.FadeTo(1, ShowTime);
    }

    public void Hide()
    {
        Interactable = false;
        this.FadeTo(0, HideTime);
    }

    /// <summary>
    /// Active goes off as well, and ShowArtists does not turn it on again, so the caller has to.
    /// </summary>
    public void HideImmediate()
    {
        KillTweens();
        (Alpha, Active) = (0, false);
    }

    /// <summary>
    /// The top margin of 65 + 8 = 73 keeps the content below the row's own button.
    /// </summary>
    protected override Node Build() =>
        this.AsColumn(20).Dock(Anchor.Top).Margin(16, UserDraftEntryRow.COLLAPSED_HEIGHT + 8)
            .With(Kit.Row(0, artists).Justify(Align.Stretch), joinButton);
}
