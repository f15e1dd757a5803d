namespace Whirlway.Game.Combat;

/// <summary>What the slowing aurora and the bear take from a monster of the road as it comes in.</summary>
public static class ArrivalCuts
{
    private const int SlowingAurora = 10;

    /// <summary>The aurora slows it by 5 % and a point a level; the bear's fourth evolution by a tenth more.</summary>
    public static float Speed(DataManager data, float speed)
    {
        speed *= data.buyAurora[SlowingAurora] ? data.auroraLevel[SlowingAurora - 1] * -0.01f + 0.95f : 1;
        return speed * (data.bearEvolution[4] ? 0.9f : 1);
    }

    /// <summary>The bear's second evolution takes a tenth of its hit points; its full hit points stay.</summary>
    public static Int128 HitPoints(DataManager data, Int128 hp) => data.bearEvolution[2] ? hp - hp / 100 * 10 : hp;
}
