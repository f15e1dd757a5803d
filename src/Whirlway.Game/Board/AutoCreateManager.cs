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

    /// <summary>The item is on the board: its first cycle begins from an empty gauge.</summary>
    public void Begin()
    {
        if (!cycle.Running && scene.Data.autoCreateLevel >= 1)
        {
            cycle = this.Start(AutoCreateCoroutine());
        }
    }

    protected override void OnStart() => Begin();

    private IEnumerator<Wait> AutoCreateCoroutine()
    {
        while (true)
        {
            yield return countdown.Begin(Loop, scene.Stats.autoCreate[scene.Data.autoCreateLevel]);
            due = true;
            CraftIfDue();
        }
    }
}
