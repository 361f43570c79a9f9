namespace Tunebrix.Game;

/// <summary>How a card of the feed stands back while another is in focus: smaller, and behind a veil.</summary>
static class CardFocus
{
    const float FocusTime = 0.5f;
    const float VeilAlpha = 0.8f;
    const float UnfocusedScale = 0.92f;

    public static readonly Color Veil = Theme.Page.WithAlpha(0.8f);

    public static void Pose(Node scaler, Node fader, bool focused, bool animated)
    {
        var (alpha, scale) = focused ? (0f, 1f) : (VeilAlpha, UnfocusedScale);
        fader.KillTweens();
        scaler.KillTweens();
        if (animated)
        {
            fader.FadeTo(alpha, FocusTime);
            scaler.ScaleTo(scale, FocusTime);
        }
        else
        {
            (fader.Alpha, scaler.Scale) = (alpha, scale);
        }
    }
}
