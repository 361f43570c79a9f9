namespace Tunebrix.Game;

/// <summary>Between the backend's picture records and the pictures on screen.</summary>
public static class PictureRecords
{
    /// <summary>A picture as a request carries it; without one, the record that leaves the backend's picture as it is.</summary>
    public static ImageSubmissionData ToSubmission(this Texture? picture, string? fileName = null) =>
        picture is null ? new() : ImageSubmissionData.FromPng(picture.EncodePng(), fileName);

    extension(Images picture)
    {
        /// <summary>The address of the size for cards and headers.</summary>
        public string? CardUrl => string.IsNullOrEmpty(picture.reducedUrl) ? picture.url : picture.reducedUrl;
    }

    extension(DownloadImage image)
    {
        public void LoadFullSize(Images? picture) => image.Load(picture?.url, picture?.updated);

        /// <summary>For an image that is reused: where there is no picture, that of the subject before must not stay.</summary>
        public void LoadOrClear(Images? picture)
        {
            if (picture is null)
                image.Unload();
            else
                image.Load(picture);
        }

        /// <inheritdoc cref="LoadOrClear"/>
        public void LoadThumbnailOrClear(Images? picture)
        {
            if (picture is null)
                image.Unload();
            else
                image.LoadThumbnail(picture);
        }
    }
}
