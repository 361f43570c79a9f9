namespace Tunebrix.Protocol;

/// <summary>A stored picture in its three sizes.</summary>
public sealed class Images
{
    public int id;
    public int width;
    public string? size;
    public int height;
    public string? url;
    public string? reducedUrl;
    public string? thumbnailUrl;
    public string? engine;
    public bool isDeleted;
    public string? created;
    public string? updated;
}

/// <summary>A picture to upload: a file name and the PNG in Base64.</summary>
public sealed class ImageSubmissionData
{
    public string? name;
    public string? data;

    public const string DEFAULT_NAME = "default.png";

    public static ImageSubmissionData FromPng(byte[] png, string? name = null) =>
        new() { name = string.IsNullOrEmpty(name) ? DEFAULT_NAME : name, data = Convert.ToBase64String(png) };
}
