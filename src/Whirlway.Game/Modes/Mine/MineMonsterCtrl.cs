/*
 * Runs one rock from spawn to rubble. The scene spawns it and calls SetUp, Tick carries it along
 * with the road, and its collider comes on shortly after the player enters battle. Emptied of hit
 * points it pays ore; touched by the knock wall it pays none. Both ways end in Crumble, which
 * tells the scene to let the player walk on.
 */
using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Player;
using Whirlway.Game.Progression.Ores;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Modes.Mine;

/// <summary>A rock of the Mine. It lies on the road, takes hits only once the player has stopped, and breaks into ore.</summary>
public sealed class MineMonsterCtrl : Target, IHostile, ITicking
{
    private const int BigPercent = 10;
    private const int BigToughness = 3;
    private const float BigScale = 1.8f;
    private const float ArmSeconds = 0.1f;
    private const float FadeSeconds = 0.3f;

    private static readonly HitRules RockRules = new(TextHeight: 0.9f)
    {
        KnockBack = Reaction.Nothing,
        Stun = Reaction.Nothing,
        Poison = Reaction.Nothing,
        SplitNinja = true,
    };

    private readonly MineStageManager scene;
    /// <summary>
    /// Set once the rock has begun to arm, so that Tick schedules the collider a single time per
    /// SetUp.
    /// </summary>
    private bool isStart;

    public MineMonsterCtrl(MineStageManager scene)
        : base(scene, RockRules)
    {
        this.scene = scene;
        Collider = Collider.Box(Layers.Hostile, 0.9f, 1, new Vector2(0, 0.48f));
        Body = Add(new SpriteChange(null, Gait.Stand, 1.2f) { Period = 4 });
    }

    public int monsterNum { get; private set; }

    public bool isBig { get; private set; }

    public Touch? Touch => ModeContacts.MineRock.Touch(Rocks.TouchDamage(monsterNum));

    protected override SpriteChange Body { get; }

    /// <summary>
    /// The offset grows with the rock: 0.45 above its position at scale 1, 0.81 for a big one at
    /// 1.8.
    /// </summary>
    private Vector2 Centre => Position + new Vector2(0, 0.45f * Scale.Y);

    /// <summary>
    /// Has to follow every spawn, since it restores all that Crumble and the last fight changed:
    /// hit points, collider, scale, picture and alpha.
    /// </summary>
    public void SetUp(int kind)
    {
        (monsterNum, isStart) = (kind, false);
        // The dice are rolled only if the evolution is owned; then about one rock in ten is big,
        // with three times the hit points and ore.
        isBig = scene.Data.dudezodadEvolution[1] && scene.Dice.Below(100) < BigPercent;
        Revive(Rocks.HitPoints[kind] * (isBig ? BigToughness : 1));
        Collider!.Enabled = false;
        Scale = new Vector2(isBig ? BigScale : 1);
        (Body.Picture, Body.Alpha) = (Rocks.Looks[kind], 0);
        Body.FadeTo(1, 1);
        scene.Hud.Monster.Show(Rocks.Looks[kind], OreKinds.Names[kind]);
        ShowHp();
    }

    public void Tick()
    {
        // The road's own speed moves the rock, so it lies still whenever that speed is 0.
        X -= scene.Track!.Speed * Track.UnitsPerSecond * Loop.TickSeconds;
        if (scene.Player.battle && !isStart)
        {
            isStart = true;
            this.After(ArmSeconds, () => Collider!.Enabled = true);
        }
    }

    /// <summary>A critical's sparkle and a ninja's sparks show on its body, wherever the weapon touched it.</summary>
    protected override Vector2 SparkPoint(Vector2 at) => Centre;

    /// <summary>Once the player is down, only a fallen rock turns a weapon away: one still standing takes what lands.</summary>
    protected override bool Accepts(in Hit hit, Vector2 at) => !isDie || base.Accepts(hit, at);

    protected override void ShowHp() => scene.Hud.Monster.Hit(hp, fullHp);

    protected override void OnEmptied(in Hit hit)
    {
        scene.DropOre(monsterNum, isBig ? scene.Dice.Roll(15, 30) : scene.Dice.Roll(5, 10), Centre);
        Crumble();
    }

    /// <summary>
    /// A rock crushed by the wall never reaches OnEmptied, so the kill is counted here. The isDie
    /// test keeps a rock already crumbling from counting or reporting its end twice.
    /// </summary>
    protected override void OnTouched(Tag tag)
    {
        if (tag == Tag.KnockWall && !isDie)
        {
            Counts.Add(ref scene.Data.killCount);
            Counts.Add(ref scene.Data.killCountQuest);
            Crumble();
        }
    }

    private void Crumble()
    {
        isDie = true;
        Collider!.Enabled = false;
        scene.Effects.objCreateRotate(Centre, Particle.MergeEffect3);
        // The fade-in from SetUp lasts a second and may still be running, which would work against
        // the fade-out.
        Body.KillTweens();
        Body.FadeTo(0, FadeSeconds);
        // The despawn waits out the fade, but MonsterDie does not: the player sets off while the
        // rock is still vanishing.
        scene.monsterSp.Despawn(this, FadeSeconds);
        scene.MonsterDie();
    }
}
