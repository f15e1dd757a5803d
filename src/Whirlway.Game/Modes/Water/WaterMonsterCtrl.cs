/*
 * Steers one fish from its release to its end. The stage manager spawns it and calls Release,
 * which sets its kind, look and height, sends it in from the right and starts Roam. Roam waits out
 * that swim, then makes one random stroke after another. The overrides pass the fish's hits, catch
 * and departure on to the scene and its data.
 */
using System.Collections.Immutable;
using Whirlway.Game.Combat;

namespace Whirlway.Game.Modes.Water;

/// <summary>A fish of the Water mode. It swims in, then roams a stretch of water in front of the player until it is caught.</summary>
public sealed class WaterMonsterCtrl : RunawayCtrl
{
    [Pictures] public static readonly ImmutableArray<string> Looks = Pictures.Numbered("fish/", WaterRules.Fish);

    private const float EntrySeconds = 5;
    private const float Left = 0, Right = 4.5f, Low = -4.5f, High = 9;

    private static readonly HitRules FishRules = new(TextHeight: 0.9f) { KnockBack = Reaction.Nothing };

    private readonly WaterStageManager scene;

    public WaterMonsterCtrl(WaterStageManager scene)
        : base(scene, FishRules)
    {
        this.scene = scene;
        Collider = Collider.Box(Layers.Hostile, 1.1f, 1, Vector2.Zero);
        Body = Add(new SpriteChange(null, Gait.Fly, 0));
    }

    protected override SpriteChange Body { get; }

    protected override Vector2 Centre => Position;

    public void Release(int kind)
    {
        SetUp(kind);
        Body.Picture = Looks[kind];
        // Y is set first because the target below is worked out from it: the fish swims in almost
        // level, drifting at most 0.4 up or down.
        Y = scene.Dice.Between(Low, High);
        this.MoveTo(new Vector2(scene.Dice.Between(3.5f, Right), Y + scene.Dice.Between(-0.4f, 0.4f)), EntrySeconds).Linear();
        this.Start(Roam());
    }

    protected override void Reported() => scene.MonsterUICreate(monsterNum);

    protected override void CountCatch() => Counts.Add(ref scene.Data.waterKillCount);

    /// <summary>
    /// The scene frees the fish's place in the release, raises the stage reached and ends the run
    /// if this was the last one.
    /// </summary>
    protected override void Gone() => scene.MonsterDie(this);

    /// <summary>The companions' numbers come lower, beside the fish.</summary>
    protected override Vector2 NumberPoint(Attacker attacker) =>
        attacker == Attacker.Hero ? TextPoint : WorldPosition + new Vector2(0, 0.2f);

    protected override void ShowHp() => scene.Hud.Monster.Hit(hp, fullHp);

    /// <summary>Bounds only steer: a fish near one turns back at its next stroke.</summary>
    private IEnumerator<Wait> Roam()
    {
        // This matches the entry swim's length; a shorter wait would let the first stroke cut that
        // swim off.
        yield return EntrySeconds;
        var dice = scene.Dice;
        while (true)
        {
            var seconds = dice.Between(2, 3);
            var stroke = dice.Between(0.5f, 1);
            // At or past a bound the stroke leads back, otherwise its side is an even chance. From
            // X 4.6 a stroke of 0.7 leads to 3.9, while from 4.4 it may lead to 5.1.
            var x = X >= Right ? X - stroke : X <= Left ? X + stroke : X + (dice.Below(2) == 1 ? -stroke : stroke);
            var rise = dice.Between(0.2f, 0.4f);
            // Inside the bounds the fish rises or sinks by the smaller rise; at a bound it uses
            // the full stroke to turn back.
            var y = Y >= High ? Y - stroke : Y <= Low ? Y + stroke : Y + (dice.Below(2) == 1 ? -rise : rise);
            // Any motion still under way is dropped, so that two moves don't pull at the position
            // together.
            this.KillTweens(Tweened.Motion);
            this.MoveTo(new Vector2(x, y), seconds).Linear();
            yield return seconds;
        }
    }
}
