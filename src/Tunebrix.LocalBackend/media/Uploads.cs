using System.Buffers.Text;
using SkiaSharp;

namespace Tunebrix.LocalBackend;

/// <summary>Pictures that players send. Each is decoded and encoded anew in every size, so nothing is served as it arrived.</summary>
public sealed class Uploads : Subject
{
    internal const string Folder = "uploads";

    const int MaxBytes = 12 * 1024 * 1024;
    const long MaxPixels = 25_000_000;

    public override string Schema => """
        CREATE TABLE IF NOT EXISTS uploads (id INTEGER NOT NULL, size TEXT NOT NULL, bytes BLOB NOT NULL, UNIQUE (id, size))
        """;

    public override void Map(Routes routes) => routes.Site.Get($"{Media.Root}/{Folder}/{{id}}/{{size}}", Serve);

    /// <summary>Stores a picture and gives its id, or null when none was sent. Refuses what is too large or no picture.</summary>
    public static int? Save(Database db, ImageSubmissionData? picture)
    {
        if (string.IsNullOrEmpty(picture?.data))
            return null;
        using var bitmap = Decode(picture.data);
        using var image = SKImage.FromBitmap(bitmap);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        var id = db.One<int>("SELECT coalesce(max(id), 0) + 1 FROM uploads");
        foreach (var size in PictureSize.All)
        {
            var bytes = size.Encode(image.Width, image.Height, canvas => canvas.DrawImage(image, 0, 0, sampling));
            db.Execute("INSERT INTO uploads VALUES (@id, @FileName, @bytes)", new { id, size.FileName, bytes });
        }
        return id;
    }

    static FileReply Serve(Call call)
    {
        var wanted = new { id = call.Int("id"), size = call.Text("size") };
        var bytes = call.Db.One<byte[]>("SELECT bytes FROM uploads WHERE id = @id AND size = @size", wanted)
            ?? throw Refusal.Missing("file");
        return new FileReply(bytes, PictureSize.ContentType);
    }

    static SKBitmap Decode(string base64)
    {
        if (!Base64.IsValid(base64, out var length))
            throw NoPicture();
        if (length > MaxBytes)
            throw TooLarge();
        using var data = SKData.CreateCopy(Convert.FromBase64String(base64));
        using var codec = SKCodec.Create(data) ?? throw NoPicture();
        // A small file can claim a huge canvas, so its size is checked before any pixel is decoded.
        if ((long)codec.Info.Width * codec.Info.Height > MaxPixels)
            throw TooLarge();
        var bitmap = new SKBitmap(codec.Info.Width, codec.Info.Height);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success)
            return bitmap;
        bitmap.Dispose();
        throw NoPicture();
    }

    static Refusal NoPicture() => Refusal.BadRequest("That file is not a picture.");

    static Refusal TooLarge() => Refusal.TooLarge("That picture is too large. Please choose a smaller one.");
}
