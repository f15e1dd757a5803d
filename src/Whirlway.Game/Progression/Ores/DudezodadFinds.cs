using Whirlway.Game.Progression.Companions;

namespace Whirlway.Game.Progression.Ores;

/// <summary>The ore that the dudezodad digs up when a wave of the main stage is beaten.</summary>
public sealed class DudezodadFinds : Node
{
    private const int ExtraFindChance = 10;

    private readonly GameScene scene;
    private readonly OreFlyIn flyIn;

    public DudezodadFinds(GameScene scene, OreFlyIn flyIn)
    {
        (this.scene, this.flyIn) = (scene, flyIn);
        scene.Stage.WaveCleared += DudezodadFunction;
    }

    private DataManager Data => scene.Data;

    private Node Digger => scene.Player.Party.Dudezodad;

    public void DudezodadFunction()
    {
        // A skill level outside its table is a damaged game state: the dudezodad finds nothing, and the wave is beaten all the same.
        var evolution = Companion.Dudezodad.Evolution(Data);
        if (!Data.dudezodadCheck || !scene.Stats.dudezodadStagePercent.Has(Data.dudezodadStagePercentLevel)
            || scene.Dice.Between(0, 100) > CompanionTable.OreFind.Value(Data, scene.Stats, evolution))
        {
            return;
        }

        Find(evolution + 1);
        if (Data.dudezodadEvolution[5] && scene.Dice.Below(100) < ExtraFindChance)
        {
            FindOneOfEach();
        }

        if (Data.dudezodadEvolution[4] && scene.Dice.Below(100) < ExtraFindChance)
        {
            Find(evolution + 1);
        }

        this.Start(Digging.Swing(scene));
    }

    private void Find(int pieces)
    {
        var rarity = OreKinds.RollRarity(scene.Dice);
        var kind = OreKinds.Of(scene.Dice.Below(OreKinds.Groups), rarity);
        OreKinds.Add(Data, kind, pieces);
        Show(kind, pieces, Digging.Seconds);
    }

    /// <summary>All of it is paid at once, so that leaving the scene meanwhile loses none.</summary>
    private void FindOneOfEach()
    {
        for (var kind = 0; kind < OreKinds.Count; kind++)
        {
            OreKinds.Add(Data, kind, 1);
            Show(kind, 1, Digging.Seconds + 0.1f * kind);
        }
    }

    private void Show(int kind, int pieces, float delay) => flyIn.OreCreateCoroutine(kind, () => Digger.WorldPosition, pieces, delay);
}
