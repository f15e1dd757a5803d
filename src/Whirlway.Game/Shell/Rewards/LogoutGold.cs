using Whirlway.Game.Hud;

namespace Whirlway.Game.Shell.Rewards;

/// <summary>
/// Offers the gold of the time away, plainly or doubled for a video. Every amount is paid exactly once. The offer lies in the saved
/// state until it is claimed, so a game that ends first offers it again at the next start.
/// </summary>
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
    public long goldRewardCount => scene.Data.goldRewardCount;

    /// <summary>The time that <see cref="goldRewardCount"/> pays for.</summary>
    public long SecondsPaid => scene.Data.goldRewardSeconds;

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
            Counts.Add(ref data.goldRewardCount, OfflineGold.Amount(step, data, scene.Stats));
            Counts.Add(ref data.goldRewardSeconds, step);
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

    protected override void OnStart()
    {
        Tick();
        if (goldRewardCount > 0)
        {
            scene.Panels.Open(Panel.LogoutGold);
        }
    }

    private void LogoutGoldRewardButton(long amount)
    {
        Currency.Gold.Add(scene.Data, amount.Times(2));
        scene.Dialog.ItemBuyFunction(DoubledDialog, amount);
    }

    private long Take()
    {
        var amount = goldRewardCount;
        (scene.Data.goldRewardCount, scene.Data.goldRewardSeconds) = (0, 0);
        scene.Panels.Close(Panel.LogoutGold);
        return amount;
    }
}
