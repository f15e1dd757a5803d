using Whirlway.Game.Combat;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// One car of a train that rolls on as one. The engine brings the other cars in behind it. A hit on any car holds the whole train
/// for a moment; a fallen car pays nothing and speeds the rest up, and only the fall of the tail wins the fight.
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
            Boss.KillTweens(Tweened.X);
            Boss.MoveXTo(Boss.X + Nudge, NudgeSeconds);
        }
    }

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
        var cars = Fight.Bodies;
        if (isTail)
        {
            foreach (var car in cars.Where(car => car != Boss && !car.isDie).ToArray())
            {
                car.GameEnd(bursts: false);
            }

            Boss.GameEnd();
            Fight.Win(Boss);
            return true;
        }

        Boss.GameEnd();
        foreach (var car in cars.Where(car => !car.isDie))
        {
            car.speed += Train.SpeedPerFallenCar;
        }

        return true;
    }

    /// <summary>The first car that still stands.</summary>
    private BossCtrl? Front() => Fight.Bodies.FirstOrDefault(car => !car.isDie);
}
