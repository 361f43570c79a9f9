namespace Tunebrix.Game;

/// <summary>A small row of overlapping faces, with a count of the players who do not fit.</summary>
public sealed class ProfilePicGroup(int slots = 3, float size = 24) : Box
{
    const float RimWidth = 1.5f;

    /// <summary>The share of each face that the next one covers.</summary>
    const float Overlap = 0.3f;

    readonly Face[] profilePics = Kit.Many(slots, () => new Face(size).Hidden());
    readonly Text morePicsText = Kit.SmallTag().Hidden();

    /// <summary>The colour of the count.</summary>
    public Color Ink { get => morePicsText.Color; set => morePicsText.Color = value; }

    public bool IsEmpty => !profilePics[0].Active;

    /// <summary>The friends in a contest. A total of 0 stands for as many as are given.</summary>
    public void Setup(FollowerResultData[]? f, int total) =>
        Show([.. (f ?? []).Select(follow => follow.followedUser)], f is null ? 0 : total == 0 ? f.Length : total, checks: true);

    /// <summary>The newest members of a league.</summary>
    public void Setup(LeagueData league) => Show([.. league.newest3.Select(member => member.user)], total: 0, checks: false);

    public void Setup(User[] u) => Show(u, u.Length, checks: false);

    public void Cleanup() => Show([], total: 0, checks: false);

    protected override Node Build() =>
        this.AsRow(-size * Overlap).PassThrough().With(profilePics).With(morePicsText.Margin(left: size * Overlap + 3));

    void Show(User?[] players, int total, bool checks)
    {
        for (var i = 0; i < profilePics.Length; i++)
        {
            var label = players.ElementAtOrDefault(i)?.FirstLabel;
            profilePics[i].Active = i < players.Length;
            profilePics[i].Show(label?.profileImageThumbnail, checks && label is { verified: true });
        }
        morePicsText.Active = total > slots;
        if (morePicsText.Active)
            morePicsText.Value = "+" + DataDisplayUtility.AbbreviateNumber(total - slots);
    }

    /// <summary>One slot: a thumbnail in a white rim, with a check for a verified label.</summary>
    sealed class Face(float size) : Box
    {
        readonly DownloadImage picture = Kit.Avatar();
        readonly Drawing verifiedCheck = Art.Verified(size / 2).Hidden();

        public void Show(Images? thumbnail, bool verified)
        {
            picture.LoadThumbnailOrClear(thumbnail);
            verifiedCheck.Active = verified;
        }

        protected override Node Build() =>
            this.Background(Theme.Card).Round().Size(size).Pad(RimWidth).With(picture, verifiedCheck.Pin(Anchor.BottomLeft));
    }
}
