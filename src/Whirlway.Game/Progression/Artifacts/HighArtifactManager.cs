using Whirlway.Game.Hud.Dialogs;

namespace Whirlway.Game.Progression.Artifacts;

/// <summary>Buying the high artifacts' levels with diamonds, and the reset that gives the diamonds back.</summary>
public sealed class HighArtifactManager
{
    public const long ResetPrice = 1_000;
    private const int ResetQuestion = 553;

    private readonly SessionScene scene;

    public HighArtifactManager(SessionScene scene)
    {
        this.scene = scene;
        scene.Dialog.On(ResetQuestion, HighArtifactReset);
    }

    /// <summary>Two artifacts only show a chance. Nothing in play reads it, and the reset passes them by.</summary>
    public static bool IsKeepsake(HighArtifact artifact) =>
        artifact == HighArtifactTable.MoreDiamond || artifact == HighArtifactTable.NextStage2;

    public LevelUpgrade Upgrade(HighArtifact artifact) =>
        new(scene, artifact.Level, artifact.Prices, Currency.Diamond) { Bought = scene.Stats.CurrentDamagePersentUpdate };

    public void ResetNotice() => scene.Dialog.ItemBuyFunction(scene.Data.ruby < ResetPrice ? DialogCodes.NotEnoughCurrency : ResetQuestion);

    public void HighArtifactReset()
    {
        var data = scene.Data;
        if (!Currency.Ruby.TrySpend(data, ResetPrice))
        {
            scene.Dialog.ItemBuyFunction(DialogCodes.NotEnoughCurrency);
            return;
        }

        foreach (var artifact in HighArtifactTable.All.Where(artifact => !IsKeepsake(artifact)))
        {
            Currency.Diamond.Add(data, artifact.Prices.Take(artifact.Level(data)).Sum());
            artifact.Level(data) = 0;
        }

        scene.Stats.CurrentDamagePersentUpdate();
    }
}
