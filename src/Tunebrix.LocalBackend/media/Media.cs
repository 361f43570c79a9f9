namespace Tunebrix.LocalBackend;

/// <summary>The root-relative addresses of pictures and previews, as replies carry them.</summary>
public static class Media
{
    public static Images Cover(int songId) => Describe($"covers/{songId}");

    public static Images ArtistPortrait(int artistId) => Describe($"artists/{artistId}");

    public static Images LabelPortrait(int labelId, long? upload = null) => Describe($"labels/{upload ?? labelId}");

    public static Images LabelBackground(int labelId, long? upload = null) => Describe($"backgrounds/{upload ?? labelId}");

    public static string Preview(int genreId, int songId) => $"/media/previews/{genreId}-{songId}.mp3";

    static Images Describe(string path) => new() { url = $"/media/{path}", thumbnailUrl = $"/media/{path}" };
}
