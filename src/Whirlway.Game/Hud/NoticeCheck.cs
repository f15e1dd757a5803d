namespace Whirlway.Game.Hud;

/// <summary>
/// The main screen's look over its notices: as the scene starts, every ten seconds, and after each claim, clear and win that may
/// change one. The red dots are bound to what they show; what this look still does itself is recompute the damage sum while the
/// boss wins, or the defence wins, stand at a multiple of fifty, so that records that call nothing else come into it.
/// </summary>
public sealed class NoticeCheck(GameScene scene) : Node
{
    private const float Seconds = 10;
    private const long DamageEvery = 50;

    public void Check()
    {
        if (scene.Data.bossCount % DamageEvery == 0 || scene.Data.defenceCount % DamageEvery == 0)
        {
            scene.Stats.CurrentDamagePersentUpdate();
        }
    }

    protected override void OnStart()
    {
        Check();
        this.Every(Seconds, Check);
    }
}
