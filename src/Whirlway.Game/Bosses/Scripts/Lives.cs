namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Has several lives. Each but the last ends in a burst and a full refill, and its picture shows how many are left: "-lives4"
/// and so on. One hit ends one life at most, since the damage beyond it is dropped.
/// </summary>
/// <param name="redrawsBar">Whether the bar shows the refill at once, or only at the next hit.</param>
public sealed class Lives(int count, bool redrawsBar = true) : BossScript
{
    /// <summary>The number of the present life, from 1.</summary>
    public int Life { get; private set; } = 1;

    public override bool OnEmptied()
    {
        if (Life == count)
        {
            return false;
        }

        Life++;
        Boss.Look = $"{Boss.Row.Look}-lives{count - Life + 1}";
        Boss.Pose(null);
        (Boss.hp, Boss.fullHp) = (Boss.Row.HitPoints, Boss.Row.HitPoints);
        if (redrawsBar)
        {
            Boss.ShowBar();
        }

        Scene.Effects.objCreateRotateMulty(Boss.Middle);
        return true;
    }
}
