/*
 * Puts one boss row into a battle as a target, and leaves its movement, its shots and its choice
 * of hits to the row's script. Construction only assembles the parts; Enter then fills the hit
 * points, places the boss and starts the scripts. A hit must pass Accepts, and a boss that
 * survives the damage tells its script so. Once the hit points run out, OnEmptied ends the body's
 * danger, fades it and reports the win to the scene.
 */
using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;

namespace Whirlway.Game.Air;

/// <summary>The boss of one Air battle. It takes hits on the shared road, and its script moves it and shoots.</summary>
public sealed class AirBossCtrl : Target, IAirHazard
{
    private const float FallSeconds = 1;
    private const float FadeInSeconds = 0.1f;
    private const float HitSize = 1.3f;

    private readonly AirScript script;
    private readonly AirScript? beside;

    public AirBossCtrl(AirStageManager scene, AirBossRow row)
        : base(scene, row.Rules)
    {
        (Scene, Row) = (scene, row);
        Order = DrawOrder.Enemies;
        Collider = Collider.Box(Layers.Hostile, HitSize, HitSize);
        Body = Add(new SpriteChange(row.Look, Gait.Fly, shadowWidth: 0));
        script = Add(row.Script());
        // The second script is only started here; questions about hits and news of them go to the
        // first alone.
        beside = row.Beside is { } other ? Add(other()) : null;
    }

    public new AirStageManager Scene { get; }

    public AirBossRow Row { get; }

    public override string TraceName => $"air{Row.Number}";

    /// <summary>
    /// A beaten boss stops being deadly at once, though its body takes another second to fade.
    /// </summary>
    public AirHurt Hurt => Row.Lethal && !isDie ? AirHurt.Lethal : AirHurt.None;

    protected override SpriteChange Body { get; }

    /// <summary>Comes in with full hit points and starts its script.</summary>
    public void Enter()
    {
        // Boss 70 gets 37,748,736,000,000,000,000, more than a long can hold.
        Revive(Row.HitPoints);
        (Position, Alpha) = (script.StartPoint, 1);
        if (Row.FadesIn)
        {
            this.FadeTo(1, FadeInSeconds);
        }

        ShowHp();
        script.OnEnter();
        beside?.OnEnter();
    }

    /// <summary>Faces right instead of left.</summary>
    public void Mirror(bool mirrored) => Body.Scale = new Vector2(mirrored ? -1 : 1, 1);

    public void Pose(bool attacking) => Look(attacking ? Row.AttackLook : Row.Look);

    /// <summary>Shows another picture of the boss's own.</summary>
    public void Look(string picture)
    {
        if (Body.Picture != picture)
        {
            Body.Picture = picture;
            Trace?.Note(this, $"pose {picture}");
        }
    }

    /// <summary>A point given in the boss's own axes, turned and mirrored with it.</summary>
    public Vector2 ToWorld(Vector2 offset) => Vector2.Transform(offset, WorldMatrix);

    protected override bool Accepts(in Hit hit, Vector2 at)
    {
        if (!base.Accepts(hit, at))
        {
            return false;
        }

        // Reached only by hits the base accepts, so "miss" here marks the script's own refusals.
        if (!script.Admits(hit))
        {
            ShowMiss();
            return false;
        }

        return true;
    }

    protected override void OnStruck(in Hit hit) => script.OnStruck();

    protected override void TakeHit(in Hit hit, long damage)
    {
        base.TakeHit(hit, damage);
        // The base takes the damage off first, so a killing hit brings neither the miss nor
        // OnSurvived.
        if (hp > 0)
        {
            if (Row.MissAfterHit)
            {
                Scene.Effects.MissCreate(TextPoint);
            }

            script.OnSurvived();
        }
    }

    protected override void ShowHp()
    {
        if (Row.BigBar)
        {
            Scene.Hud.Monster.BigIntHit(hp, fullHp);
        }
        else
        {
            Scene.Hud.Monster.Hit(hp, fullHp);
        }
    }

    protected override void OnEmptied(in Hit hit)
    {
        isDie = true;
        Collider!.Enabled = false;
        Body.Tint = Rgba.Black;
        Scene.Effects.objCreateRotateMulty(this);
        this.FadeTo(0, FallSeconds);
        Scene.BossDefeated(this);
    }
}
