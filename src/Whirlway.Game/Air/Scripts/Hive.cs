using Whirlway.Game.Bosses;

namespace Whirlway.Game.Air.Scripts;

/// <summary>
/// Flies in and hangs still, letting the player strike it; but every so many hits it sends out a bee, and each bee comes one
/// hit sooner than the last, down to one every second hit. The hit that fells it still sends the bee it has earned.
/// </summary>
/// <param name="gauge">Hits before the first bee.</param>
/// <param name="flightSeconds">How long a bee's flight across takes.</param>
/// <param name="dashSeconds">How long a bee's last dash takes.</param>
public sealed class Hive(int gauge, float flightSeconds, float dashSeconds) : AirScript
{
    private const int Fewest = 2;
    private const int GaugeLine = 1;

    private readonly HitGauge hits = new(gauge, -1, Fewest);

    public override void OnEnter()
    {
        ComeIn(AirField.BossHome);
        Scene.ShowGauge(hits.View("air-shots/bee", line: GaugeLine));
    }

    public override void OnStruck()
    {
        if (hits.Count() && !Boss.isDie)
        {
            Scene.Bee(Boss.Position).Fly(flightSeconds, dashSeconds);
        }
    }
}
