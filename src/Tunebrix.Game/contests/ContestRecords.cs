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
        APIManager.ShowServerError(reply.IsSuccess ? APIManager.CONNECTION_ERROR : reply.StatusMessage);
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

    extension(DownloadImage image)
    {
        public void LoadCover(SongDetailsData? song) => image.Load(song?.albumCover, song?.updated);

        /// <summary>A contest without a cover wears its first song's.</summary>
        public void LoadCover(ContestDetailsData? contest)
        {
            if (contest?.contestCover is { } cover)
                image.Load(cover);
            else
                image.LoadCover(contest?.contestSongs.FirstOrDefault()?.song);
        }
    }
}
