/*
 * Drives dialogs, the date picker and the image cropper through one Driver per test, by taps,
 * keys, drags and the wheel, as a player would. Dialog buttons made by Answer write their caption
 * into the shared answers list, so the order of that list shows who was answered and how often.
 * Crop runs the cropper from a two-coloured picture to a bitmap, and pixel colours then tell which
 * part of the picture was kept.
 */
using SkiaSharp;

namespace Tunebrix.Tests;

public sealed class LayerTests : IDisposable
{
    readonly Driver game = new();
    readonly List<string> answers = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Dialogs_show_one_at_a_time_and_are_answered_once()
    {
        game.Show(Kit.PrimaryButton("Beneath").OnPress(() => answers.Add("beneath")).Dock(Anchor.Top));
        Dialog.Show("First", null, Answer("Ok"));
        Dialog.Show("Second", "", Answer("Yes"), Answer("No", DialogRole.Decline));
        Dialog.Show("Third", "", Answer("Yes"), Answer("No", DialogRole.Decline));
        // With both a neutral and a declining button, Escape is expected to choose the neutral
        // one, hence "Later" and not "Never" in the final list.
        Dialog.Show("Fourth", "", Answer("Yes"), Answer("Later", DialogRole.Neutral), Answer("Never", DialogRole.Decline));

        game.Expect("First");
        game.Absent("Second");
        Assert.False(game.CanTap("Beneath"));
        game.Tap("Ok");
        // The key is pressed twice to prove that a dialog on its way out swallows the second
        // press. If the extra Enter after "Second" reached "Third", that one would answer "Yes"
        // instead of "No".
        foreach (var (title, key) in ((string, Key)[])[("Second", Key.Enter), ("Third", Key.Escape), ("Fourth", Key.Escape)])
        {
            game.Expect(title);
            game.Press(key);
            game.Press(key);
        }
        game.Tap("Beneath");

        Assert.Equal(["Ok", "Yes", "No", "Later", "beneath"], answers);
    }

    [Fact]
    public void A_birthday_is_picked_by_year_month_and_day()
    {
        DateTime? picked = null;
        DateDialog.Show(new DateTime(2026, 3, 31), date => picked = date);

        // The start date is a 31st, a day February lacks, and 2004 is a leap year, so the 29th
        // must be on offer.
        foreach (var target in (string[])["March 2026", "#EarlierPressed", "2004", "Feb", "29", "Done"])
            game.Tap(target);

        Assert.Equal(new DateTime(2004, 2, 29), picked);
    }

    [Theory]
    [InlineData(Key.Enter, 12)]
    [InlineData(Key.Escape, null)]
    public void The_calendar_stops_at_the_latest_day(Key closing, int? day)
    {
        var picked = new List<int?>();
        DateDialog.Show(new DateTime(2026, 3, 11), date => picked.Add(date?.Day), latest: new DateTime(2026, 3, 12));

        // From the 11th, Down may go no further than the 12th, so Enter returns 12. Escape still
        // calls back, once, with null.
        game.Press(Key.Down);
        Assert.False(game.CanTap("13"));
        game.Press(closing);

        Assert.Equal([day], picked);
    }

    [Fact]
    public void A_crop_holds_what_was_under_the_frame()
    {
        using var middle = Crop(new CropOptions(), () => { });
        Assert.Equal((100, 100), (middle.Width, middle.Height));
        Assert.Equal((SKColors.Red, SKColors.Blue), (middle.GetPixel(10, 50), middle.GetPixel(90, 50)));

        // The untouched frame straddles the colour border at the middle. Dragging the picture 360
        // to the right brings its red left half under the whole frame.
        using var dragged = Crop(new CropOptions(), () => game.Drag(new Vector2(10, 430), new Vector2(370, 430)));
        Assert.All(dragged.Pixels, pixel => Assert.True(pixel.Red > 200));

        // The turn puts red above blue, and the wheel narrows the frame from 100 picture pixels to
        // 20. The oval leaves the corner at (0, 0) transparent.
        using var turned = Crop(new CropOptions(Oval: true), () =>
        {
            game.Tap("#RotatePressed");
            game.Wheel(-50);
        });
        Assert.Equal(20, turned.Width);
        Assert.Equal((SKColors.Red, SKColors.Blue, 0), (turned.GetPixel(10, 3), turned.GetPixel(10, 16), turned.GetPixel(0, 0).Alpha));
    }

    [Fact]
    public void A_cancelled_crop_gives_nothing()
    {
        using var dot = Texture.Render(1, 1, _ => { });
        var results = new List<Texture?>();
        var cropper = Cropper.Show(dot, new CropOptions(), results.Add);

        // Escape already ends the cropper, so the later Cancel must not add a second null to the
        // results.
        game.Press(Key.Escape);
        cropper.Cancel();

        Assert.Null(Assert.Single(results));
    }

    DialogButton Answer(string caption, DialogRole role = DialogRole.Accept) => new(caption, () => answers.Add(caption), role);

    /// <summary>Crops a wide picture whose left half is red and whose right half is blue.</summary>
    SKBitmap Crop(CropOptions options, Action adjust)
    {
        Texture? result = null;
        // The picture is disposed as soon as the cropper is shown, so the cropper has to work
        // without the caller's copy staying alive.
        using (var picture = Texture.Render(200, 100, canvas =>
        {
            canvas.Clear(SKColors.Blue);
            // The clip limits the second Clear to the left 100 by 100 pixels, and the rest stays
            // blue.
            canvas.ClipRect(SKRect.Create(100, 100));
            canvas.Clear(SKColors.Red);
        }))
            Cropper.Show(picture, options, cropped => result = cropped);

        game.Wait(1);
        adjust();
        game.Tap("Crop");
        using (result)
            return SKBitmap.FromImage(Assert.IsType<Texture>(result).Image);
    }
}
