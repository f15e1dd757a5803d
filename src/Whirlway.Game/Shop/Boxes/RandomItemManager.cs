/*
 * Puts a single box on the road, moves it with the track and pays for it when it is collected.
 * RandomBoxes calls RandomBoxJen, which rolls whether the box is a high one and shows it; the base
 * class later calls MimicTouch to pay. However the box leaves, it restarts the timer that all
 * boxes share in RandomBoxes.
 */
using System.Collections.Immutable;
using Whirlway.Game.Combat;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Shop.Boxes;

/// <summary>One of the boxes that stand on the road.</summary>
public sealed class RandomItemManager : Pickup, ITicking
{
    /// <summary>
    /// One picture for each box number, then the high box's as the last entry, which Draw reads
    /// with ^1. A box number must therefore lie between 0 and RandomBoxes.Count - 1.
    /// </summary>
    [Pictures] public static readonly ImmutableArray<string> Looks = [.. Pictures.Numbered("boxes/", RandomBoxes.Count), "boxes/high"];

    private const int HighPercent = 10;
    private const int ReviewEvery = 20;
    private const float ReviewDelay = 10;
    private const int RecomputeEvery = 100;
    private const float FrameSeconds = 0.1f;

    private static readonly Currency[] CommonPrizes = [Currency.Ruby, Currency.Emerald];
    private static readonly Currency[] RarePrizes = [Currency.Diamond, Currency.DragonBall, Currency.Feather];

    /// <summary>The box rattles, to be noticed: how far it is lifted and turned in each frame.</summary>
    private static readonly (float Lift, float Degrees)[] Frames =
        [(0, 0), (0, 0), (0, 0), (0.06f, 7), (0.1f, -7), (0.06f, 5), (0, -3), (0, 0)];

    private readonly RandomBoxes boxes;
    private readonly int mimicNum;

    public RandomItemManager(GameScene scene, RandomBoxes boxes, int mimicNum)
        : base(scene, Collider.Box(Layers.Pickup, 0.8f, 0.95f, new Vector2(0, 0.35f))) => (this.boxes, this.mimicNum) = (boxes, mimicNum);

    public bool isHigh { get; private set; }

    public void RandomBoxJen(float x)
    {
        isHigh = Scene.Data.keyEvolution[2] && Scene.Dice.Below(100) < HighPercent;
        Appear(new Vector2(x, StageLayout.GroundY), fadeSeconds: 1);
    }

    /// <summary>
    /// Collecting, the delete wall and a stage jump all come through here, so with several boxes
    /// out the wait counts from the last one to go.
    /// </summary>
    public override void RandomItemOff()
    {
        boxes.RestartTimer();
        base.RandomItemOff();
    }

    public void Tick() => X -= Scene.Track.Speed * Track.UnitsPerSecond * Loop.TickSeconds;

    protected override bool KeyCatches() => Chances.CatchesBox();

    protected override void MimicTouch(bool tapped)
    {
        if (isHigh)
        {
            PayOneOfEach(Chances.DoublesBox());
            return;
        }

        // A tap draws from the common prizes without rolling; only a catch by the key companion
        // can reach the rare ones.
        Pay(Scene.Dice.Pick(!tapped && Chances.FindsRarePrize() ? RarePrizes : CommonPrizes), Chances.DoublesBox());
        if (Scene.Data.mimicCount % ReviewEvery == 0 && !Scene.Data.isReviewCheck)
        {
            // The wait runs on the parent node, since this box goes inactive two seconds after it
            // is taken and the question comes after ten.
            boxes.After(ReviewDelay, () => Scene.Dialog.ItemBuyFunction(DialogCodes.ReviewRequest));
        }

        if (Scene.Data.mimicCount % RecomputeEvery == 0)
        {
            Scene.Stats.CurrentDamagePersentUpdate();
        }
    }

    protected override void Draw(Painter painter)
    {
        // Eight frames of 0.1 s repeat every 0.8 s, and the box number shifts the phase so that
        // neighbours do not rattle in step: at 0.35 s box 0 shows frame 3 and box 2 frame 5.
        var (lift, degrees) = Frames[((long)(Loop.Seconds / FrameSeconds) + mimicNum) % Frames.Length];
        painter.Sprite("ui/shadow", Vector2.Zero, scale: 0.75f);
        painter.Sprite(isHigh ? Looks[^1] : Looks[mimicNum], new Vector2(0, lift), degrees);
    }
}
