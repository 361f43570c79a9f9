/*
 * Checks how pictures are decoded, refused, shrunk and drawn. The tests make their own PNG files
 * by rendering a texture and encoding it, then look at the decoded size or at single pixels of a
 * rendered frame.
 */
using SkiaSharp;

namespace Tunebrix.Tests;

public sealed class TextureTests
{
    static byte[] Png(int width, int height)
    {
        using var texture = Texture.Render(width, height, canvas => canvas.Clear(Theme.Accent));
        return texture.EncodePng();
    }

    [Fact]
    public void What_is_no_picture_or_claims_too_many_pixels_is_refused()
    {
        byte[] giant = [.. "GIF89a"u8, 0xFF, 0xFF, 0xFF, 0xFF, 0, 0, 0, 0x2C, 0, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 0, 2, 1, 0x44, 0, 0x3B];
        // An empty file, a web page, a PNG cut off after 20 bytes and a tiny file that claims a
        // huge size must each give null.
        byte[][] files = [[], [.. "<html>Not Found</html>"u8], Png(64, 64)[..20], giant];

        Assert.All(files, file => Assert.Null(Texture.Decode(file)));
    }

    [Fact]
    public void A_picture_that_has_been_drawn_follows_a_change_of_its_corners()
    {
        using var game = new Driver();
        using var texture = Texture.Decode(Png(8, 8));
        var picture = game.Show(new Picture { Texture = texture }.Round());
        // The picture has to be drawn round once, so that the change below must replace what that
        // drawing left.
        game.Render().Dispose();

        picture.Corners = 0;

        using var frame = game.Render();
        Assert.Equal(Theme.Accent, frame.GetPixel(2, 2));
    }

    [Theory]
    [InlineData(4096, 1024, 2048, 512)]
    [InlineData(20_000, 1, 2048, 1)]
    public void A_big_picture_is_shrunk_as_it_is_read(int width, int height, int shownWidth, int shownHeight)
    {
        // The longer side is brought down to 2048 and the other follows, but not below 1: 20,000
        // by 1 would otherwise have no height.
        using var texture = Texture.Decode(Png(width, height));
        Assert.Equal((shownWidth, shownHeight), (texture?.Width, texture?.Height));
    }

    [Theory]
    [InlineData(20, false)]
    [InlineData(200, true)]
    public void A_reduced_picture_has_all_its_detail_where_it_is_shown_big(int side, bool striped)
    {
        using var game = new Driver();
        using var stripes = Texture.Render(200, 200, canvas =>
        {
            using var white = new SKPaint { Color = SKColors.White };
            canvas.Clear(SKColors.Black);
            for (var x = 0; x < 200; x += 2)
                canvas.DrawRect(x, 0, 1, 200, white);
        });
        using var texture = Texture.DecodeReduced(stripes.EncodePng(), shortestSide: 40);
        game.Show(new Picture { Texture = texture }.Size(side).Pin(Anchor.TopLeft));

        using var shown = game.Render();
        // Shown at 20, the stripes blend into one grey and the difference is 0; at 200 each keeps
        // its own pixel, 255 on even columns and 0 on odd.
        var (even, odd) = (shown.GetPixel(10, 10).Red, shown.GetPixel(11, 10).Red);
        Assert.Equal(striped ? 255 : 0, even - odd, tolerance: 2.0);
    }
}
