namespace Tunebrix.Engine;

/// <summary>Curves that map the time gone, from 0 to 1, to the way gone.</summary>
public static class Ease
{
    const float Overshoot = 1.70158f;

    public static float Linear(float t) => t;

    public static float InQuad(float t) => t * t;

    public static float OutQuad(float t) => t * (2 - t);

    public static float InCubic(float t) => t * t * t;

    public static float OutCubic(float t) => 1 - InCubic(1 - t);

    public static float OutExpo(float t) => t >= 1 ? 1 : 1 - MathF.Pow(2, -10 * t);

    public static float InOutSine(float t) => (1 - MathF.Cos(t * MathF.PI)) / 2;

    public static float InBack(float t) => t * t * ((Overshoot + 1) * t - Overshoot);

    public static float OutBack(float t) => 1 - InBack(1 - t);

    /// <summary>There and back again.</summary>
    public static float Pulse(float t) => t >= 1 ? 0 : MathF.Sin(t * MathF.PI);

    /// <summary>
    /// How far <paramref name="value"/> is on the way from <paramref name="from"/> to <paramref name="to"/>, kept within 0 and 1.
    /// </summary>
    public static float Progress(float from, float to, float value) => from == to ? 1 : Math.Clamp((value - from) / (to - from), 0, 1);
}
