using Whirlway.Game.Hud;

namespace Whirlway.Game.Shell.Rewards;

/// <summary>Offers the gold of the time away, plainly or doubled for a video. Every amount is paid exactly once.</summary>
public sealed class LogoutGold : Node, ITicking
{
    private const int DoubledDialog = 537, PlainDialog = 538;

    private readonly GameScene scene;

    public LogoutGold(GameScene scene)
    {
        this.scene = scene;
        scene.Panels.Register(Panel.LogoutGold, _ => new LogoutGoldPopup(scene, this));
        scene.Leaving += () => Currency.Gold.Add(scene.Data, Take());
    }

    /// <summary>What is on offer and not yet claimed.</summary>
    public long goldRewardCount { get; private set; }

    /// <summary>The time that <see cref="goldRewardCount"/> pays for.</summary>
    public long SecondsPaid { get; private set; }

    public void Tick()
    {
        if (scene.Data.tempSpendSecond > 0)
        {
            LogoutGoldUISetActive(scene.Data.tempSpendSecond);
        }
    }

    public void LogoutGoldUISetActive(long secondsAway)
    {
        var data = scene.Data;
        data.tempSpendSecond = 0;
        if (OfflineGold.Bucket(secondsAway) is > 0 and var step)
        {
            goldRewardCount = goldRewardCount.Plus(OfflineGold.Amount(step, data, scene.Stats));
            SecondsPaid += step;
            scene.Panels.Open(Panel.LogoutGold);
        }
    }

    public void LogOutGoldUISetActiveFalse()
    {
        var amount = Take();
        Currency.Gold.Add(scene.Data, amount);
        scene.Dialog.ItemBuyFunction(PlainDialog, amount);
    }

    public void ShowRewardedLogoutGoldAd() => scene.Game.Ads.Show(() =>
    {
        var amount = Take();
        scene.Game.Ads.PayLater(() => LogoutGoldRewardButton(amount));
    });

    protected override void OnStart() => Tick();

    private void LogoutGoldRewardButton(long amount)
    {
        Currency.Gold.Add(scene.Data, amount.Times(2));
        scene.Dialog.ItemBuyFunction(DoubledDialog, amount);
    }

    private long Take()
    {
        var amount = goldRewardCount;
        (goldRewardCount, SecondsPaid) = (0, 0);
        scene.Panels.Close(Panel.LogoutGold);
        return amount;
    }
}
