namespace Whirlway.Game.Bosses.Lists;

/// <summary>Runs the auto-clear of both lists while neither is in sight.</summary>
public sealed class BossAutoClearManager(GameScene scene) : Node
{
    private const float PassSeconds = 10;

    public void BossTimeFunction() => scene.Bosses.AutoClear();

    public void DefenceTimeFunction() => scene.Defences.AutoClear();

    public void ClearBothLists()
    {
        BossTimeFunction();
        DefenceTimeFunction();
    }

    protected override void OnStart()
    {
        ClearBothLists();
        this.Every(PassSeconds, ClearBothLists);
    }
}
