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
        File.WriteAllBytes(photo, SidewaysJpeg(2048, 1024));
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

    /// <summary>A picture whose top left pixel is red.</summary>
    static Texture Marked(int width, int height) => Texture.Render(width, height, canvas =>
    {
        canvas.ClipRect(SKRect.Create(1, 1));
        canvas.Clear(SKColors.Red);
    });

    /// <summary>A JPEG whose Exif block says that it must be turned by a quarter.</summary>
    static byte[] SidewaysJpeg(int width, int height)
    {
        using var picture = Marked(width, height);
        using var jpeg = picture.Image.Encode(SKEncodedImageFormat.Jpeg, 50);
        var exif = Convert.FromHexString("FFE10022457869660000" + "4D4D002A00000008" + "000101120003000000010006000000000000");
        return [.. jpeg.AsSpan()[..2], .. exif, .. jpeg.AsSpan()[2..]];
    }
}
