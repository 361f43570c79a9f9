namespace Tunebrix.Game;

/// <summary>What several draft screens read from the same records.</summary>
public static class DraftRecords
{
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
