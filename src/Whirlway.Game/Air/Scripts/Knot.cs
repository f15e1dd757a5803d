namespace Whirlway.Game.Air.Scripts;

/// <summary>
/// Floats up and down at the right from the moment it comes in, while its two ropes of coconuts sweep across the sky in turn, each
/// with a new gap every time. After three pairs the ropes rest for a while. It fires nothing else.
/// </summary>
/// <param name="sweepSeconds">How long a rope takes to cross.</param>
/// <param name="gapSeconds">Between the starts of two ropes.</param>
public sealed class Knot(float sweepSeconds, float gapSeconds) : AirScript
{
    private const float BobSeconds = 5;
    private const float HighY = 8;
    private const float LowY = 3;
    private const int PairsBeforeRest = 3;
    private const float RestSeconds = 3;

    private static readonly Vector2 Home = new(2.58f, 5.09f);

    private Rope lope = null!;
    private Rope lope2 = null!;

    public override Vector2 StartPoint => new(5.4f, 5.09f);

    /// <summary>The first rope sets off and the bob begins as the boss starts to fly in.</summary>
    public override void OnEnter()
    {
        lope = Scene.World.Add(new Rope("rope1", Scene.Dice));
        lope2 = Scene.World.Add(new Rope("rope2", Scene.Dice));
        ComeIn(Home);
        this.Start(BossAttackCoroutine());

        // The bob's first rise starts with the flight in and, being the later tween, sets the height from the start.
        this.Start(Bobbing(0, HighY, LowY, BobSeconds));
    }

    /// <summary>The ropes go with the boss.</summary>
    protected override void OnDisable()
    {
        lope?.Destroy();
        lope2?.Destroy();
    }

    private IEnumerator<Wait> BossAttackCoroutine()
    {
        for (var count = 1; !Boss.isDie; count++)
        {
            foreach (var rope in (Rope[])[lope, lope2])
            {
                if (Boss.isDie)
                {
                    yield break;
                }

                rope.Sweep(sweepSeconds);
                yield return gapSeconds;
            }

            if (count % PairsBeforeRest == 0)
            {
                yield return RestSeconds;
            }
        }
    }
}
