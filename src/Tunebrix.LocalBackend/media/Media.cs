namespace Tunebrix.LocalBackend;

/// <summary>
/// Serves the generated pictures and the previews, and gives their addresses. Those are root-relative because the game turns
/// every "http:" picture address into "https:".
/// </summary>
public sealed class Media : Subject
{
    internal const string Root = "/media";

    // The game's picture cache compares dates, and no address here ever changes its picture.
    const string Date = "2024-01-01T00:00:00.000Z";

    /// <summary>
    /// A screen asks for all its pictures at once, and each one holds megabytes of pixels and encoder buffers while it is
    /// painted. Three at a time still bring a screenful in about a tenth of a second, in a fraction of the memory.
    /// </summary>
    static readonly SemaphoreSlim Easels = new(3);

    public override void Map(Routes routes)
    {
        routes.Site.Get(Root + "/{kind}/{id}/{size}", Paint);
        routes.Site.Get(Root + "/previews/{name}", Play);
    }

    public static string Preview(int genreId, int songId) => $"{Root}/previews/{Previews.NameFor(genreId, songId)}";

    public static Images Cover(int songId) => Describe(PictureKind.Cover, songId);

    public static Images ArtistPortrait(int artistId) => Describe(PictureKind.Artist, artistId);

    public static Images LabelPortrait(int labelId, int? uploadId = null) => Describe(PictureKind.Label, labelId, uploadId);

    public static Images LabelBackground(int labelId, int? uploadId = null) => Describe(PictureKind.LabelBackground, labelId, uploadId);

    public static Images LeaguePortrait(int leagueId, int? uploadId = null) => Describe(PictureKind.League, leagueId, uploadId);

    public static Images LeagueBackground(int leagueId, int? uploadId = null) =>
        Describe(PictureKind.LeagueBackground, leagueId, uploadId);

    /// <summary>A wide picture for a contest, a group or a draft.</summary>
    public static Images Banner(int id) => Describe(PictureKind.Banner, id);

    /// <summary>A wide picture that is calm and dark enough to carry white text.</summary>
    public static Images TournamentBanner(int week) => Describe(PictureKind.Tournament, week);

    public static Images Merchandise(Product product) => Describe(PictureKind.Merchandise, (int)product);

    /// <summary>A wide picture with the product at its right end, which leaves room for words.</summary>
    public static Images FeaturedMerchandise(Product product) => Describe(PictureKind.Featured, (int)product);

    static FileReply Play(Call call) => new(Previews.Find(call.Text("name")) ?? throw Refusal.Missing("file"), "audio/mpeg");

    static async Task<FileReply> Paint(Call call)
    {
        var kind = PictureKind.Find(call.Text("kind")) ?? throw Refusal.Missing("file");
        var size = PictureSize.Find(call.Text("size")) ?? throw Refusal.Missing("file");
        var id = call.Int("id");
        await Easels.WaitAsync();
        try
        {
            return new FileReply(kind.Render(id, size), PictureSize.ContentType);
        }
        finally
        {
            Easels.Release();
        }
    }

    static Images Describe(PictureKind kind, int subjectId, int? uploadId = null)
    {
        var (folder, id) = uploadId is { } upload ? (Uploads.Folder, upload) : (kind.Folder, subjectId);
        return new Images
        {
            id = id,
            url = Address(folder, id, PictureSize.Full),
            reducedUrl = Address(folder, id, PictureSize.Reduced),
            thumbnailUrl = Address(folder, id, PictureSize.Thumbnail),
            created = Date,
            updated = Date,
        };
    }

    static string Address(string folder, int id, PictureSize size) => $"{Root}/{folder}/{id}/{size.FileName}";
}
