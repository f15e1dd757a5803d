using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Player;

namespace Whirlway.Game.Modes.Time;

/// <summary>
/// The Time mode's standing target. It never falls: each thrown boomerang that reaches it pays its level in time pieces. It hurts
/// the player who touches it as the numbered enemies of the other side modes do.
/// </summary>
public sealed class TimeMonsterCtrl : Target, IHostile
{
    public const string Picture = "modes/time-target";

    /// <summary>The time pieces' numbers, in which the scene also shows what a touch costs the player.</summary>
    public static readonly TextKind PieceText = new(new TextStyle(44, Palette.Gold, Outlined: true));

    private readonly TimeStageManager scene;

    public TimeMonsterCtrl(TimeStageManager scene)
        : base(scene, new HitRules(TextHeight: 0.9f))
    {
        this.scene = scene;
        Order = DrawOrder.Enemies;
        Collider = Collider.Box(Layers.Hostile, 0.8f, 1.8f, new Vector2(0, 0.9f));
        Body = Add(new SpriteChange(Picture, Gait.Stand, 0.9f) { Period = 2 });
    }

    /// <summary>Its number among the enemies, which sets what its touch costs.</summary>
    public int monsterNum { get; init; }

    public Touch? Touch => ModeContacts.TimeTarget.Touch(ModeContacts.NumberedDamage(monsterNum));

    /// <summary>The time pieces of the current run.</summary>
    public long tempTimePiece { get; private set; }

    protected override SpriteChange Body { get; }

    public void DamageReset() => tempTimePiece = 0;

    /// <summary>
    /// Plain and power throws pay, also one that lands as the run's time runs out; nothing else counts, and no bonus, critical
    /// or ability applies.
    /// </summary>
    protected override bool Accepts(in Hit hit, Vector2 at)
    {
        if (hit.Weapon.Kind is WeaponKind.Boomerang or WeaponKind.PowerBoomerang)
        {
            MonsterHit(hit.Weapon.Level);
        }

        return false;
    }

    protected override void ShowHp()
    {
    }

    protected override void OnEmptied(in Hit hit)
    {
    }

    private void MonsterHit(long pieces)
    {
        var data = scene.Data;
        Body.Squash();
        this.Start(Flash());
        scene.Effects.UICreate(PieceText, TextPoint, string.Empty, pieces);
        Currency.TimePiece.Add(data, pieces);
        Counts.Add(ref data.timeTodayTimePiece, pieces);
        tempTimePiece += pieces;
        data.timeBestStage = Math.Max(data.timeBestStage, tempTimePiece);
    }

    private IEnumerator<Wait> Flash()
    {
        Body.Tint = Rgba.Red;
        yield return 0.1f;
        Body.Tint = Rgba.White;
    }
}
