using Whirlway.Game.Combat;

namespace Whirlway.Game.Modes.Water;

/// <summary>
/// A bubble that trails the rider: it rises at a steady pace from the moment it is let out, pops a while later and goes
/// back to its pool some time after its pop.
/// </summary>
public sealed class WaterBubbleCtrl : Sprite, ITicking
{
    /// <summary>Units a second.</summary>
    public const float RiseSpeed = 1.5f;

    private const float PopSwell = 1.4f;
    private const float PopSeconds = 0.15f;
    private const float BackAfterPop = 2.1f;
    private const float Seen = 0.8f;

    private readonly Dice dice;
    private readonly Pool pool;

    public WaterBubbleCtrl(Dice dice, Pool pool)
        : base("effects/bubble")
    {
        (this.dice, this.pool) = (dice, pool);
        Order = DrawOrder.Party - 1;
    }

    public void Tick() => Y += RiseSpeed * Loop.TickSeconds;

    protected override void OnEnable()
    {
        base.OnEnable();
        Alpha = Seen;
        this.Start(BubblePopCoroutine());
    }

    private IEnumerator<Wait> BubblePopCoroutine()
    {
        yield return dice.Between(1, 5);
        this.ScaleTo(Scale * PopSwell, PopSeconds);
        this.FadeTo(0, PopSeconds);
        yield return PopSeconds;
        pool.Despawn(this, BackAfterPop);
    }
}
