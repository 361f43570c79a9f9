namespace Tunebrix.Game;

/// <summary>The pieces that the wizard's pages share.</summary>
static class WizardKit
{
    const float HeaderHeight = 84;
    const int Grooves = 7;

    /// <summary>A column that leaves room for the wizard's header.</summary>
    public static Box Page(params IEnumerable<Node?> children) => Kit.Column(8, children).Pad(24, HeaderHeight, 24, 32);

    public static Text Heading(string text = "") => Kit.ScreenTitle(text).Centered().Wrapped(2);

    public static Text Lead(string text) => Kit.Body(text).Colored(Theme.MutedOnInk).Centered();

    public static PillButton MainButton(string caption) => Kit.PrimaryButton(caption).Styled(ButtonLook.Light);

    /// <summary>A main button that cannot be pressed yet turns to glass, since dimmed white looks muddy on the dark pages.</summary>
    public static PillButton Unlock(this PillButton button, bool unlocked)
    {
        (button.Interactable, button.DimsWhenDisabled, button.Look) = (unlocked, false, unlocked ? ButtonLook.Light : ButtonLook.Glass);
        return button;
    }

    public static PillButton BackButton() => Kit.BackButton().Pin(Anchor.TopLeft, 12, 20);

    /// <summary>A vinyl record with the game's bricks on its label.</summary>
    public static void Record(SKCanvas canvas, SKRect bounds)
    {
        var (centre, radius) = (new SKPoint(bounds.MidX, bounds.MidY), bounds.Width / 2);
        using var paint = new SKPaint { IsAntialias = true, Color = Color.Hex(0x0C0A1A) };
        canvas.DrawCircle(centre, radius, paint);

        paint.Color = Color.White.WithAlpha(0.1f);
        canvas.DrawArc(bounds, -65, 34, useCenter: true, paint);
        canvas.DrawArc(bounds, 115, 34, useCenter: true, paint);

        paint.Color = Color.White;
        canvas.DrawCircle(centre, radius * 0.4f, paint);
        var logo = new SKSize(radius * 0.5f, radius * 0.5f * BrickLogo.Shape);
        BrickLogo.Draw(canvas, SKRect.Create(centre.X - logo.Width / 2, centre.Y - logo.Height * 0.56f, logo.Width, logo.Height));

        (paint.Style, paint.StrokeWidth, paint.Color) = (SKPaintStyle.Stroke, 1, Color.White.WithAlpha(0.14f));
        for (var groove = 1; groove <= Grooves; groove++)
            canvas.DrawCircle(centre, float.Lerp(radius * 0.44f, radius - 1, groove / (float)Grooves), paint);
    }
}
