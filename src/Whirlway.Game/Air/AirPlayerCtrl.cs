using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Hud;
using Whirlway.Game.Modes;
using Whirlway.Game.Player;

namespace Whirlway.Game.Air;

/// <summary>The player of the Air battle. He rides a cloud wherever he is dragged, and what touches him is told apart by its hurt.</summary>
public sealed class AirPlayerCtrl : SidePlayer
{
    /// <summary>Ends the battle at any hit points.</summary>
    public const long LethalDamage = 9_999_999_999_999_999;

    private const int ShieldAurora = 18;

    /// <summary>How far his name keeps below what stands at the top of the sky.</summary>
    private const float TopGap = 8;

    private readonly AirStageManager scene;
    private int defenceCount;

    /// <summary>
    /// He may fly up to the top of the sky, where the counters and the boss's panel stand: his name and hit points then stand
    /// beside him, below them, as on the road they keep below the enemy's panel and the buttons over it.
    /// </summary>
    public AirPlayerCtrl(AirStageManager scene)
        : base(scene, withCompanions: true, onFoot: false, keepBelow: () => (scene.TopBlockBottom + TopGap, scene.TopBlockBottom + TopGap, float.PositiveInfinity, Screen.Width))
    {
        this.scene = scene;
        Position = AirField.PlayerStart;
        Add(new Sprite("air-shots/hero-cloud") { Position = new Vector2(-0.3f, -ChestHeight - 0.05f), Order = Order - 2 });
    }

    /// <summary>Shields left in this battle; each takes one whole hit.</summary>
    public int DefenceCount => defenceCount;

    /// <summary>A won battle leaves his hit points as they were, and a lost one what the last blow left, until the refill.</summary>
    protected override bool EmptiedByTheEnd => false;

    public override void SetOut()
    {
        base.SetOut();
        AuroraDefenceReset();
    }

    public void AuroraDefenceReset() =>
        defenceCount = Data.buyAurora[ShieldAurora] ? 1 + Data.auroraLevel[ShieldAurora - 1] / 2 : 0;

    public override void HitDamage(long damage)
    {
        if (hp < 1)
        {
            return;
        }

        if (defenceCount >= 1)
        {
            defenceCount--;
            Scene.Effects.UICreate(TextKind.Critical, TextPoint, Scene.Text["FloatBlocked"] + "\n");
            return;
        }

        base.HitDamage(damage);
    }

    protected override void OnContact(Collider other)
    {
        // A thing switched off earlier in this tick, such as a coconut of a rope whose line has just touched him, touches nothing.
        if (other.Node is not IAirHazard hazard || isDie || !other.Node.ActiveInTree)
        {
            return;
        }

        var damage = scene.Boss?.Row.Damage ?? 0;
        Trace?.Note(this, $"touched by {TraceText.NameOf(other.Node) ?? other.Node.GetType().Name}, {hazard.Hurt}");
        switch (hazard.Hurt)
        {
            case AirHurt.Bullet:
                if (Bear.Blocks(AirRules.Bullet.Touch(damage), null) == BearRoll.Missed)
                {
                    HitDamage(damage);
                }

                hazard.AfterTouch();
                break;
            case AirHurt.Hazard:
                HitDamage(damage);
                hazard.AfterTouch();
                break;
            case AirHurt.Lethal:
                HitDamage(LethalDamage);
                break;
        }
    }
}
