namespace Tunebrix.LocalBackend;

/// <summary>A family of generated pictures: where it is served, its full size and what paints it.</summary>
sealed record PictureKind(string Folder, int Width, int Height, Action<Easel, int> Paint)
{
    public static readonly PictureKind Cover = new("covers", 600, 600, Motifs.Paint);
    public static readonly PictureKind Artist = new("artists", 600, 600, Portraits.Paint);
    public static readonly PictureKind Merchandise = new("merchandise", 720, 720, Products.Paint);
    public static readonly PictureKind Featured = new("featured", 1080, 400, Products.PaintWide);
    public static readonly PictureKind Banner = new("banners", 1000, 500, Motifs.PaintWide);
    public static readonly PictureKind Tournament = new("tournaments", 1000, 500, Motifs.PaintMuted);
    public static readonly PictureKind Label = new("labels", 512, 512, Shifted(Motifs.Paint, 100));
    public static readonly PictureKind League = new("leagues", 512, 512, Shifted(Motifs.Paint, 200));
    public static readonly PictureKind LabelBackground = new("label-backgrounds", 1000, 500, Shifted(Motifs.PaintWide, 30));
    public static readonly PictureKind LeagueBackground = new("league-backgrounds", 1000, 500, Shifted(Motifs.PaintWide, 60));

    static readonly PictureKind[] All =
        [Cover, Artist, Merchandise, Featured, Banner, Tournament, Label, League, LabelBackground, LeagueBackground];

    public static PictureKind? Find(string folder) => All.FirstOrDefault(kind => kind.Folder == folder);

    /// <summary>Paints one picture of the family. The same id always gives the same bytes.</summary>
    public byte[] Render(int id, PictureSize size) =>
        size.Encode(Width, Height, canvas =>
        {
            canvas.Scale(Height / Easel.Height);
            using var easel = new Easel(canvas, Easel.Height * Width / Height, seed: id);
            Paint(easel, id);
        });

    /// <summary>Keeps a label, a league and a song with the same id from sharing a picture.</summary>
    static Action<Easel, int> Shifted(Action<Easel, int> paint, int by) => (easel, id) => paint(easel, id + by);
}
