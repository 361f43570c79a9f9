/*
 * Checks what a local backend serves as files: drawn pictures, uploaded images, song previews and
 * the public pages. The addresses come from Media or from a label and are relative to the site, so
 * Fetch puts the server's address in front and uses the plain HTTP client, without a player's
 * token. Files are compared by their bytes, and pictures are also decoded with SkiaSharp. Png
 * makes the flat gray images for the upload test.
 */
using System.Net;
using SkiaSharp;
using Tunebrix.LocalBackend;

namespace Tunebrix.Tests;

/// <summary>The local backend's pictures, uploads, previews and pages.</summary>
public sealed class BackendMediaTests
{
    [Fact]
    public async Task EveryKindOfPictureDecodesIsItsOwnAndStaysTheSame()
    {
        await using var backend = await TestServer.Start();
        // Covers and portraits share the ids 1 to 24, so a picture drawn from the id alone would
        // turn up twice. The smallest int is included because it has no positive counterpart,
        // which breaks code that takes the absolute value.
        Images[] pictures =
        [
            .. Enumerable.Range(1, 24).SelectMany(id => new[] { Media.Cover(id), Media.ArtistPortrait(id) }),
            .. Enum.GetValues<Product>().Select(Media.Merchandise),
            Media.LabelPortrait(1), Media.LabelBackground(1), Media.LeaguePortrait(1), Media.LeagueBackground(1),
            Media.Banner(1), Media.TournamentBanner(1), Media.Cover(int.MinValue),
        ];

        var files = await Task.WhenAll(pictures.Select(picture => Fetch(backend, picture.thumbnailUrl)));

        // DecodeBounds reads just the header and gives a width of 0 for data it cannot decode.
        Assert.All(files, file => Assert.Equal(256, SKBitmap.DecodeBounds(file).Width));
        // Byte arrays compare by reference, so they are turned into text to compare their
        // contents.
        Assert.Distinct(files.Select(Convert.ToBase64String));
        Assert.Equal(files[0], await Fetch(backend, pictures[0].thumbnailUrl));
    }

    [Fact]
    public async Task AnUploadIsServedInThreeSizesAndABadOneChangesNothing()
    {
        await using var backend = await TestServer.Start();
        var ada = await backend.NewPlayer();
        var path = $"/v1/labels/{ada.Id}";
        // The picture is wider than the largest size served, 1200, so all three sizes have to be
        // scaled down.
        var png = Png(1600, 800);
        await ada.Put(path, new CreateLabelRequestData { backgroundImage = new() { data = Convert.ToBase64String(png) } });

        (int Status, string Data)[] bad =
        [
            (400, "not base64!"),
            (400, Convert.ToBase64String("<svg/>"u8)),
            (400, Convert.ToBase64String(png[..(png.Length / 2)])),
            (413, Convert.ToBase64String(new byte[13 * 1024 * 1024])),
            (413, Convert.ToBase64String(Png(5100, 5100))),
        ];
        // Half a PNG still has a sound header, so its pixels must be read to refuse it. The 13 MiB
        // of zeros are no picture either, yet get 413, so length is judged before content. The
        // 5100 × 5100 image is small as a file but has 26 million pixels.
        foreach (var (status, data) in bad)
        {
            // A new name is sent along with the bad image, to show that the whole form is refused
            // and not only the picture.
            var form = new CreateLabelRequestData { labelName = "Changed", backgroundImage = new() { data = data } };
            await ada.Refused(status, HttpMethod.Put, path, form);
        }
        // The good upload has to survive the restart, so it cannot live in memory alone.
        await backend.Restart();

        var label = await ada.MyLabel();
        Assert.Equal("ada Records", label.labelName);
        var picture = Assert.IsType<Images>(label.backgroundImage);
        foreach (var (address, width) in new[] { (picture.url, 1200), (picture.reducedUrl, 600), (picture.thumbnailUrl, 256) })
        {
            using var bitmap = SKBitmap.Decode(await Fetch(backend, address));
            Assert.Equal((width, width / 2), (bitmap.Width, bitmap.Height));
            // The gray that was drawn is 128. Three either way allows for the small changes of
            // scaling and lossy encoding.
            Assert.InRange(bitmap.GetPixel(9, 9).Red, 125, 131);
        }
    }

    [Fact]
    public async Task EveryGenreHasPreviewsOfItsOwnThatPlayForSeveralSeconds()
    {
        await using var backend = await TestServer.Start();
        // Many songs share a preview, so repeated addresses are dropped before fetching.
        var addresses = backend.Server.World.Songs.Select(song => Media.Preview(song.Artist.Genre.Id, song.Id)).Distinct();

        var files = await Task.WhenAll(addresses.Select(address => Fetch(backend, address)));

        // There are three clips to a genre. Two genres sharing one would bring the count of
        // different files below this number.
        Assert.Equal(Genre.All.Count * 3, files.Select(Convert.ToBase64String).Distinct().Count());
        // A file that cannot be read counts as length 0 and falls outside the range.
        Assert.All(files, file => Assert.InRange(Desktop.Mp3.Read(file)?.Length ?? 0, 6, 30));
    }

    /// <summary>
    /// The encoded slash keeps the client from folding the two dots away, so the server receives
    /// them as part of a name. An unknown size or upload is not found, while an id that is not a
    /// number is a bad request.
    /// </summary>
    [Theory]
    [InlineData("/how-to-play/", HttpStatusCode.OK, "<h1>How to play")]
    [InlineData("/tou/", HttpStatusCode.OK, "<h1>Terms of Service")]
    [InlineData("/privacy/", HttpStatusCode.OK, "<h1>Privacy Policy")]
    [InlineData("/media/previews/..%2Fcatalogue.txt", HttpStatusCode.NotFound, "message")]
    [InlineData("/media/uploads/7/full.jpg", HttpStatusCode.NotFound, "message")]
    [InlineData("/media/covers/1/huge.jpg", HttpStatusCode.NotFound, "message")]
    [InlineData("/media/covers/x/full.jpg", HttpStatusCode.BadRequest, "message")]
    public async Task TheSiteAnswersWithoutAToken(string path, HttpStatusCode status, string text)
    {
        await using var backend = await TestServer.Start();

        using var reply = await backend.Http.GetAsync(backend.Server.Address + path, TestContext.Current.CancellationToken);

        Assert.Equal(status, reply.StatusCode);
        Assert.Contains(text, await reply.Content.ReadAsStringAsync(TestContext.Current.CancellationToken));
    }

    /// <summary>
    /// GetByteArrayAsync throws on an error status, so a missing file fails the test here.
    /// </summary>
    static Task<byte[]> Fetch(TestServer backend, string? address) => backend.Http.GetByteArrayAsync(backend.Server.Address + address);

    static byte[] Png(int width, int height)
    {
        // One byte a pixel keeps the 5100 × 5100 image at about 26 MB in memory.
        using var bitmap = new SKBitmap(width, height, SKColorType.Gray8, SKAlphaType.Opaque);
        bitmap.Erase(SKColors.Gray);
        using var pixels = bitmap.PeekPixels();
        // No filters and the lowest compression level make encoding quick, and a flat colour still
        // packs small.
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.NoFilters, zLibLevel: 1));
        return data?.ToArray() ?? [];
    }
}
