using Whirlway.Game.Combat;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// The captain waves, and every 2.5 s a deckhand, in one of the crew's two looks, comes aboard and walks at the player while the
/// spike man beside the captain throws a spiked ball at where the player stands. The spike man is part of the captain's figure, so
/// he flashes, darkens and fades with him.
/// </summary>
public sealed class CaptainsCrew : BossScript
{
    private const string Trigger = "isAttack";
    private const float FirstWave = 2;
    private const float SpikeManDelay = 0.5f;
    private const float Every = 2.5f;
    private const float ThrowSeconds = 0.6f;
    private const float CrewScale = 0.8f;
    private const float CrewTextHeight = 0.82f;
    private const long CrewHitPoints = 1_000_000_000_000_000_000;
    private const string SpikeMan = "boss-shots/spike-man";
    private const int CrewLooks = 2;

    private static readonly ShotKind Ball = new("boss-shots/spike-ball", 0.25f, MainContacts.Boss46Ball) { Spin = -20 };
    private static readonly Vector2 SpikeManAt = new(-1.15f, 0);
    private static readonly Vector2 BallPos = new(-1.3f, 0.7f);
    private static readonly Vector2 CrewAt = new(StageLayout.MonsterSpawn.X, StageLayout.GroundY);

    private Animator animator = null!;
    private Sprite spikeMan = null!;

    public override AfterFall AfterFall => AfterFall.RunsOn;

    public override void OnEnter()
    {
        spikeMan = Boss.Figure.Add(new Sprite(SpikeMan) { Position = SpikeManAt });
        animator = Animate(WindUp(Trigger, strikeAt: SpikeManDelay, seconds: 1.1f, Summon).At(SpikeManDelay, () => spikeMan.Picture = $"{SpikeMan}-attack"));
        Repeat(FirstWave, Every, () => animator.SetTrigger(Trigger));
    }

    private void Summon()
    {
        var crew = Arsenal.Call(CrewTextHeight, CrewAt);
        // A deckhand is one of the captain's own, whom the boomerangs pass as they pass him.
        crew.Arm($"boss-shots/deckhand-{Scene.Dice.Below(CrewLooks)}", CrewHitPoints, Scene.Dice.Between(2f, 2.4f), MainContacts.Boss46, () => Boss.damage, Tag.None);
        crew.Scale = new Vector2(CrewScale);
        var ball = Arsenal.Shoot(Ball, Boss.Position + BallPos, Boss.damage);
        ball.MoveTo(Scene.Player.WorldPosition, ThrowSeconds);
        this.After(0.4f, () => spikeMan.Picture = SpikeMan);
    }
}
