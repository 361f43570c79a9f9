namespace Tunebrix.Game;

/// <summary>Bursts of icons that scatter from where a reward was earned and then fly to the wallet.</summary>
/// <param name="template">Makes one icon.</param>
public sealed class RewardParticleSystem(Func<Node> template) : Node
{
    /// <summary>Some callers ask for an icon a royalty; more than these would add nothing but work.</summary>
    const int MostIcons = 100;

    public float minAngle = -180, maxAngle = 180;
    public float minSpeedMulti = 1, maxSpeedMulti = 1;
    public float minRandom = 1, maxRandom = 1;
    public float speed = 10;
    public float gravityIntensity = 450;
    public float maxSpeed = 300;

    /// <summary>Where the icons start. It moves rather than the system, whose earlier icons may still be flying.</summary>
    readonly Node spawnArea = new Node().Size(24).Pin(Anchor.Center);

    /// <summary>A wide, uneven scatter and a flight that crosses the window in under a second.</summary>
    public static RewardParticleSystem Lively(Func<Node> template) => new(template)
    {
        speed = 150,
        minRandom = 0.3f,
        minSpeedMulti = 0.7f,
        maxSpeedMulti = 1.2f,
        gravityIntensity = 4200,
        maxSpeed = 1100,
    };

    /// <param name="amount">How many icons.</param>
    /// <param name="spawn">The world position that they scatter from.</param>
    /// <param name="destination">The world position that they fly to.</param>
    /// <param name="duration">How long they scatter.</param>
    /// <param name="c">Runs once, when the burst's first icon arrives; at once when there is none.</param>
    public void Spawn(int amount, Vector2 spawn, Vector2 destination, float duration, Action? c)
    {
        Active = true;
        if (amount <= 0 || !ActiveInScene)
        {
            c?.Invoke();
            return;
        }

        spawnArea.WorldPosition = spawn;
        for (var i = 0; i < Math.Min(amount, MostIcons); i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Between(minAngle, maxAngle)));
            var icon = Add(template().Pin(Anchor.Center));
            icon.WorldPosition = RectUtility.GetRandomPointInRect(spawnArea);
            icon.AddComponent(new RewardParticle(this, destination, ReachedDestination)
            {
                velocity = new Vector2(-sin, cos) * speed * Between(minRandom, maxRandom),
                speedMod = Between(minSpeedMulti, maxSpeedMulti),
                gravitateTimer = duration,
            });
        }

        void ReachedDestination() => Callbacks.RunOnce(ref c);
    }

    protected override Node Build() => spawnArea;

    static float Between(float least, float most) => float.Lerp(least, most, Stage.Random.NextSingle());
}
