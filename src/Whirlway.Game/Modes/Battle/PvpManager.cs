namespace Whirlway.Game.Modes.Battle;

/// <summary>The main scene's door to the arena: one button at the side of the stage, open from the start.</summary>
public sealed class PvpManager
{
    public const string Icon = "icons/arena";

    /// <summary>Below the missions, at the end of the right-hand buttons.</summary>
    private const int SideRank = 10;

    private readonly GameScene scene;

    public PvpManager(GameScene scene)
    {
        this.scene = scene;
        scene.Hud.Right.Add(SideRank, nameof(BattleSceneMove), Icon, () => scene.Text["Arena"], BattleSceneMove);
    }

    /// <summary>Straight into the arena: no loading screen, and the scene to load after one is left as it was.</summary>
    public void BattleSceneMove() => scene.Game.LoadScene(Scenes.Battle);
}
