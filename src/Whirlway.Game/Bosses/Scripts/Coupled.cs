using Whirlway.Game.Combat;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// One car of a train that rolls on as one, fallen cars too. The engine brings the other cars in behind it. A hit on any car holds
/// the whole train for a moment; a fallen car pays nothing and speeds the train up, and only the fall of the tail wins the fight,
/// whatever cars still stand.
/// </summary>
/// <param name="behind">The cars that the engine brings in, front to back; empty on the other cars.</param>
public sealed class Coupled(Train train, BossRow[] behind, bool isTail = false) : BossScript
{
    /// <summary>The cars' drawings are this far apart.</summary>
    public const float Spacing = 1.85f;

    /// <summary>Cars are pushed by this script, not by their rows: only the front one gives way to the player.</summary>
    private const float Push = 0.4f;

    /// <summary>A hit jolts the front car back a little, unless the player has just pushed it.</summary>
    private const float Nudge = 0.05f;
    private const float NudgeSeconds = 0.1f;
    private const float PushedSeconds = 0.5f;

    private bool isKnockback;

    public override bool Walks => !train.isStop;

    /// <summary>A fallen car stays on the train until the fight is cleared.</summary>
    public override AfterFall AfterFall => AfterFall.Walks;

    public override void OnEnter()
    {
        for (var car = 0; car < behind.Length; car++)
        {
            Fight.Enter(behind[car], Boss.X + Spacing * (car + 1));
        }
    }

    public override void OnStruck(in Hit hit)
    {
        train.isStop = true;
        Fight.After(Train.HoldSeconds, () => train.isStop = false);
        if (Front() == Boss && !isKnockback)
        {
            Boss.KillTweens(Tweened.Transform);
            Boss.MoveXTo(Boss.X + Nudge, NudgeSeconds);
        }
    }

    /// <summary>A knock-back or a stun misses; the stun that comes late misses once, when it is due.</summary>
    public override AbilityEffect Alter(AbilityEffect effect) => effect.LateStun > 0 ? effect with { KnockBack = 0 } : effect;

    public override void OnTouched(Tag tag)
    {
        if (tag != Tag.Player)
        {
            return;
        }

        isKnockback = true;
        Fight.After(PushedSeconds, () => isKnockback = false);
        if (Front() == Boss)
        {
            Boss.PushBack(Push);
        }
    }

    public override bool OnEmptied()
    {
        Boss.GameEnd();
        train.SpeedChange(Fight.Bodies.Count(car => car.isDie));
        foreach (var car in Fight.Bodies)
        {
            car.speed = train.speed;
        }

        if (isTail)
        {
            Fight.Win(Boss);
        }

        return true;
    }

    /// <summary>The first car that still stands.</summary>
    private BossCtrl? Front() => Fight.Bodies.FirstOrDefault(car => !car.isDie);
}
