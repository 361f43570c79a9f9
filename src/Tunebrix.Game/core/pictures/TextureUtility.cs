namespace Tunebrix.Game;

/// <summary>
/// Tools for pictures that the player supplies or the game makes. A texture never changes: what is scaled or turned is a new one,
/// which belongs to the caller.
/// </summary>
public static class TextureUtility
{
    const int MaxPickedSide = 1024;
    /// <summary>Any camera's photo, or a panorama of 24,000 × 6,000. Most files are read in little more memory than is shown.</summary>
    const long MaxPickedPixels = 150_000_000;
    const string NotAPicture = "That file could not be opened as a picture. Try a PNG, JPEG or WebP file.";
    const string GalleryDenied =
        "Permission to access photo gallery was denied. Change this in the application settings on your device and try again.";

    /// <summary>A picked picture has been loaded, and now belongs to the one called.</summary>
    public delegate void ImageSelectedCallback(Texture texture);

    /// <summary>Lets the player pick a picture from their gallery. The callback gets it upright, unless they cancel.</summary>
    public static void SelectImage(string message, ImageSelectedCallback callback)
    {
        if (!Devices.Current.Gallery.Pick(message, path => LoadImage(path, callback)))
            UIManager.OpenNativeOneButtonPopup("Permission Denied", GalleryDenied);
    }

    /// <summary>
    /// Loads a picture file in the background, shrunk so that neither side exceeds 1024 pixels. The loading screen shows
    /// meanwhile, since a large picture takes seconds and the picker has gone.
    /// </summary>
    public static void LoadImage(string path, ImageSelectedCallback callback)
    {
        UIManager.ShowLoading(true);
        Scene.Current.Run(() => ReadPicture(path), read => Loaded(read, callback));
    }

    static void Loaded(PictureFile.Result read, ImageSelectedCallback callback)
    {
        UIManager.ShowLoading(false);
        if (read.Texture is not null)
            callback(read.Texture);
        else
            UIManager.OpenNativeOneButtonPopup("Error", read.MostPixels > 0 ? TooLarge(read.MostPixels) : NotAPicture);
    }

    static string TooLarge(long mostPixels) =>
        $"That picture has more than {mostPixels / 1_000_000} megapixels, which is too many to open. Try a smaller one.";

    /// <summary>Lets the player crop a picture, if there is one. The callback gets the result, unless they cancel.</summary>
    public static Cropper? Crop(Texture? picture, CropOptions options, Action<Texture> callback) =>
        picture is null ? null : Cropper.Show(picture, options, cropped =>
        {
            if (cropped is not null)
                callback(cropped);
        });

    public static string GetImageRenamedToPNG(string filePath) => Path.GetFileNameWithoutExtension(filePath) + ".png";

    /// <summary>Writes a PNG file below the data folder; false when its folder is missing or the disk refuses.</summary>
    public static bool SaveTextureToPersistentData(string filename, Texture t) => SaveToPersistentData(filename, t.EncodePng());

    /// <inheritdoc cref="SaveTextureToPersistentData"/>
    public static bool SaveToPersistentData(string filename, byte[] png, bool makeFolder = false)
    {
        try
        {
            var file = new FileInfo(Path.Combine(Devices.Current.DataFolder, filename));
            if (makeFolder)
                file.Directory?.Create();
            File.WriteAllBytes(file.FullName, png);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save {filename}: {error.Message}");
            return false;
        }
    }

    /// <summary>The picture shrunk to fit a box, keeping its shape; <paramref name="src"/> itself when it fits already.</summary>
    public static Texture ClampSize(Texture src, int maxWidth, int maxHeight)
    {
        if (src.Width <= maxWidth && src.Height <= maxHeight)
            return src;
        var ratio = src.Width / (float)src.Height;
        var clamped = ratio > maxWidth / (float)maxHeight
            ? src.Resized(maxWidth, (int)MathF.Round(maxWidth / ratio))
            : src.Resized((int)MathF.Round(ratio * maxHeight), maxHeight);
        Log.Info($"Clamped texture to {clamped.Width} by {clamped.Height}");
        return clamped;
    }

    /// <summary>The picture after counter-clockwise quarter turns; <paramref name="t"/> itself for whole turns.</summary>
    public static Texture RotateTextureBy90s(Texture t, int a)
    {
        if (a % 4 == 0)
            return t;
        var (width, height) = a % 2 == 0 ? (t.Width, t.Height) : (t.Height, t.Width);
        return Turned(t, 90 * (a % 4), width, height);
    }

    /// <summary>The picture turned counter-clockwise about its centre, at the same size; what is left bare is transparent.</summary>
    public static Texture RotateImage(Texture originTexture, int angle) =>
        Turned(originTexture, angle, originTexture.Width, originTexture.Height);

    static Texture Turned(Texture source, int degrees, int width, int height) => Texture.Render(width, height, canvas =>
    {
        canvas.Translate(width / 2f, height / 2f);
        canvas.RotateDegrees(-degrees);
        canvas.DrawImage(source.Image, -source.Width / 2f, -source.Height / 2f, new SKSamplingOptions(SKFilterMode.Nearest));
    });

    static PictureFile.Result ReadPicture(string path)
    {
        try
        {
            return PictureFile.Read(path, MaxPickedSide, MaxPickedPixels);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"Could not read the picked file: {error.Message}");
            return new(null);
        }
    }
}
