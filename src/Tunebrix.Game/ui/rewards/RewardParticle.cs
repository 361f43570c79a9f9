namespace Tunebrix.Game;

/// <summary>Flies one icon of a burst: outwards while its delay lasts, then home, fading as it closes in.</summary>
sealed class RewardParticle(RewardParticleSystem parent, Vector2 destination, Action arrived) : Component
{
    public Vector2 velocity;
    public float speedMod;
    public float gravitateTimer;

    float distanceToDestination;

    protected override void Awake() => distanceToDestination = Vector2.Distance(Node.WorldPosition, destination);

    protected override void Update()
    {
        var home = destination - Node.WorldPosition;
        if (gravitateTimer > 0)
        {
            gravitateTimer -= DeltaTime;
        }
        else if (home.Y > 0)
        {
            velocity += Vector2.Normalize(home) * parent.gravityIntensity * DeltaTime;
            velocity *= Math.Min(1, parent.maxSpeed / velocity.Length());
            Node.Alpha = Ease.OutCubic(Ease.Progress(0, distanceToDestination, home.Length()));
        }
        else
        {
            Node.Destroy();
            return;
        }
        Node.AnchoredPosition += velocity * DeltaTime * speedMod;
    }

    /// <summary>An icon whose screen closes under it counts as arrived too, or its reward would be missing from the wallet.</summary>
    protected override void OnDisable()
    {
        if (Scene.Ending.IsCancellationRequested)
            return;
        arrived();
        Scene.Post(Node.Destroy);
    }
}
