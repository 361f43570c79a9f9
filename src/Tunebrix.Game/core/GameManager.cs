namespace Tunebrix.Game;

/// <summary>Starts the app, and takes a signed-in player into the game.</summary>
public sealed partial class GameManager : Component
{
    bool autoLogin = true;

    public static GameManager instance => Scene.Current.Get<GameManager>();

    /// <summary>True while the session is one that signed in by itself, without the player seeing a sign-in step.</summary>
    public static bool AutoLogin
    {
        get => instance.autoLogin;
        set => instance.autoLogin = value;
    }

    public static int GetEarningsFromLevel(int level) => LevelCurve.GetEarningsFromLevel(level);

    public static int GetLevelFromEarnings(int totalEarnings) => LevelCurve.GetLevelFromEarnings(totalEarnings);

    public static float GetNormalizedProgress(int earnings) => LevelCurve.GetNormalizedProgress(earnings);
}
