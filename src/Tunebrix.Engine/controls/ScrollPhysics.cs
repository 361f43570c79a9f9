namespace Tunebrix.Engine;

/// <summary>How scrolled content glides, stretches beyond its ends and springs back. The formulas are exact at any frame rate.</summary>
static class ScrollPhysics
{
    /// <summary>Slower than this, in units a second, content counts as standing still.</summary>
    public const float RestSpeed = 8;

    /// <summary>Nearer than this to where it is going, content counts as having arrived.</summary>
    public const float RestDistance = 0.25f;

    const float Friction = 2.6f;
    const float Stiffness = 16;
    const float WheelCatchUp = 18;

    /// <summary>The share of the pointer's movement that content follows as it leaves an end.</summary>
    const float Give = 0.55f;

    public static (float Distance, float Velocity) Glide(float velocity, float seconds)
    {
        var left = velocity * MathF.Exp(-Friction * seconds);
        return ((velocity - left) / Friction, Math.Abs(left) < RestSpeed ? 0 : left);
    }

    /// <summary>A critically damped spring, which returns without swinging.</summary>
    public static (float Overshoot, float Velocity) SpringBack(float overshoot, float velocity, float seconds)
    {
        var (push, decay) = (velocity + Stiffness * overshoot, MathF.Exp(-Stiffness * seconds));
        var (position, speed) = ((overshoot + push * seconds) * decay, (velocity - Stiffness * push * seconds) * decay);
        return Math.Abs(position) < RestDistance && Math.Abs(speed) < RestSpeed ? (0, 0) : (position, speed);
    }

    /// <summary>The part of the distance owed to the wheel that is covered in one frame.</summary>
    public static float WheelStep(float owed, float seconds) =>
        Math.Abs(owed) < RestDistance ? owed : owed * (1 - MathF.Exp(-WheelCatchUp * seconds));

    /// <summary>How far beyond an end a pull takes the content: ever less, and never as far as <paramref name="limit"/>.</summary>
    public static float Stretch(float pull, float limit) => pull * Give * limit / (Math.Abs(pull) * Give + limit);

    /// <summary>The inverse of <see cref="Stretch"/>.</summary>
    public static float Pull(float stretch, float limit) => stretch * limit / (Give * Math.Max(limit - Math.Abs(stretch), 1));
}
