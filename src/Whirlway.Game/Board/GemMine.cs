using System.Collections.Immutable;

namespace Whirlway.Game.Board;

/// <summary>A mine beside the board, which pays by itself whenever its time is up. Time beyond one interval is lost.</summary>
/// <param name="necklace">The artifact that gives a chance of twice the yield.</param>
public sealed class GemMine(GameScene scene, Currency gem, int yield, int necklace, IntField level, IntField time, LevelTable<float> intervals) : Node
{
    public Currency Gem => gem;

    public bool Owned => level(scene.Data) > 0;

    /// <summary>Taken as the scene starts and at each check, so that a paying mine stays full until the next check.</summary>
    public float Share { get; private set; }

    /// <summary>Where the yield flies from.</summary>
    public Widget? View { get; set; }

    protected override void OnStart()
    {
        Share = Gathered();
        this.Every(1, TimeCheck);
    }

    private float Gathered() => time(scene.Data) / intervals[level(scene.Data)];

    private void TimeCheck()
    {
        if (!Owned)
        {
            return;
        }

        Share = Gathered();
        if (Share < 1)
        {
            return;
        }

        time(scene.Data) = 0;
        gem.Add(scene.Data, yield);
        var from = scene.Camera.ToWorld(View!.ScreenCentre);
        if (scene.Dice.Roll(1, 100) <= 2 * scene.Data.artifact[necklace])
        {
            scene.FlyIns.DoubleCreate(gem, from);
        }
        else
        {
            scene.FlyIns.Create(gem, from);
        }
    }
}
