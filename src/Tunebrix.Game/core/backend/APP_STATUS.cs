namespace Tunebrix.Game;

/// <summary>The backends that the game can play against.</summary>
public enum APP_STATUS
{
    PRODUCTION = 0,

    /// <summary>The backend of the build that is sent to store review.</summary>
    REVIEW = 1,

    /// <summary>A development server on this machine.</summary>
    DEV = 2,

    /// <summary>A development server on the local network.</summary>
    TORVIK = 3,

    STAGING = 4,
}
