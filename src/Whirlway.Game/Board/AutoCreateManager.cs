namespace Whirlway.Game.Board;

/// <summary>Crafts by itself at an interval. A craft that cannot be made stays due, and is tried again each interval.</summary>
public sealed class AutoCreateManager(GameScene scene, BoomerangCreate crafting) : Node
{
    private readonly Countdown countdown = new();
    private Routine cycle;
    private bool due;

    public float Share => due ? 1 : countdown.Share;

    /// <summary>The magnet calls this whenever it may have made room.</summary>
    public void CraftIfDue()
    {
        if (due && scene.Data.autoCreateCheck && crafting.BoomerangCreateFunction())
        {
            due = false;
            cycle.Stop();
            cycle = this.Start(AutoCreateCoroutine());
        }
    }

    protected override void OnStart() => cycle = this.Start(AutoCreateCoroutine());

    private IEnumerator<Wait> AutoCreateCoroutine()
    {
        while (scene.Data.autoCreateLevel < 1)
        {
            yield return 0.1f;
        }

        while (true)
        {
            yield return countdown.Begin(Loop, scene.Stats.autoCreate[scene.Data.autoCreateLevel]);
            due = true;
            CraftIfDue();
        }
    }
}
