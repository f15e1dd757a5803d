/*
 * Runs two clocks side by side: an endless attack cycle that triggers the kiss and throw clips,
 * and a one-second countdown of the charm. The clips call back at set moments to launch the heart,
 * throw the ball and close the window in which she can be hurt. A heart's callback adds to the
 * countdown, which both the hit check and the backdrop tint read, so the two agree on whether the
 * player is charmed.
 */
using Whirlway.Game.Combat;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Blows a kiss that sends a heart hopping at the player, then throws a ball, over and over. She can be hurt only while she does
/// either. A heart that reaches the player unblocked charms him for five seconds more: the world turns pink and every hit misses.
/// </summary>
public sealed class SirenSong : BossScript
{
    private const string Kiss = "isKiss";
    private const string Ready = "isReady";
    private const float CycleSeconds = 5.2f;
    private const float KissAt = 0.3f;
    private const float ReadyAt = 0.9f;
    private const float CharmSeconds = 5;
    private const float BallSeconds = 0.8f;
    private const float LandY = 4;
    private const float HeartGrowSeconds = 0.5f;
    private const float HeartSinkSeconds = 1;
    private const float HeartSink = 0.83f;
    private const float HeartHopSeconds = 12;
    private const long HeartHitPoints = 1_500_000_000_000_000;

    private static readonly ShotKind Ball = new("boss-shots/siren-ball", 0.25f, MainContacts.Boss26Ball);
    private static readonly Rgba Pink = new(1, 0.62f, 0.82f);

    private Animator animator = null!;
    private bool isAttack;
    /// <summary>
    /// Whole seconds of charm left. Hearts add up: one that lands with 2 left makes it 7.
    /// </summary>
    private int pinkTime;

    public override AfterFall AfterFall => AfterFall.RunsOn;

    public override void OnEnter()
    {
        animator = Animate(
            Hold(Kiss, 0.6f, "kiss").At(0.3f, HeartAttack),
            WindUp(Ready, strikeAt: 0.4f, seconds: 1.6f, Attack).At(1.5f, AttackEnd));
        this.Start(AttackCycle());
        // This beat is not aligned with a heart's landing, so the first second of a charm may be
        // cut short.
        this.Every(1, () => pinkTime = Math.Max(0, pinkTime - 1));
        this.Every(Loop.TickSeconds, ShowCharm);
    }

    /// <summary>A charmed player misses quietly, lower down; otherwise only her attacks open her up.</summary>
    public override Gate Admit(in Hit hit)
    {
        // Tested before the attack window, so a charm makes hits miss even while she is open.
        if (pinkTime > 0)
        {
            Boss.Miss();
            return Gate.Shut;
        }

        return isAttack ? Gate.Open : ShutWindow();
    }

    protected override void OnDisable() => Scene.Track.Backdrop.Tint = Rgba.White;

    /// <summary>
    /// With these numbers she opens at 0.3 s, and the throw clip begun at 0.9 s closes her 1.5 s
    /// later, at 2.4 s of each 5.2 s round.
    /// </summary>
    private IEnumerator<Wait> AttackCycle()
    {
        while (true)
        {
            yield return KissAt;
            Begin(Kiss);
            yield return ReadyAt - KissAt;
            Begin(Ready);
            yield return CycleSeconds - ReadyAt;
        }
    }

    private void Begin(string attack)
    {
        // The cycle runs on after her fall, so this check keeps a fallen boss from starting
        // another attack.
        if (!Boss.isDie)
        {
            animator.SetTrigger(attack);
            isAttack = true;
        }
    }

    private void AttackEnd() => isAttack = false;

    private void Attack()
    {
        var ball = Arsenal.Shoot(Ball, Boss.Centre + new Vector2(-0.3f, 0), Boss.damage);
        ball.Rotation = -45;
        ball.JumpTo(new Vector2(Scene.Player.X, LandY), 0.2f, 1, BallSeconds);
    }

    private void HeartAttack()
    {
        var from = Boss.Centre + new Vector2(-0.7f, 0.3f);
        var heart = Arsenal.Spawn(Heart.Picture, from, static (scene, _) => new Heart(scene));
        heart.Arm(HeartHitPoints, Boss.damage, () => pinkTime += (int)CharmSeconds).Start(HeartMoveCoroutine(heart, from));
    }

    private IEnumerator<Wait> HeartMoveCoroutine(Heart heart, Vector2 from)
    {
        heart.Scale = Vector2.Zero;
        heart.ScaleTo(1.2f, HeartGrowSeconds);
        yield return HeartGrowSeconds;
        heart.MoveYTo(from.Y - HeartSink, HeartSinkSeconds).Linear();
        yield return HeartSinkSeconds;
        // The target is read once, 1.5 s after the heart appears; the hops do not follow a player
        // who moves later.
        heart.JumpTo(Scene.Player.WorldPosition, 0.2f, 5, HeartHopSeconds);
        // Eight beats of 0.6 s pulse for 4.8 s of the 12 s hop, and the last leaves the heart at
        // 1.2.
        for (var beat = 0; beat < 8; beat++)
        {
            heart.ScaleTo(beat % 2 == 0 ? 1 : 1.2f, 0.6f);
            yield return 0.6f;
        }
    }

    private void ShowCharm() => Scene.Track.Backdrop.Tint = pinkTime > 0 ? Pink : Rgba.White;
}
