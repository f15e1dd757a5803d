using Whirlway.Game.Hud;
using Whirlway.Game.Modes.Views;
using Whirlway.Game.Shop.Daily;

namespace Whirlway.Game.Modes.Car;

/// <summary>The Car mode's page in the main scene, with the day's skip, which the daily reset takes too if it is left.</summary>
public sealed class CarContentUIManager : ModeEntry
{
    public const int Page = 5;

    private const int UnlockStage = 50;
    private const int SkipQuestion = 516;
    private const int SkipDone = 523;

    public CarContentUIManager(GameScene scene)
        : base(scene, CarRules.Mode)
    {
        AddPage(Panel.Content, Page, UnlockStage);
        scene.Dialog.On(SkipQuestion, CarSkip);
        scene.Daily.AddAutoSkip(DailySkip.Car, DailyCarSkip);
    }

    public override string Figure => CarPlayerCtrl.CarPictures + Math.Clamp(Data.currentCar, 0, CarSeats.ByCar.Length - 1).Plain();

    public override IReadOnlyList<Fact> Facts =>
    [
        new("icons/key", "ModeKeys", () => $"{Data.carKey}/{CarRules.DailyKeys}"),
        new("icons/trophy", "MyCarStage", () => Data.carBestStage.Plain()),
    ];

    public override IReadOnlyList<ModeAction> Actions => [ModeAction.Skip(nameof(CarSkipNotice), CarSkipNotice)];

    public override string Notes() => $"{base.Notes()}\n{Bullets.Of(Scene.Text["SkipMessage"], Scene.Text["SkipMessage2"])}";

    public void CarSkipNotice()
    {
        if (!Refuses(CarRules.Rewards.SkipRefusal(Data)))
        {
            Scene.Dialog.ItemBuyFunction(SkipQuestion);
        }
    }

    public void CarSkip()
    {
        if (!Refuses(CarRules.Rewards.SkipRefusal(Data)))
        {
            Refuses(CarRules.Rewards.ClaimAll(Data));
            AnnounceSkip(SkipDone);
        }
    }

    public void DailyCarSkip()
    {
        if (CarRules.Rewards.SkipRefusal(Data) is null)
        {
            CarRules.Rewards.ClaimAll(Data);
        }
    }
}
