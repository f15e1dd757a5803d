/*
 * Carries one monster from SetUp to its death. SetUp takes a number that decides its hit points,
 * look, attack and range of speed, so it has to come before the monster walks or is hit. Tick then
 * moves it left, while hits arrive through the overrides of Target. It dies by running out of hit
 * points or by touching a knock wall, and both ways meet in Die, which tells the scene.
 */
using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Player;

namespace Whirlway.Game.Modes.Dungeon;

/// <summary>A monster of the Dungeon's column. Its position is between its feet.</summary>
public sealed class DungeonMonsterCtrl : Target, IHostile, ITicking
{
    private const float FadeSeconds = 0.3f;
    private const float SpeedPerNumber = 0.02f;
    private const int SlowingAurora = 1;

    private static readonly HitRules MonsterRules = new(TextHeight: 0.6f)
    {
        FlashesATickLate = true,
        WholePoison = true,
        PlusDamageText = new Vector2(-1.5f, 1.21f),
    };

    private readonly DungeonStageManager scene;

    public DungeonMonsterCtrl(DungeonStageManager scene)
        : base(scene, MonsterRules)
    {
        this.scene = scene;
        Collider = Collider.Box(Layers.Hostile, 0.6f, 1, new Vector2(0, 0.48f));
        Body = Add(new SpriteChange(null, Gait.Walk));
    }

    public int monsterNum { get; private set; }

    public float speed { get; private set; }

    public Touch? Touch => ModeContacts.DungeonMonster.Touch(DungeonColumn.Attack(monsterNum));

    protected override SpriteChange Body { get; }

    private Vector2 Centre => Position + new Vector2(0, 0.35f);

    public void SetUp(int number)
    {
        var data = scene.Data;
        monsterNum = number;
        Revive(DungeonColumn.HitPoints(number));
        // Both bounds rise by 0.02 a number, so the spread stays 0.4: number 10 draws between 1.2
        // and 1.6.
        speed = scene.Dice.Between(1 + SpeedPerNumber * number, 1.4f + SpeedPerNumber * number);
        // The bought aurora leaves 0.9 of the speed, less 0.02 a level, so level 5 gives 0.8. Its
        // level sits one index below its flag.
        speed *= data.buyAurora[SlowingAurora] ? 0.9f - 0.02f * data.auroraLevel[SlowingAurora - 1] : 1;
        (Body.Picture, Body.Gait, Body.Alpha) = (DungeonColumn.Looks[number], DungeonColumn.Flies(number) ? Gait.Fly : Gait.Walk, 1);
    }

    /// <summary>It walks on while it fades away, unless stunned.</summary>
    public void Tick()
    {
        if (!stun)
        {
            X -= speed * Loop.TickSeconds;
        }
    }

    /// <summary>Once the player is down, only a fallen monster turns a weapon away: one still standing takes what lands.</summary>
    protected override bool Accepts(in Hit hit, Vector2 at) => !isDie || base.Accepts(hit, at);

    protected override void OnStruck(in Hit hit)
    {
        // Other hits leave the name and attack on display as they were.
        if (hit.Weapon.IsThrown || hit.Weapon.IsNinja)
        {
            scene.Hud.Monster.Show(DungeonColumn.Looks[monsterNum], "Monster", $" {monsterNum + 1}");
            scene.Hud.Monster.ShowAttack(DungeonColumn.Attack(monsterNum));
        }
    }

    /// <summary>A critical's sparkle and a ninja's sparks show on its body, wherever the weapon touched it.</summary>
    protected override Vector2 SparkPoint(Vector2 at) => Centre;

    protected override void KnockBack(float distance)
    {
        base.KnockBack(distance);
        scene.Effects.objCreateRotate(Centre, Particle.MergeEffect);
    }

    protected override void Stun(float seconds)
    {
        base.Stun(seconds);
        scene.Effects.objCreateRotate(Centre, Particle.MergeEffect);
    }

    protected override void ShowHp() => scene.Hud.Monster.BigIntHit(hp, fullHp);

    protected override void OnEmptied(in Hit hit)
    {
        // Only this path reports the number to CountKill; a death at the wall skips it, though Die
        // still adds to both kill counters in the save.
        scene.CountKill(monsterNum);
        Die();
    }

    protected override void OnTouched(Tag tag)
    {
        // Without the isDie test, a monster already dying could be counted twice and report its
        // death again.
        if (tag == Tag.KnockWall && !isDie)
        {
            Die();
        }
    }

    private void Die()
    {
        // Once this is set, Accepts falls back on the base rule and OnTouched ignores the wall.
        isDie = true;
        Counts.Add(ref scene.Data.killCount);
        Counts.Add(ref scene.Data.killCountQuest);
        scene.Effects.objCreateRotate(Centre, Particle.MergeEffect3);
        Collider!.Enabled = false;
        Body.FadeTo(0, FadeSeconds);
        // Despawn gets the same 0.3 seconds as the fade, so the body is not taken away while still
        // visible. The fade leaves alpha at 0, which is why SetUp puts it back to 1.
        scene.monsterSp.Despawn(this, FadeSeconds);
        scene.MonsterDie();
    }
}
