using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;

namespace Whirlway.Game.Progression.Artifacts;

/// <summary>The artifact draw: rubies raise one artifact, picked at random, by a level.</summary>
public sealed class ArtifactManager
{
    public const long Price = 200;
    private const int UploadsInHundred = 11;

    private readonly GameScene scene;

    public ArtifactManager(GameScene scene)
    {
        this.scene = scene;
        CountLevels();
    }

    /// <summary>The artifact that the last draw raised.</summary>
    public int Drawn { get; private set; }

    private DataManager Data => scene.Data;

    public bool AllFullLev() => Data.artifact.All(level => level >= ArtifactTable.MaxLevel);

    public void ArtifactBuy()
    {
        if (Data.ruby < Price)
        {
            scene.Dialog.ItemBuyFunction(DialogCodes.NotEnoughCurrency);
        }
        else if (scene.Game.Cloud.InternetCheck(showDialog: true))
        {
            ArtifactFunction();
        }
    }

    public void ArtifactFunction()
    {
        if (AllFullLev() || !Currency.Ruby.TrySpend(Data, Price))
        {
            return;
        }

        Drawn = scene.Dice.Pick([.. Enumerable.Range(0, Data.artifact.Length).Where(i => Data.artifact[i] < ArtifactTable.MaxLevel)]);
        Data.artifact[Drawn]++;
        CountLevels();
        scene.Stats.UpdateAll();
        scene.Player.HpUpgrade();
        if (scene.Dice.Below(100) < UploadsInHundred)
        {
            scene.Game.Cloud.AllDataServerSave();
        }

        scene.Audio.LevelUpSoundPlay();
        scene.Panels.Open(Panel.ArtifactDrawn);
    }

    // Summed as longs: fifty levels near the top of an int would overflow one.
    private void CountLevels() => Data.artifactCount = Data.artifact.Sum(level => (long)level);
}
