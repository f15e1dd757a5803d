namespace Whirlway.Game.Air.Scripts;

/// <summary>
/// Glides without pause along a fixed zigzag: down the right of the sky, across the bottom to the far left and back, up to the
/// top and down again. Every second it drops a burst of bullets from random points of its underside, each falling at a speed of
/// its own, and every other second it shoots one straight up.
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
    private const float SlowestFall = 2;
    private const float FastestFall = 5;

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

    /// <summary>Points along its underside, from which a burst drops as a curtain; each bullet takes one at random.</summary>
    private static readonly Vector2[] Underside =
    [
        new(-0.75f, -0.44f), new(-0.58f, -0.47f), new(-0.42f, -0.49f), new(-0.25f, -0.51f), new(-0.08f, -0.52f),
        new(0.08f, -0.52f), new(0.25f, -0.51f), new(0.42f, -0.49f), new(0.58f, -0.47f), new(0.75f, -0.44f),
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
                Drop(Scene.Dice.Pick(Underside));
            }

            yield return BurstSeconds;
        }
    }

    /// <summary>A bullet of a burst falls straight down, each at a speed of its own, unturned: its nose keeps pointing left.</summary>
    private void Drop(Vector2 from) =>
        Scene.Shoot(Boss.ToWorld(from)).Drift(Row.Kind.BulletPicture, new Vector2(0, -Scene.Dice.Between(SlowestFall, FastestFall)));

    private void UpAttack() => Scene.Shoot(Boss.ToWorld(Top)).Drift(Upward, new Vector2(0, UpwardSpeed));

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
