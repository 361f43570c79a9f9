/*
 * Builds the cropper's screen: a title row, the picture window and a sheet with the zoom slider
 * and buttons. The window turns drags and wheel notches into changes of the crop region, and
 * paints the picture through that same region, so the frame shows what will be cut out.
 */
namespace Tunebrix.Engine;

public sealed partial class Cropper
{
    /// <summary>
    /// Also the window's negative bottom margin, so the picture reaches under the sheet and shows
    /// behind its rounded corners.
    /// </summary>
    const float SheetRadius = 24;

    readonly Slider zoom = new Slider { Min = 1, Max = CropRegion.MaxZoom, Value = 1 }.Named("zoom");
    readonly Window window;

    protected override Node Build() =>
        new Node().AsColumn().With(
            new Node().AsRow(12).Pad(20, 20 + Stage.SafeArea.Top, 20, 16).With(
                new Text("Move and Zoom", new TextStyle(20, Weight.ExtraBold, Skin.Card)).Grow(),
                IconButton(Glyph.RotateCw, Skin.Card.WithAlpha(0.14f), Skin.Card).OnPress(RotatePressed)),
            window.Grow().Margin(bottom: -SheetRadius),
            new Box().Background(Skin.Card).Rounded(new Corners(SheetRadius, 0)).Pad(20, 20, 20, 24).AsColumn(16).With(
                new Node().AsRow(12).With(
                    new Icon(Glyph.ZoomOut, 20, Skin.Muted),
                    zoom.Grow().Set(slider => slider.Changed += ZoomChanged),
                    new Icon(Glyph.ZoomIn, 20, Skin.Muted)),
                ButtonRow(SecondaryButton("Cancel").OnPress(Cancel), PrimaryButton("Crop").OnPress(CropConfirmed))));

    /// <summary>The picture, dimmed outside the frame.</summary>
    sealed class Window(Cropper cropper) : Node, IDragHandler, IWheelHandler
    {
        const float FrameMargin = 24;

        SKRect Frame => SKRect.Inflate(Bounds, -FrameMargin, -FrameMargin).AspectFit(new SKSize(cropper.options.Aspect, 1));

        public bool OnBeginDrag(PointerEvent pointer) => true;

        /// <summary>
        /// World y points up but the region's y points down, hence the sign. Dividing by the
        /// frame's width gives the unit that the region expects: 30 across a frame of 300 is 0.1.
        /// </summary>
        public void OnDrag(PointerEvent pointer) => cropper.Drag(new Vector2(pointer.Delta.X, -pointer.Delta.Y) / Frame.Width);

        public void OnEndDrag(PointerEvent pointer) { }

        public bool OnWheel(Vector2 notches)
        {
            // Zoom multiplies, so two notches give 1.1 × 1.1 = 1.21 times. It is set on the
            // slider, from which the region gets it through ZoomChanged.
            cropper.zoom.Value *= MathF.Pow(ZoomPerNotch, notches.Y);
            return true;
        }

        protected override void Paint(Painter painter, SKRect bounds)
        {
            var (canvas, frame) = (painter.Canvas, Frame);
            using var outline = cropper.options.Outline(frame);
            canvas.Save();
            canvas.ClipRect(bounds);
            cropper.region.Draw(canvas, cropper.picture.Image, frame);
            // Taking the outline out of the clip after the picture is drawn makes the dimming fall
            // only outside it. The clip is restored before the border, which would otherwise lose
            // its inner half.
            canvas.ClipRoundRect(outline, SKClipOperation.Difference, antialias: true);
            canvas.DrawRect(bounds, painter.Fill(Skin.Ink.WithAlpha(0.72f)));
            canvas.Restore();
            canvas.DrawRoundRect(outline, painter.Stroke(Skin.Card, 2));
        }
    }
}
