using Whirlway.Game.Hud;
using Whirlway.Game.Modes.Views;
using Whirlway.Game.Shop.Daily;

namespace Whirlway.Game.Modes.Water;

/// <summary>The Water mode's page in the main scene, with the day's skip, which the daily reset takes too if it is left.</summary>
public sealed class WaterContentUIManager : ModeEntry
{
    public const int Page = 7;

    private const int UnlockStage = 100;
    private const int SkipQuestion = 567;
    private const int SkipDone = 568;

    public WaterContentUIManager(GameScene scene)
        : base(scene, WaterRules.Mode)
    {
        AddPage(Panel.Content, Page, UnlockStage);
        scene.Dialog.On(SkipQuestion, WaterSkip);
        scene.Daily.AddAutoSkip(DailySkip.Water, DailyWaterSkip);
    }

    public override string Figure => WaterPlayerCtrl.PetPictures + Math.Clamp(Data.currentWaterPet, 0, WaterPetCtrl.Saddles.Length - 1).Plain();

    public override string Place => SeaBackdrop.Place;

    public override IReadOnlyList<Fact> Facts =>
    [
        new("icons/key", "ModeKeys", () => $"{Data.waterKey}/{WaterRules.DailyKeys}"),
        new("icons/trophy", "MyWaterStage", () => Data.waterBestStage.Plain()),
    ];

    public override IReadOnlyList<ModeAction> Actions => [ModeAction.Skip(nameof(WaterSkipNotice), WaterSkipNotice)];

    public override string Notes() => $"{base.Notes()}\n{Bullets.Of(Scene.Text["SkipMessage"], Scene.Text["SkipMessage2"])}";

    public void WaterSkipNotice()
    {
        if (!Refuses(WaterRules.Rewards.SkipRefusal(Data)))
        {
            Scene.Dialog.ItemBuyFunction(SkipQuestion);
        }
    }

    public void WaterSkip()
    {
        if (!Refuses(WaterRules.Rewards.SkipRefusal(Data)))
        {
            Refuses(WaterRules.Rewards.ClaimAll(Data));
            AnnounceSkip(SkipDone);
        }
    }

    public void DailyWaterSkip()
    {
        if (WaterRules.Rewards.SkipRefusal(Data) is null)
        {
            WaterRules.Rewards.ClaimAll(Data);
        }
    }
}
