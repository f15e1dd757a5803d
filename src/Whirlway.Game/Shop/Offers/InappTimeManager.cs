using System.Collections.Immutable;

namespace Whirlway.Game.Shop.Offers;

/// <summary>A reward that a video pays, again and again after a cooldown.</summary>
/// <param name="Name">The name of its button.</param>
/// <param name="NoVideoNotice">The dialog code that tells a player who needs no videos what was paid.</param>
/// <param name="VideoNotice">The dialog code shown after the video, if any.</param>
/// <param name="CoolsFromStart">
/// Its cooldown starts with the video rather than after it, and is given back when the video is not watched to its end. Until
/// what the video pays is paid, a save holds the cooldown as it was before the video.
/// </param>
public sealed record VideoReward(
    string Name,
    IntField Cooldown,
    Currency Currency,
    Func<GameSession, long> Amount,
    int NoVideoNotice,
    int? VideoNotice = null,
    bool CoolsFromStart = false);

/// <summary>The store's free corner: rubies and three video rewards on cooldowns, and the day's ladder of six videos.</summary>
public sealed class InappTimeManager(GameScene scene) : Node
{
    public const int CooldownSeconds = 1_800;
    public const long FreeRubies = 20;

    public static readonly ImmutableArray<VideoReward> VideoRewards =
    [
        new("AdsRubyTimeButton", d => ref d.adsRubyTime, Currency.Ruby, _ => 100, NoVideoNotice: 83),
        new("AdsEmeraldTimeButton", d => ref d.adsEmeraldTime, Currency.Emerald, _ => 200, NoVideoNotice: 121),
        new("AdsGoldTimeButton", d => ref d.adsGoldTime, Currency.Gold, GoldRewardCount, NoVideoNotice: 401, VideoNotice: 402, CoolsFromStart: true),
    ];

    public static readonly ImmutableArray<Prize> Ladder =
    [
        new(Currency.Ruby, 2_000), new(Currency.Diamond, 300), new(Currency.DragonBall, 100),
        new(Currency.Feather, 2_000), new(Currency.TimePiece, 1_500), new(Currency.Pearl, 150),
    ];

    private const float NoticeDelay = 0.1f;

    private readonly DataManager data = scene.Data;

    public bool IsFreeRubyReady => data.freeRubyTime < 1;

    /// <summary>The step of the ladder whose turn it is; -1 once today's are all paid.</summary>
    public int NextStep => Array.IndexOf(data.adsCheck, false);

    public bool IsAdsCheck => NextStep >= 0;

    public void FreeRubyGet(Widget from)
    {
        if (IsFreeRubyReady)
        {
            data.freeRubyTime = CooldownSeconds;
            Pay(new Prize(Currency.Ruby, FreeRubies), from);
            scene.Notices.Check();
        }
    }

    public void Watch(VideoReward reward, Widget from)
    {
        if (reward.Cooldown(data) > 0)
        {
            return;
        }

        var prize = new Prize(reward.Currency, reward.Amount(scene.Game));
        if (reward.CoolsFromStart)
        {
            data.Unsettled.Hold(data, reward.Cooldown);
            reward.Cooldown(data) = CooldownSeconds;
        }

        if (!scene.Game.Ads.Show(() => Watched(reward, prize, from), reward.CoolsFromStart ? () => GiveBack(reward) : null)
            && reward.CoolsFromStart)
        {
            GiveBack(reward);
        }
    }

    public void ShowRewardedOneAd(int step, Widget from)
    {
        if (step == NextStep)
        {
            scene.Game.Ads.Show(() => OneReward(step, from));
        }
    }

    private static long GoldRewardCount(GameSession game) =>
        game.Data.bestStageCount.Times(18_000).Plus(game.Stats.gold[game.Data.goldLevel].Times(6_000));

    private void Watched(VideoReward reward, Prize prize, Widget from)
    {
        if (!reward.CoolsFromStart)
        {
            reward.Cooldown(data) = CooldownSeconds;
        }

        scene.Game.Ads.PayLater(() =>
        {
            Pay(prize, from);
            data.Unsettled.Settle(reward.Cooldown);
        });
        if (data.noAds)
        {
            this.After(NoticeDelay, () => scene.Dialog.ItemBuyFunction(reward.NoVideoNotice, prize.Amount));
        }
        else if (reward.VideoNotice is { } code)
        {
            scene.Dialog.ItemBuyFunction(code, prize.Amount);
        }
    }

    /// <summary>The video was not watched to its end, or there was none: its cooldown is given back.</summary>
    private void GiveBack(VideoReward reward)
    {
        reward.Cooldown(data) = 0;
        data.Unsettled.Settle(reward.Cooldown);
    }

    private void OneReward(int step, Widget from)
    {
        if (!data.adsCheck[step])
        {
            data.adsCheck[step] = true;
            Pay(Ladder[step], from);
            scene.Notices.Check();
        }
    }

    private void Pay(Prize prize, Widget from)
    {
        prize.Pay(data);
        scene.FlyIns.Create(prize.Currency, from);
    }
}
