namespace Whirlway.Game.Air.Scripts;

/// <summary>
/// Glides without pause along a fixed zigzag: down the right of the sky, across the bottom to the far left and back, up to the
/// top and down again. Every second it bursts bullets from random points of its rim, and every other second it shoots one straight up.
/// </summary>
/// <param name="entryX">Where its entry ends, at the height of the path's start.</param>
/// <param name="legSeconds">How long each leg of the path takes.</param>
/// <param name="burst">Bullets in each burst.</param>
public sealed class Waypoint(float entryX, float legSeconds, int burst) : AirScript
{
    private const float EntryY = 3.62f;
    private const float FadeInSeconds = 0.1f;
    private const float BurstSeconds = 1;
    private const float UpwardSpeed = 5;
    private const string Upward = "air-shots/upward";

    /// <summary>The path; the first point is flown to once, then the rest go round and round.</summary>
    private static readonly Vector2[] Path =
    [
        new(2.63f, 3.26f), new(3.4f, 2.65f), new(2.45f, 2.11f), new(3.13f, 1.58f), new(2.63f, 1.14f),
        new(2.28f, 0.64f), new(2.63f, 0.2f), new(3.31f, -0.48f), new(2.54f, -0.84f), new(2.04f, -0.54f),
        new(1.36f, -0.01f), new(0.86f, -0.65f), new(-0.12f, -1.18f), new(-0.53f, -0.8f), new(-1.15f, -1.16f),
        new(-1.8f, -1), new(-2.51f, -1.36f), new(-1.8f, -1), new(-1.15f, -1.16f), new(-0.53f, -0.8f),
        new(-0.12f, -1.18f), new(0.86f, -0.65f), new(1.36f, -0.01f), new(2.04f, -0.54f), new(2.54f, -0.84f),
        new(3.31f, -0.48f), new(2.63f, 0.2f), new(2.28f, 0.64f), new(2.63f, 1.14f), new(3.13f, 1.58f),
        new(2.45f, 2.11f), new(3.4f, 2.65f), new(2.63f, 3.26f), new(3.14f, 3.8f), new(2.47f, 4.41f),
        new(3.2f, 4.99f), new(2.59f, 5.51f), new(3.27f, 5.98f), new(2.59f, 5.51f), new(3.2f, 4.99f),
        new(2.47f, 4.41f), new(3.14f, 3.8f), new(2.63f, 3.26f),
    ];

    /// <summary>Points around the front half of its rim, enough that a burst spreads out rather than stacking on a few.</summary>
    private static readonly Vector2[] Rim =
    [
        new(-0.14f, 0.59f), new(-0.4f, 0.52f), new(-0.61f, 0.39f), new(-0.75f, 0.21f), new(-0.8f, 0),
        new(-0.75f, -0.21f), new(-0.61f, -0.39f), new(-0.4f, -0.52f), new(-0.14f, -0.59f), new(0.14f, -0.59f),
    ];

    private static readonly Vector2 Top = new(0, 0.6f);

    /// <summary>
    /// It comes in opaque, and its fade to full alpha shows nothing; the bursts' clock starts before the path's, in the same step.
    /// </summary>
    public override void OnEnter()
    {
        Boss.FadeTo(1, FadeInSeconds);
        this.Start(Bursts());
        this.Start(BossMoveCoroutine2());
    }

    private IEnumerator<Wait> Bursts()
    {
        yield return BurstSeconds;
        for (var burstCount = 0; ; burstCount++)
        {
            if (burstCount % 2 == 0)
            {
                Throw(UpAttack);
            }

            for (var shot = 0; shot < burst && !Boss.isDie; shot++)
            {
                Shoot(new Muzzle(Scene.Dice.Pick(Rim), 0), Row.BulletSpeed);
            }

            yield return BurstSeconds;
        }
    }

    private void UpAttack() => Scene.Shoot(Boss.ToWorld(Top)).Fly(Upward, -90, UpwardSpeed).Rotation = 0;

    private IEnumerator<Wait> BossMoveCoroutine2()
    {
        yield return ComeIn(new Vector2(entryX, EntryY));
        for (var point = 0; ; point = point == Path.Length - 1 ? 1 : point + 1)
        {
            Boss.MoveTo(Path[point], legSeconds).Eased(Ease.Linear);
            yield return legSeconds;
        }
    }
}
