namespace Tunebrix.Game;

/// <summary>What several screens read from the same records.</summary>
public static class ContestRecords
{
    public static SongData[] AsContestSongs(this SongDetailsData[] songs) => [.. songs.Select(song => new SongData { song = song })];

    /// <summary>The fetched contest, holding the songs that came beside it.</summary>
    public static ContestDetailsData? WithSongs(this ContestByIDData fetched)
    {
        fetched.contest?.contestSongs = fetched.songs.AsContestSongs();
        return fetched.contest;
    }

    /// <summary>Like <see cref="WithSongs"/>, but tells the player when the reply holds no contest.</summary>
    public static ContestDetailsData? ContestOrReported(this Reply<ContestByIDData> reply)
    {
        if (reply.Data?.WithSongs() is { } contest)
            return contest;
        reply.ReportStatus();
        return null;
    }

    public static ContestDetailsData ToDetails(this GroupContestDetailsData member) => new()
    {
        id = member.id,
        inappTitle = member.humanName,
        description = member.description,
        inappDescription = member.description,
        cost = member.cost,
        exp = member.exp,
        type = member.type,
        numberOfEntries = member.numberOfEntries,
        numPicks = member.numPicks,
        resolved = member.resolved,
        payoutOptions = member.payoutOptions,
        startTime = member.startTime,
        endTime = member.endTime,
        userStatus = member.userStatus,
        contestCover = member.contestCover,
        contestGenres = member.contestGenres,
        contestGroups = member.contestGroups,
        contestSongs = member.contestSongs.AsContestSongs(),
    };

    extension(ContestDetailsData contest)
    {
        public ContestGroupDetailsData? Group => contest.contestGroups.FirstOrDefault()?.contestGroup;

        /// <summary>Its group's cover, or else its own.</summary>
        public Images? Cover => contest.Group?.coverImage ?? contest.contestCover;

        public SongDetailsData? FirstSong => contest.contestSongs.FirstOrDefault()?.song;

        /// <summary>Whether it is between two songs, and the player can still enter.</summary>
        public bool IsOpenDuel => contest is { userStatus: ContestUserStatus.OPEN, contestSongs.Length: 2 };

        /// <summary>What an analytics event says of it.</summary>
        public AnalyticsMetaData About(bool quickPick = false) =>
            new() { contestName = contest.DisplayTitle, contestId = contest.id, isQuickPick = quickPick ? 1 : 0 };
    }

    extension(ContestUserEntryData entry)
    {
        /// <summary>The song picked, or the first of them.</summary>
        public SongDetailsData? Pick => entry.selectedSongs.FirstOrDefault()?.song;
    }

    extension(ContestSongResultData result)
    {
        /// <summary>The song's share of all picks, from 0 to 1.</summary>
        public float Share => result.allEntries > 0 ? (float)result.entries / result.allEntries : 0;
    }

    extension(DownloadImage image)
    {
        public void LoadCover(SongDetailsData? song) => image.Load(song?.albumCover, song?.updated);

        /// <summary>A contest without a cover wears its first song's.</summary>
        public void LoadCover(ContestDetailsData? contest)
        {
            if (contest?.contestCover is { } cover)
                image.Load(cover);
            else
                image.LoadCover(contest?.FirstSong);
        }
    }
}
