using Whirlway.Game.Combat;

namespace Whirlway.Game.Air;

/// <summary>
/// How one air boss moves and attacks. It is a child of the boss, made for one battle and destroyed with the battle's end, so
/// its routines and whatever it adds to the boss end with it. They run on through the boss's fall until then, and each leaves
/// off by itself what the fall ends.
/// </summary>
public abstract class AirScript : Node
{
    /// <summary>How long most bosses take to fly in to where they fight.</summary>
    protected const float EnterSeconds = 1;

    /// <summary>How long the attack pose shows around a shot that an animation fires.</summary>
    private const float PoseSeconds = 0.45f;

    private const float DropSeconds = 2;

    private static readonly Vector2 AboveHome = new(3, 10);

    protected AirBossCtrl Boss => (AirBossCtrl)Parent!;

    protected AirStageManager Scene => Boss.Scene;

    protected AirBossRow Row => Boss.Row;

    protected Vector2 PlayerPoint => Scene.Player.Position;

    /// <summary>Where the boss is placed when the battle begins.</summary>
    public virtual Vector2 StartPoint => AirField.BossEntry;

    /// <summary>The boss has been placed and filled: start routines here.</summary>
    public abstract void OnEnter();

    /// <summary>Whether a weapon's touch counts: false shows "miss" and leaves the boss untouched.</summary>
    public virtual bool Admits(in Hit hit) => true;

    /// <summary>A hit has been let through; its damage is still to come.</summary>
    public virtual void OnStruck()
    {
    }

    /// <summary>A hit has been taken and the boss still stands.</summary>
    public virtual void OnSurvived()
    {
    }

    /// <summary>Stops whatever moved the boss, but not a fade, and flies it in, starting in this step; then the seconds the flight takes.</summary>
    protected float ComeIn(Vector2 place)
    {
        Boss.KillTweens(Tweened.Transform);
        Boss.MoveTo(place, EnterSeconds);
        return EnterSeconds;
    }

    /// <summary>Drops back in from above the sky, at rest, starting in this step; then the seconds the drop takes.</summary>
    protected float DropBackIn()
    {
        Boss.Position = AboveHome;
        Boss.Pose(attacking: false);
        Boss.MoveTo(AirField.BossHome, DropSeconds);
        return DropSeconds;
    }

    /// <summary>Rises and sinks between two heights for ever; the first rise starts after a first wait, or in this step at 0.</summary>
    protected IEnumerator<Wait> Bobbing(float first, float high, float low, float legSeconds)
    {
        if (first > 0)
        {
            yield return first;
        }

        while (true)
        {
            Boss.MoveYTo(high, legSeconds);
            yield return legSeconds;
            Boss.MoveYTo(low, legSeconds);
            yield return legSeconds;
        }
    }

    /// <summary>One bullet from each muzzle, turned with the boss, all in this step.</summary>
    protected void Volley(IEnumerable<Muzzle> muzzles, float? speed = null)
    {
        foreach (var muzzle in muzzles)
        {
            Shoot(muzzle, speed ?? Row.BulletSpeed);
        }
    }

    protected AirBullet Shoot(Muzzle muzzle, float speed)
    {
        var from = Boss.ToWorld(muzzle.Offset);
        return Scene.Shoot(from).Fly(Row.Kind.BulletPicture, muzzle.Degrees + Boss.Rotation, speed);
    }

    /// <summary>A shot aimed at where the player is now.</summary>
    protected AirBullet ShootAt(Vector2 from, float speed) => Scene.Shoot(from).FlyAt(Row.Kind.BulletPicture, PlayerPoint, speed);

    /// <summary>True while the throwing clip plays; a trigger meanwhile is lost.</summary>
    protected bool IsThrowing { get; private set; }

    /// <summary>
    /// The boss's throwing clip: it rears back in its attack pose, and the shot leaves at the strike, inside this call when that is at 0.
    /// Most bosses hold a shot once they have fallen; a boss that <paramref name="throwsWhenFallen"/> lets it go while it fades.
    /// </summary>
    protected void Throw(Action shot, float strikeAt = 0.25f, float seconds = PoseSeconds, bool throwsWhenFallen = false) =>
        this.Start(Throwing(shot, strikeAt, seconds, throwsWhenFallen));

    private IEnumerator<Wait> Throwing(Action shot, float strikeAt, float seconds, bool throwsWhenFallen)
    {
        IsThrowing = true;
        Boss.Pose(attacking: true);
        if (strikeAt > 0)
        {
            yield return strikeAt;
        }

        if (throwsWhenFallen || !Boss.isDie)
        {
            shot();
        }

        yield return seconds - strikeAt;
        Boss.Pose(attacking: false);
        IsThrowing = false;
    }
}
