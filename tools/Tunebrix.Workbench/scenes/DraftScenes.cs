/*
 * Drives the game through the draft seasons by signing in, joining weeks through the API and
 * skipping the clock, then tapping or opening the screen a scene is about. The scenes build on
 * each other: the confirmation and the past week start from the choosing scene, swapping from the
 * entered one, and the history from the collecting one. JoinWeek, Season and OpenSeason are the
 * shared steps. Order matters throughout, because a week has to be joined before the clock leaves
 * it, and a network rule has to stand before the request it is meant for.
 */
namespace Tunebrix.Workbench;

/// <summary>Fantasy seasons, the draft screen and the draft history.</summary>
public static class DraftScenes
{
    /// <summary>
    /// The id 1 is fixed here, so the rules that hold, fail or edit this request only take effect
    /// while the popup or season under test asks for that very week.
    /// </summary>
    public const string WeekRequest = "GET /v1/draft-challenges/app/1";

    /// <summary>
    /// 7 × 24 = 168, in the hours that Skip is given.
    /// </summary>
    public const int HoursInWeek = 168;
    const string LongName = "The Extraordinarily Long 音楽 Orchestra 🎸 of Elsewhere";

    /// <summary>Opens the running season from the Contests screen and gives its rows, the dearest artist first.</summary>
    public static List<DraftArtistButton> OpenSeason(Driver game, string button = "ENTER")
    {
        // The first tap leads to the Contests screen and the second opens the card, so the button
        // text must match the card's state: ENTER by default, VIEW once the week has been joined.
        // The rows are collected after the wait and copied into a list, so later taps cannot
        // change what the caller iterates over.
        game.Tap("#FantasyPressed");
        game.Tap(button);
        game.Expect("#StreamPlayPressed");
        game.Wait(2);
        return [.. game.Find<DraftSelectionUI>().Descendants<DraftArtistButton>()];
    }

    /// <summary>Joins the running week behind the game's back, with artists who fit the budget.</summary>
    public static DraftData JoinWeek(Driver game, int artists = 5)
    {
        // Takes the first week not yet resolved, so a second call after skipping a week joins the
        // following one. First throws if every week is resolved.
        var id = Season(game).draftChallenges.First(week => !week.resolved).id;
        var week = game.Api.Get<DraftByIDData>($"/v1/draft-challenges/app/{id}").draft ?? new DraftData();
        // Picks from the end of the offers: with 20 offers and artists = 5 these are indexes 15 to
        // 19. An offer without an artist contributes the id 0.
        var ids = week.artistToSeasons.TakeLast(artists).Select(offer => offer.artist?.id ?? 0);
        game.Api.Post($"/v1/draft-challenges/app/{id}/join", new DraftJoinRequestData { artistIds = [.. ids] });
        // This is the week as it was read before the join, so it does not show the new entry.
        return week;
    }

    /// <summary>
    /// Relies on the running season coming first in the list; an empty list throws.
    /// </summary>
    public static DraftSeasonData Season(Driver game) => game.Api.Get<DraftSeasonData[]>("/v1/draft/seasons/app/list/0/")[0];

    [Scene("draft-seasons")]
    static void Seasons(Driver game)
    {
        // Joining comes before the skip, so the entry belongs to the week that has just passed and
        // the current one is still open.
        JoinWeek(game.StartSignedIn());
        game.Skip(HoursInWeek);
        game.Tap("#FantasyPressed");
    }

    [Scene("draft-choosing")]
    static void Choosing(Driver game)
    {
        JoinWeek(game.StartSignedIn());
        game.Skip(HoursInWeek);
        // Signs the first two rows, the dearest ones, and leaves the picks unconfirmed for the
        // scenes that continue from here.
        foreach (var row in OpenSeason(game).Take(2))
            game.Tap("#DraftArtistBuyPressed", row);
    }

    /// <summary>Opens the season that has not begun from its card on the Contests screen.</summary>
    [Scene("draft-coming-season")]
    public static void ComingSeason(Driver game)
    {
        game.StartSignedIn().Tap("#FantasyPressed");
        game.Expect("ENTER");
        game.Wait(1);
        game.TapEach("#CardPressed", "VIEW", "SIGN ARTISTS");
        game.Wait(2);
    }

    [Scene("draft-artist")]
    static void Artist(Driver game) => game.Tap("#DraftArtistButtonPressed", OpenSeason(game.StartSignedIn())[0]);

    [Scene("draft-confirmation", Settle = 2)]
    static void Confirmation(Driver game)
    {
        Choosing(game);
        game.Tap("CONFIRM ARTIST PICKS");
    }

    [Scene("draft-entered")]
    static void Entered(Driver game)
    {
        JoinWeek(game.StartSignedIn());
        OpenSeason(game, "VIEW");
        game.Wheel(20);
    }

    [Scene("draft-swapping")]
    static void Swapping(Driver game)
    {
        Entered(game);
        game.Tap("Swap Artists");
    }

    [Scene("draft-past-week")]
    static void PastWeek(Driver game)
    {
        // Choosing has joined and left one week, so the tab tapped next holds an entry. The dates
        // in its label are fixed text and must agree with the day on which the game's clock
        // starts.
        Choosing(game);
        game.Tap("03/09 - 03/15");
        game.Tap("#ExpandPressed");
    }

    [Scene("draft-missed-week")]
    static void MissedWeek(Driver game)
    {
        // Skips the week without joining it, so the same past tab is opened with no entry in it.
        game.StartSignedIn().Skip(HoursInWeek);
        OpenSeason(game);
        game.Tap("03/09 - 03/15");
    }

    [Scene("draft-loading")]
    static void Loading(Driver game)
    {
        // The request is held before the popup opens and is not released here, so the popup stays
        // waiting for its week.
        game.StartSignedIn().Network.Hold(WeekRequest);
        UIManager.ShowDraftEntryPopup(Season(game));
    }

    [Scene("draft-failed")]
    static void Failed(Driver game)
    {
        game.StartSignedIn().Network.Fail(WeekRequest);
        UIManager.ShowDraftEntryPopup(Season(game));
    }

    [Scene("draft-long-names")]
    static void LongNames(Driver game)
    {
        // Registered before Artist signs in, so the first reply is already changed. The edit
        // replaces the artist of the first offer, and Artist opens the first row; a reply without
        // a draft passes through unchanged.
        game.Network.Edit<DraftByIDData>(WeekRequest, reply =>
            reply.draft?.artistToSeasons[0].artist = new DraftArtistDetailsData { id = 1, name = LongName });
        Artist(game);
    }

    [Scene("draft-collect")]
    static void Collect(Driver game)
    {
        JoinWeek(game.StartSignedIn());
        game.Skip(HoursInWeek);
        // The second entry has four artists instead of the default five and falls in the following
        // week. The 30 hours after it bring the clock to 168 + 30 = 198 hours past the first
        // entry.
        JoinWeek(game, artists: 4);
        game.Skip(30);
        OpenLabel(game);
    }

    [Scene("draft-history")]
    static void History(Driver game)
    {
        Collect(game);
        game.Wait(1);
        game.Wheel(7);
    }

    [Scene("draft-history-over")]
    static void HistoryOver(Driver game)
    {
        JoinWeek(game.StartSignedIn());
        game.Skip(3 * HoursInWeek);
        OpenLabel(game);
    }

    [Scene("draft-cards")]
    static void Cards(Driver game)
    {
        var week = JoinWeek(game.StartSignedIn());
        var season = Season(game);
        game.Skip(HoursInWeek);
        // Read after the skip, whereas week was read before it, so the entry is the one for the
        // week that has run out.
        var entry = game.Api.Get<UserDraftEntriesData>("/v1/draft-challenges/app/user/entries/True//").entries[0];
        var (slot, icon) = (new DraftArtistSlot(), new DraftArtistIcon());
        var list = new RecyclingScroll(() => new DraftButton(), () => new UserDraftInfoElement(), () => new DraftArtistResultsButton());
        list.Footer.With(Kit.Row(12, slot, new DraftArtistSlot()).Align(Align.Start).Pad(12));
        game.ShowPage(list.Grow());
        list.ShowItems([season, week, entry, week.artistToSeasons[0]]);
        icon.Setup(week.artistToSeasons[1]);
        // Only this slot gets an icon; its neighbour in the footer stays empty, so both looks
        // stand side by side.
        slot.SetIcon(icon);
        LetBannersPass(game);
    }

    /// <summary>Followers have gathered in the skipped weeks, and their banner would cover the page.</summary>
    static void OpenLabel(Driver game)
    {
        game.Tap("#YourLabelPressed");
        LetBannersPass(game);
    }

    static void LetBannersPass(Driver game)
    {
        // The wait gives late banners time to appear before they are cleared. Clearing may still
        // leave some on screen, so the last step waits until none is visible.
        game.Wait(1);
        NotificationManager.ClearAllNotifications();
        game.Until(() => game.Visible<NotificationElement>() is []);
    }
}
