using SkiaSharp;

namespace Tunebrix.Tests;

public sealed class TextureUtilityTests
{
    [Theory]
    [InlineData(500, 400, 500, 400)]
    [InlineData(3000, 2000, 1024, 683)]
    [InlineData(1000, 3000, 341, 1024)]
    [InlineData(3000, 1, 1024, 1)]
    public void Clamping_keeps_the_shape(int width, int height, int clampedWidth, int clampedHeight)
    {
        using var source = Marked(width, height);
        using var clamped = TextureUtility.ClampSize(source, 1024, 1024);
        Assert.Equal((clampedWidth, clampedHeight), (clamped.Width, clamped.Height));
    }

    [Theory]
    [InlineData(4, 0, 0)]
    [InlineData(5, 0, 2)]
    [InlineData(2, 2, 1)]
    [InlineData(-1, 1, 0)]
    public void Quarter_turns_go_counter_clockwise(int turns, int markX, int markY)
    {
        using var source = Marked(3, 2);
        using var turned = TextureUtility.RotateTextureBy90s(source, turns);
        using var pixels = SKBitmap.FromImage(turned.Image);
        Assert.Equal(SKColors.Red, pixels.GetPixel(markX, markY));
    }

    [Fact]
    public void A_dropped_photo_answers_the_open_pick_upright_and_shrunk()
    {
        using var game = new Driver().Start();
        var (photo, letter) = (Path.Combine(game.DataFolder, "photo.jpg"), Path.Combine(game.DataFolder, "letter.txt"));
        File.WriteAllBytes(photo, OrientedJpeg(2048, 1024, orientation: 6));
        File.WriteAllText(letter, "Dear Robin");
        List<Texture> picked = [];

        TextureUtility.SelectImage("Choose your profile pic.", picked.Add);
        game.Tap("Cancel");
        game.DropFile(photo);

        TextureUtility.SelectImage("Choose your profile pic.", picked.Add);
        game.DropFile(letter);
        game.Tap("Ok");
        Assert.Empty(picked);

        TextureUtility.SelectImage("Choose your profile pic.", picked.Add);
        game.DropFile(photo);
        game.Until(() => picked.Count == 1);
        Assert.Equal((512, 1024), (picked[0].Width, picked[0].Height));
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(2, 1, 0)]
    [InlineData(3, 1, 1)]
    [InlineData(4, 0, 1)]
    [InlineData(5, 0, 0)]
    [InlineData(6, 1, 0)]
    [InlineData(7, 1, 1)]
    [InlineData(8, 0, 1)]
    public void A_photo_comes_upright_in_each_of_the_eight_orientations(int orientation, int right, int bottom)
    {
        using var game = new Driver().Start();
        var photo = Path.Combine(game.DataFolder, "photo.jpg");
        File.WriteAllBytes(photo, OrientedJpeg(3000, 1500, orientation, mark: 300));
        List<Texture> picked = [];

        TextureUtility.SelectImage("Choose your profile pic.", picked.Add);
        game.DropFile(photo);

        game.Until(() => picked.Count == 1);
        var (width, height) = orientation < 5 ? (1024, 512) : (512, 1024);
        Assert.Equal((width, height), (picked[0].Width, picked[0].Height));
        using var pixels = SKBitmap.FromImage(picked[0].Image);
        Assert.Equal(SKColors.Red, pixels.GetPixel(right * (width - 1 - 20) + 10, bottom * (height - 1 - 20) + 10), Reddish);
    }

    // The files were made by other programs (see pictures/README.md): damaged, enormous, and large but valid.
    [Theory]
    [InlineData("truncated.jpg", "could not be opened as a picture")]
    [InlineData("truncated.png", "could not be opened as a picture")]
    [InlineData("truncated.gif", "could not be opened as a picture")]
    [InlineData("truncated.webp", "could not be opened as a picture")]
    [InlineData("truncated.bmp", "could not be opened as a picture")]
    // Its run-length codes end before its last row, or 32 pixels short of the end of it, which the codec leaves transparent.
    [InlineData("pal4rlecut.bmp", "could not be opened as a picture")]
    [InlineData("rle8-short-row.bmp", "could not be opened as a picture")]
    // A movie whose first atom's length the codec reads as the size of a WBMP, a format without a signature: noise.
    [InlineData("movie.mov", "could not be opened as a picture")]
    // What the codec takes for whole pictures: a Huffman-coded scan written over in the middle, whether or not restart
    // markers divide it, or one whose tail is zeros; and a progressive file without its last scans.
    [InlineData("garbage.jpg", "could not be opened as a picture")]
    [InlineData("garbage-restarts.jpg", "could not be opened as a picture")]
    [InlineData("zero-tail.jpg", "could not be opened as a picture")]
    // Written over at 60 % of the scan, the lower part garbled: the DC coefficients leave the range of the samples; or the
    // MCUs end early, before 124 stray bytes.
    [InlineData("overwritten-lower.jpg", "could not be opened as a picture")]
    [InlineData("hopper-overwritten.jpg", "could not be opened as a picture")]
    [InlineData("truncated-progressive.jpg", "could not be opened as a picture")]
    // Progressive and arithmetic-coded scans written over, or cut with EOI put back: their data ends before or after
    // their last MCU, or decodes past the range of the samples.
    [InlineData("progressive-overwritten.jpg", "could not be opened as a picture")]
    [InlineData("progressive-cut-eoi.jpg", "could not be opened as a picture")]
    [InlineData("arithmetic-overwritten.jpg", "could not be opened as a picture")]
    [InlineData("arithmetic-cut-eoi.jpg", "could not be opened as a picture")]
    [InlineData("huge.png", "more than 150 megapixels")]
    // The size is read before the rest of a JPEG, which takes seconds for an enormous file, so these headers of files that
    // end after them are refused for their size. A JPEG in one scan for each component is decoded whole.
    [InlineData("enormous.jpg", "more than 150 megapixels")]
    [InlineData("non-interleaved-large.jpg", "more than 64 megapixels")]
    // The codec decodes all of an interlaced PNG for any band of it, so it has the limit of what is decoded whole.
    [InlineData("interlaced-huge.png", "more than 64 megapixels")]
    public void A_damaged_or_enormous_picture_is_refused_and_nothing_is_sent(string file, string refusal)
    {
        using var game = new Driver().StartSignedIn();
        var label = $"PUT /v1/labels/{APIManager.currentLabel?.id}";

        PickProfilePicture(game, file);

        game.Expect(refusal);
        game.Tap("Ok");
        game.Wait(1);
        Assert.Empty(game.Network.Sent(label));
    }

    [Theory]
    [InlineData("large.png", 1024, 1024, "FF6347", "87CEEB")]
    [InlineData("large.jpg", 1024, 683, "FF6347", "87CEEB")]
    [InlineData("interlaced.png", 1024, 683, "000000", "FFFFFF")]
    // A gold disc on a gradient from tomato down to navy, 333 x 217, as other encoders write it.
    [InlineData("restarts.jpg", 333, 217, "FED700", "030180")]
    [InlineData("non-interleaved.jpg", 333, 217, "FED700", "030180")]
    [InlineData("444.jpg", 333, 217, "FED700", "030180")]
    [InlineData("grey.jpg", 333, 217, "D0D0D0", "0A0A0A")]
    [InlineData("optimised.jpg", 333, 217, "FED700", "030180")]
    [InlineData("arithmetic.jpg", 333, 217, "FED700", "030180")]
    [InlineData("progressive.jpg", 333, 217, "FED700", "030180")]
    [InlineData("arithmetic-progressive.jpg", 333, 217, "FED700", "030180")]
    [InlineData("ffmpeg.jpg", 333, 217, "FED700", "030180")]
    [InlineData("pillow.jpg", 333, 217, "FED700", "030180")]
    // As some cameras and scanners write them, with a stray byte after the last MCU of the scan or of an interval.
    [InlineData("stray-before-eoi.jpg", 333, 217, "FED700", "030180")]
    [InlineData("stray-before-rst.jpg", 333, 217, "FED700", "030180")]
    // Stray bytes between segments, as an editor that miscounts a segment leaves them; and intervals past the frame's last
    // MCU, as a scanner wrote them.
    [InlineData("stray-before-dqt.jpg", 333, 217, "FED700", "030180")]
    [InlineData("restarts-past-end.jpg", 333, 217, "FED700", "030180")]
    // A stray byte between SOI and the first marker, which the codec's sniffing refuses; and zeros after the last MCU.
    [InlineData("stray-after-soi.jpg", 333, 217, "FED700", "030180")]
    [InlineData("zero-padded.jpg", 333, 217, "FED700", "030180")]
    // Without EOI, after the last MCU or in it: shown with every row, as other viewers show them.
    [InlineData("no-eoi.jpg", 333, 217, "FED700", "030180")]
    [InlineData("no-eoi-short.jpg", 333, 217, "FED700", "030180")]
    // A progressive file that ends after a whole scan, as viewers draw it.
    [InlineData("progressive-cut-at-scan.jpg", 333, 217, "FED700", "030180")]
    // A compressed BMP, and an icon, which browsers show too.
    [InlineData("pal4rle.bmp", 127, 64, "FFFFFF", "008000")]
    [InlineData("icon.ico", 48, 48, "FF6347", "008000")]
    // A strip keeps its one pixel across.
    [InlineData("strip-wide.png", 1024, 1, "FF6347", "FF6347")]
    [InlineData("strip-tall.png", 1, 1024, "FF6347", "FF6347")]
    public void A_valid_picture_is_sent_shrunk_and_whole(string file, int width, int height, string middle, string bottom)
    {
        using var game = new Driver().StartSignedIn();
        var before = APIManager.currentLabel;

        PickProfilePicture(game, file);

        game.Until(() => APIManager.currentLabel != before);
        var sent = game.Network.Last($"PUT /v1/labels/{before?.id}").BodyAs<CreateLabelRequestData>().profileImage?.data ?? "";
        using var picture = SKBitmap.Decode(Convert.FromBase64String(sent));
        Assert.Equal((width, height), (picture.Width, picture.Height));
        AssertNear(SKColor.Parse(middle), picture.GetPixel(width / 2, height / 2));
        // All the way down.
        AssertNear(SKColor.Parse(bottom), picture.GetPixel(Math.Min(4, width - 1), Math.Max(0, height - 4)));
    }

    [Fact]
    public void The_game_shows_that_it_is_working_while_a_large_picture_is_decoded()
    {
        using var game = new Driver().Start();
        List<Texture> picked = [];

        TextureUtility.SelectImage("Choose your profile pic.", picked.Add);
        // Dropped, without the frames after it in which the driver waits for the decoding.
        Tunebrix.Desktop.DesktopGallery.Drop(Path.Combine(AppContext.BaseDirectory, "game", "core", "pictures", "large.png"));

        Assert.True(UIManager.instance.loadingScreen.Active);
        game.Until(() => picked.Count == 1);
        Assert.False(UIManager.instance.loadingScreen.Active);
    }

    static void AssertNear(SKColor expected, SKColor actual) =>
        Assert.True(Math.Abs(expected.Red - actual.Red) + Math.Abs(expected.Green - actual.Green) + Math.Abs(expected.Blue - actual.Blue) < 24
            && actual.Alpha == 255, $"{actual} is not {expected}");

    static void PickProfilePicture(Driver game, string file)
    {
        game.Tap("#YourLabelPressed");
        game.Tap("#ProfilePicPressed");
        game.Tap("#EditPressed");
        game.DropFile(Path.Combine(AppContext.BaseDirectory, "game", "core", "pictures", file));
    }

    static readonly IEqualityComparer<SKColor> Reddish =
        EqualityComparer<SKColor>.Create((a, b) => a.Red > 200 && b.Red > 200 && a.Green < 50 && b.Green < 50);

    /// <summary>A picture whose top left corner, <paramref name="mark"/> pixels square, is red.</summary>
    static Texture Marked(int width, int height, int mark = 1) => Texture.Render(width, height, canvas =>
    {
        canvas.ClipRect(SKRect.Create(mark, mark));
        canvas.Clear(SKColors.Red);
    });

    /// <summary>A JPEG whose Exif block gives its orientation: 1 for upright, 6 for turned by a quarter, and so on.</summary>
    static byte[] OrientedJpeg(int width, int height, int orientation, int mark = 1)
    {
        using var picture = Marked(width, height, mark);
        using var jpeg = picture.Image.Encode(SKEncodedImageFormat.Jpeg, 50);
        var exif = Convert.FromHexString($"FFE10022457869660000" + "4D4D002A00000008" + $"00010112000300000001{orientation:X4}000000000000");
        return [.. jpeg.AsSpan()[..2], .. exif, .. jpeg.AsSpan()[2..]];
    }
}
