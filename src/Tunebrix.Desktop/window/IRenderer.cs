namespace Tunebrix.Desktop;

/// <summary>How frames reach the window.</summary>
public enum Renderer
{
    /// <summary>OpenGL where it works, else raster.</summary>
    Auto,
    Gl,
    Raster,
}

/// <summary>Gives Skia a canvas over the pixels of a window and shows what was drawn on it.</summary>
interface IRenderer : IDisposable
{
    /// <summary>The canvas for the next frame, or null while the window has nothing to draw on.</summary>
    SKCanvas? Begin(SKSizeI pixels);

    void Present();
}
