namespace Tunebrix.Desktop;

/// <summary>Where the canvas lies in a window: as large as fits, centred, and on whole pixels.</summary>
/// <param name="Pixels">The size of the window's picture.</param>
/// <param name="Density">Pixels to one of the window's own coordinates, in which the system reports the pointer.</param>
public readonly record struct Viewport(SKSizeI Pixels, float Density)
{
    /// <summary>Pixels to a canvas unit.</summary>
    public float Scale => Math.Min(Math.Max(Pixels.Width, 1) / Stage.Size.X, Math.Max(Pixels.Height, 1) / Stage.Size.Y);

    /// <summary>The canvas's top left corner, in pixels.</summary>
    public Vector2 Corner => Vector2.Round((new Vector2(Pixels.Width, Pixels.Height) - Stage.Size * Scale) / 2);

    public Vector2 ToCanvas(Vector2 inWindow) => Flip((inWindow * Density - Corner) / Scale);

    public Vector2 ToWindow(Vector2 onCanvas) => (Flip(onCanvas) * Scale + Corner) / Density;

    /// <summary>Fills the window's picture: the stage in its place, and the stage's ink around it.</summary>
    public void Draw(Stage stage, SKCanvas canvas)
    {
        canvas.ResetMatrix();
        canvas.Clear(stage.Skin.Ink);
        canvas.Translate(Corner.X, Corner.Y);
        canvas.Scale(Scale);
        stage.Draw(canvas);
    }

    static Vector2 Flip(Vector2 point) => point with { Y = Stage.Size.Y - point.Y };
}
