using Whirlway.Game.Progression.Ores;

namespace Whirlway.Game.Modes.Mine;

/// <summary>The ore exchange: a hundred of one ore buy some of the next.</summary>
public sealed class MineChangeManager(GameScene scene) : Node
{
    public const int Price = 100;

    /// <summary>The last ore has no next one.</summary>
    public const int Exchanges = OreKinds.Count - 1;

    public int Yield => scene.Data.dudezodadEvolution[3] ? 60 : 50;

    public bool CanAfford(int kind) => scene.Data.ore[kind] >= Price;

    /// <summary>True if the ore was exchanged.</summary>
    public bool OreChange(int kind)
    {
        if (kind >= Exchanges || scene.Notice.Refuses(scene.Text, CanAfford(kind) ? null : "OreNo"))
        {
            return false;
        }

        scene.Data.ore[kind] -= Price;
        OreKinds.Add(scene.Data, kind + 1, Yield);
        scene.Ore.OreUIOpen();
        return true;
    }
}
