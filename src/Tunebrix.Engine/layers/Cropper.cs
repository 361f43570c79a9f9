namespace Tunebrix.Engine;

/// <summary>The shape of a crop: an oval or a rectangle, and its width over its height.</summary>
public sealed record CropOptions(bool Oval = false, float Aspect = 1)
{
    internal SKRoundRect Outline(SKRect frame) => Oval ? new(frame, frame.Width / 2, frame.Height / 2) : new(frame);
}

/// <summary>Lets the player move, zoom and turn a picture under a frame, and cuts out what the frame holds.</summary>
public sealed partial class Cropper : Layer
{
    const float ZoomPerNotch = 1.1f;

    /// <summary>How far an arrow key moves the picture, in widths of the frame.</summary>
    const float KeyStep = 0.05f;

    readonly Texture picture;
    readonly CropOptions options;
    readonly CropRegion region;
    readonly Action<Texture?> done;

    Cropper(Texture source, CropOptions options, Action<Texture?> done)
    {
        // A copy, because the owner of the picture may let go of it while the player is still cropping.
        picture = source.Resized(source.Width, source.Height);
        region = new CropRegion(new Vector2(picture.Width, picture.Height), options.Aspect);
        (this.options, this.done, Color) = (options, done, Skin.Ink);
        window = new Window(this);
    }

    /// <summary>Reports a new picture, which the caller then owns, or null when the player cancels.</summary>
    public static Cropper Show(Texture picture, CropOptions options, Action<Texture?> done)
    {
        var cropper = new Cropper(picture, options, done);
        cropper.Open();
        return cropper;
    }

    public override void Cancel() => Close(() => done(null));

    public override bool OnKey(Key key, Modifiers modifiers)
    {
        switch (key)
        {
            case Key.Enter: CropConfirmed(); break;
            case Key.Left: Drag(new Vector2(-KeyStep, 0)); break;
            case Key.Right: Drag(new Vector2(KeyStep, 0)); break;
            case Key.Up: Drag(new Vector2(0, -KeyStep)); break;
            case Key.Down: Drag(new Vector2(0, KeyStep)); break;
            default: return base.OnKey(key, modifiers);
        }
        return true;
    }

    protected override void OnDestroy() => picture.Dispose();

    void CropConfirmed() => Close(() => done(region.Cut(picture.Image, options)));

    void RotatePressed()
    {
        region.TurnClockwise();
        Invalidate();
    }

    void ZoomChanged(float value)
    {
        region.Zoom = value;
        Invalidate();
    }

    void Drag(Vector2 distance)
    {
        region.Drag(distance);
        Invalidate();
    }
}
