/*
 * Hands the Car mode's rules, rewards and unlock stage to MilestoneEntry, which it extends only
 * with a picture.
 */
using Whirlway.Game.Shop.Daily;

namespace Whirlway.Game.Modes.Car;

/// <summary>The Car mode's page in the main scene.</summary>
public sealed class CarContentUIManager(GameScene scene)
    : MilestoneEntry(scene, CarRules.Mode, new MilestoneSkip("Car", "MyCarStage", CarRules.Rewards, Page, UnlockStage, SkipQuestion, SkipDone, DailySkip.Car))
{
    public const int Page = 5;

    private const int UnlockStage = 50;
    private const int SkipQuestion = 516;
    private const int SkipDone = 523;

    /// <summary>
    /// Shown clamps the number to the eleven cars, so a stored 11 gives picture 10.
    /// </summary>
    public override string Figure => CarPlayerCtrl.CarPictures + CarSeats.Shown(Data.currentCar).Plain();

}
