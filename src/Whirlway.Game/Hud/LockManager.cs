namespace Whirlway.Game.Hud;

/// <summary>
/// The locks drawn over the entries of features not open yet. They show the best stage and the best boomerang level as they
/// stood when the scene started or when the last stage change ended, so a record reached in between lifts its lock only at
/// the next change. They only show: whether an entry opens is its own feature's rule, asked at the press.
/// </summary>
public sealed class LockManager : Node
{
    private readonly SessionScene scene;
    private long bestStage, bestLevel;

    public LockManager(SessionScene scene)
    {
        this.scene = scene;
        LockCheck();
    }

    /// <summary>Takes the records afresh.</summary>
    public void LockCheck() => (bestStage, bestLevel) = (scene.Data.bestStageCount, scene.Data.boomerangBestLevel);

    /// <summary>Whether the lock of a feature that opens at this best stage shows.</summary>
    public bool ShowsBelowStage(long stage) => bestStage < stage;

    /// <summary>Whether the lock of a feature that opens with the first boomerang of this level shows.</summary>
    public bool ShowsBelowLevel(long level) => bestLevel < level;

    protected override void OnStart() => LockCheck();
}
