namespace Whirlway.Game.Progression.Artifacts;

/// <summary>Buying the high artifacts' levels with diamonds, and the reset that gives the diamonds back.</summary>
public sealed class HighArtifactManager
{
    private const int ResetQuestion = 553;

    private readonly SessionScene scene;

    public HighArtifactManager(SessionScene scene)
    {
        this.scene = scene;
        Reset = new RubyReset(scene, ResetQuestion, HighArtifactReset);
        foreach (var artifact in HighArtifactTable.All)
        {
            scene.Dialog.On(artifact.Question, () =>
            {
                if (Upgrade(artifact).Buy())
                {
                    Confirmed?.Invoke(artifact);
                }
            });
        }
    }

    /// <summary>The OK of an artifact's question has bought its next level.</summary>
    public event Action<HighArtifact>? Confirmed;

    public RubyReset Reset { get; }

    /// <summary>Two artifacts only show a chance. Nothing in play reads it, and the reset passes them by.</summary>
    public static bool IsKeepsake(HighArtifact artifact) =>
        artifact == HighArtifactTable.MoreDiamond || artifact == HighArtifactTable.NextStage2;

    public LevelUpgrade Upgrade(HighArtifact artifact) =>
        new(scene, artifact.Level, artifact.Prices, Currency.Diamond) { Bought = scene.Stats.CurrentDamagePersentUpdate };

    private void HighArtifactReset()
    {
        var data = scene.Data;
        foreach (var artifact in HighArtifactTable.All.Where(artifact => !IsKeepsake(artifact)))
        {
            Currency.Diamond.Add(data, artifact.Prices.Take(artifact.Level(data)).Sum());
            artifact.Level(data) = 0;
        }

        scene.Stats.CurrentDamagePersentUpdate();
    }
}
