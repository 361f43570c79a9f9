namespace Tunebrix.Protocol;

/// <summary>A player's record label. <see cref="royalties"/> can be spent; <see cref="allTimeRoyalties"/> gives the level.</summary>
public sealed class Label
{
    public int id;
    public Images? backgroundImage;
    public Images? profileImage;
    public Images? profileImageThumbnail;
    public string? profilePalette;
    public string? labelName;
    public int currentLevel;
    public int expToNextLevel;
    public int royalties;
    public int allTimeRoyalties;
    public int draftTickets;
    public int exp;
    public int allTimeExp;
    public string? created;
    public string? updated;
    public bool verified;
}

/// <summary>A label with its owner, as boards and feeds carry it.</summary>
public sealed class LabelData
{
    public int id;
    public string? profilePalette;
    public string? labelName;
    public int currentLevel;
    public int royalties;
    public int draftTickets;
    public int exp;
    public string? created;
    public string? updated;
    public bool isDeleted;
    public User? user;
    public Images? profileImage;
    public Images? profileImageThumbnail;
    public Images? backgroundImage;
    public bool verified;
}

/// <summary>Creates or updates a label. The colour is six hex digits without "#"; a null picture stays as it is.</summary>
public sealed class CreateLabelRequestData
{
    public string? profilePalette;
    public string? labelName;
    public ImageSubmissionData? profileImage;
    public ImageSubmissionData? backgroundImage;
}
