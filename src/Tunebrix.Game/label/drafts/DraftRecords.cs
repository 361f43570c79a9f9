namespace Tunebrix.Game;

/// <summary>What several draft screens read from the same records, and say in the same words.</summary>
public static class DraftRecords
{
    public static bool HasPass => APIManager.currentLabel?.draftTickets > 0;

    /// <summary>One part for each artist that an entry can hold.</summary>
    public static T[] Slots<T>(Func<T> create) => Kit.Many(DraftSelectionUI.MAX_ARTISTS, create);

    /// <summary>When a week or a season starts, how long it still runs, or that it has ended.</summary>
    public static string TimeStatus(string? start, string? end) =>
        TimeUtility.HasTimeBeenReached(end) ? "Ended"
        : TimeUtility.GetTimeUntil(start) > TimeSpan.Zero ? StartsOn(start)
        : TimeUtility.GetTimeRemainingMessage(end, true);

    public static string StartsOn(string? start) => $"Starts {TimeUtility.GetDayMonthDisplay(start)}";

    extension(DraftSeasonData season)
    {
        /// <summary>The position of the week that runs now, or -1.</summary>
        public int RunningWeek => Array.FindIndex(season.draftChallenges, week => week.IsRunning);

        /// <summary>The season's top prize or, when it has none, its first week's.</summary>
        public int AdvertisedPrize => season.GetTopPrize() is not 0 and var prize ? prize
            : season.draftChallenges is [var first, ..] ? ContestManager.GetRewardDisplayValue(first) : 0;
    }

    extension(DraftData week)
    {
        public bool IsRunning => TimeUtility.DoesTimeSpanContainDate(week.startTime, week.endTime, TimeUtility.Now);

        public bool HasBegun => TimeUtility.HasTimeBeenReached(week.startTime);

        public bool HasEnded => TimeUtility.HasTimeBeenReached(week.endTime);

        /// <summary>The player's entry, under either of the names that the backend sends it by.</summary>
        public UserDraftData? Entry => week.labelsToDraft.FirstOrDefault() ?? week.userEntry;
    }

    extension(DraftArtistData offer)
    {
        public SongDetailsData? TopTrack => offer.artist?.songs.FirstOrDefault()?.song;
    }

    extension(UserDraftArtistData[] picks)
    {
        public DraftArtistData? ArtistAt(int index) => picks.ElementAtOrDefault(index)?.artistToDraft;
    }
}
