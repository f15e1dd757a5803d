using System.Collections.Immutable;
using Whirlway.Game.Combat;

namespace Whirlway.Game.Modes.Car;

/// <summary>A runaway of the Car mode. It drifts about a box in front of the car until it is beaten. Its position is between its feet.</summary>
public sealed class CarMonsterCtrl : RunawayCtrl
{
    [Pictures] public static readonly ImmutableArray<string> Looks = Pictures.Numbered("runaways/", CarRules.Monsters);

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

    protected override SpriteChange Body { get; }

    protected override Vector2 Centre => Position + new Vector2(0, 0.4f);

    /// <summary>A critical's sparkle and a ninja's sparks show on its body, wherever the weapon touched it.</summary>
    protected override Vector2 SparkPoint(Vector2 at) => Centre;

    public void Release(int number)
    {
        SetUp(number);
        Body.Picture = Looks[number];
        DriftTo();
        this.Start(Drift());
    }

    protected override void Reported() => scene.MonsterUICreate(monsterNum);

    protected override void CountCatch()
    {
        Counts.Add(ref scene.Data.carKillCount);
        Counts.Add(ref scene.Data.killCount);
        Counts.Add(ref scene.Data.killCountQuest);
    }

    protected override void Gone() => scene.MonsterDie(this);

    protected override void ShowHp() => scene.Hud.Monster.BigIntHit(hp, fullHp);

    /// <summary>It goes on drifting while stunned, and after its end until it is gone.</summary>
    private IEnumerator<Wait> Drift()
    {
        yield return 1;
        while (true)
        {
            var pause = scene.Dice.Between(1, 3);
            DriftTo();
            yield return pause;
        }
    }

    /// <summary>Heads for a point of the box, drawn before the time it takes to get there.</summary>
    private void DriftTo()
    {
        this.KillTweens(Tweened.Motion);
        var to = new Vector2(scene.Dice.Between(Left, Right), scene.Dice.Between(Low, High));
        this.MoveTo(to, scene.Dice.Between(2, 2.5f)).Linear();
    }
}
