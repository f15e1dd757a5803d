/*
 * Ties the Water mode's rules, page number and skip settings to the shared milestone entry, and
 * supplies the pictures for its poster.
 */
using Whirlway.Game.Shop.Daily;

namespace Whirlway.Game.Modes.Water;

/// <summary>The Water mode's page in the main scene.</summary>
public sealed class WaterContentUIManager(GameScene scene)
    : MilestoneEntry(scene, WaterRules.Mode, new MilestoneSkip("Water", "MyWaterStage", WaterRules.Rewards, Page, UnlockStage, SkipQuestion, SkipDone, DailySkip.Water))
{
    public const int Page = 7;

    private const int UnlockStage = 100;
    private const int SkipQuestion = 567;
    private const int SkipDone = 568;

    /// <summary>
    /// The clamp keeps the picture within the 16 pets that have saddles: -1 gives pet 0 and 20
    /// gives pet 15.
    /// </summary>
    public override string Figure => WaterPlayerCtrl.PetPictures + Math.Clamp(Data.currentWaterPet, 0, WaterPetCtrl.Saddles.Length - 1).Plain();

    public override string Place => SeaBackdrop.Place;

}
