using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Progression.Companions;

namespace Whirlway.Game.Progression.Ores;

/// <summary>The ore that the dudezodad digs up when a wave of the main stage is beaten.</summary>
public sealed class DudezodadFinds : Node
{
    private const int ExtraFindChance = 10;
    private const float DigSeconds = 1;
    private const int DigStrokes = 4;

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
        var evolution = Companion.Dudezodad.Evolution(Data);
        if (!Data.dudezodadCheck || scene.Dice.Between(0, 100) > CompanionTable.OreFind.Value(Data, scene.Stats, evolution))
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

        this.Start(Dig());
    }

    private void Find(int pieces)
    {
        var rarity = scene.Dice.Roll(1, 100) switch { <= 10 => 2, <= 40 => 1, _ => 0 };
        var kind = OreKinds.Of(scene.Dice.Below(OreKinds.Groups), rarity);
        OreKinds.Add(Data, kind, pieces);
        Show(kind, pieces, DigSeconds);
    }

    /// <summary>All of it is paid at once, so that leaving the scene meanwhile loses none.</summary>
    private void FindOneOfEach()
    {
        for (var kind = 0; kind < OreKinds.Count; kind++)
        {
            OreKinds.Add(Data, kind, 1);
            Show(kind, 1, DigSeconds + 0.1f * kind);
        }
    }

    private void Show(int kind, int pieces, float delay) => this.After(delay, () => flyIn.OreCreateCoroutine(kind, Digger.WorldPosition, pieces));

    private IEnumerator<Wait> Dig()
    {
        const float Swing = DigSeconds / DigStrokes / 2;
        for (var stroke = 0; stroke < DigStrokes; stroke++)
        {
            Digger.RotateTo(-28, Swing);
            yield return Swing;
            scene.Effects.objCreateRotate(Digger.WorldPosition + new Vector2(0.25f, 0.05f), Particle.MonsterHit3);
            Digger.RotateTo(0, Swing);
            yield return Swing;
        }
    }
}
