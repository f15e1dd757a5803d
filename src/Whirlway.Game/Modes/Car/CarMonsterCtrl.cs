using System.Collections.Immutable;
using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;

namespace Whirlway.Game.Modes.Car;

/// <summary>A runaway of the Car mode. It drifts about a box in front of the car until it is beaten. Its position is between its feet.</summary>
public sealed class CarMonsterCtrl : Target, IHostile
{
    [Pictures] public static readonly ImmutableArray<string> Looks = Pictures.Numbered("runaways/", CarRules.Monsters);

    private const float FadeSeconds = 0.3f;
    private const float GoneSeconds = 3;

    /// <summary>Where runaways drift, in the scene.</summary>
    private const float Left = 0.5f, Right = 3.5f, Low = 4.1f + CarRules.RestY, High = 5.8f + CarRules.RestY;

    private static readonly HitRules RunawayRules = new(TextHeight: 1.6f)
    {
        KnockBack = Reaction.Nothing,
        WholePoison = true,
        PoisonText = new Vector2(0, 0.6f),
        PlusDamageText = new Vector2(-1.5f, 1.21f),
    };

    private readonly CarStageManager scene;

    public CarMonsterCtrl(CarStageManager scene)
        : base(scene, RunawayRules)
    {
        this.scene = scene;
        Collider = Collider.Box(Layers.Hostile, 0.7f, 1, new Vector2(0, 0.48f));
        Body = Add(new SpriteChange(null, Gait.Walk));
    }

    public int monsterNum { get; private set; }

    public Touch? Touch => new(Runaways.TouchDamage(monsterNum), BearBlock.Counted);

    protected override SpriteChange Body { get; }

    public void SetUp(int number)
    {
        monsterNum = number;
        Revive(Runaways.HitPoints(number));
        (Body.Picture, Body.Alpha) = (Looks[number], 0);
        Body.FadeTo(1, 0.1f);
        DriftTo(scene.Dice.Between(2, 2.5f));
        this.Start(Drift());
    }

    protected override void OnStruck(in Hit hit)
    {
        if (hit.Weapon.Kind != WeaponKind.RainBoomerang && hit.Weapon.Kind != WeaponKind.FireBoomerang)
        {
            scene.MonsterUICreate(monsterNum);
        }
    }

    protected override void Stun(float seconds)
    {
        base.Stun(seconds);
        scene.Effects.objCreateRotate(Position + new Vector2(0, 0.4f), Particle.MergeEffect);
    }

    protected override void ShowHp() => scene.Hud.Monster.BigIntHit(hp, fullHp);

    protected override void OnEmptied(in Hit hit)
    {
        scene.Data.carKillCount++;
        Die();
    }

    protected override void OnTouched(Tag tag)
    {
        if (tag == Tag.Player)
        {
            Push(0.4f, 0.5f);
        }
        else if (tag == Tag.KnockWall && !isDie)
        {
            Die();
        }
    }

    private void Die()
    {
        isDie = true;
        scene.Data.killCount++;
        scene.Data.killCountQuest++;
        scene.Effects.objCreateRotate(Position + new Vector2(0, 0.4f), Particle.MergeEffect3);
        Collider!.Enabled = false;
        Body.FadeTo(0, FadeSeconds);
        scene.monsterSp.Despawn(this, GoneSeconds);
        scene.MonsterDie(this);
    }

    /// <summary>It goes on drifting while stunned, and after its end until it is gone.</summary>
    private IEnumerator<Wait> Drift()
    {
        yield return 1;
        while (true)
        {
            var pause = scene.Dice.Between(1, 3);
            DriftTo(scene.Dice.Between(2, 2.5f));
            yield return pause;
        }
    }

    private void DriftTo(float seconds)
    {
        this.KillTweens(Tweened.Motion);
        this.MoveTo(new Vector2(scene.Dice.Between(Left, Right), scene.Dice.Between(Low, High)), seconds).Linear();
    }
}
