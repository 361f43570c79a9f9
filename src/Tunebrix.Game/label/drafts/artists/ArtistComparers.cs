namespace Tunebrix.Game;

/// <summary>Orders artists by tier, the top tier first and those without a record last.</summary>
public sealed class CompareArtist : IComparer<DraftArtistData?>
{
    public int Compare(DraftArtistData? x, DraftArtistData? y) => Tier(x).CompareTo(Tier(y));

    static int Tier(DraftArtistData? offer) => offer?.artist?.tier ?? int.MaxValue;
}

/// <summary>Orders picks as <see cref="CompareArtist"/> orders their artists.</summary>
public sealed class CompareDraftedArtist : IComparer<UserDraftArtistData>
{
    readonly CompareArtist artists = new();

    public int Compare(UserDraftArtistData? x, UserDraftArtistData? y) => artists.Compare(x?.artistToDraft, y?.artistToDraft);
}
