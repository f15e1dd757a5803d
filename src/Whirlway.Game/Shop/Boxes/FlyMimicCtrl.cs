/*
 * Flies a winged pickup leftwards while it bobs up and down. FlyMimicFunction decides whether one
 * appears and starts the bobbing; Tick moves X and the coroutine moves Y, so the two do not
 * disturb each other. A touch pays out whether or not it was a tap.
 */
using Whirlway.Game.Combat;

namespace Whirlway.Game.Shop.Boxes;

/// <summary>The winged mimic that drifts across the stage, worth one of each of five currencies.</summary>
public sealed class FlyMimicCtrl(GameScene scene) : Pickup(scene, Collider.Circle(Layers.Pickup, 0.55f)), ITicking
{
    /// <summary>
    /// Body and Wing may be declared below because they are constants; static fields would still be
    /// null here.
    /// </summary>
    [Pictures] public static readonly IReadOnlyList<string> Parts = [Body, Wing];

    private const string Body = "icons/mimic";
    private const string Wing = "boxes/wing";
    private const int EntryPercent = 10;
    private const float Speed = 0.5f;
    private const float LowY = 5;
    private const float HighY = 5.5f;
    private const float BobSeconds = 2;
    private const float FrameSeconds = 0.125f;

    private static readonly Vector2 Entry = new(3.9f, LowY);
    private static readonly float[] WingDegrees = [24, 0, -30, 0];

    public void FlyMimicFunction()
    {
        // The roll comes before the Active check, so it uses up a number from the dice even while
        // a mimic is out.
        if (Scene.Data.keyEvolution[3] && Scene.Dice.Below(100) < EntryPercent && !Active)
        {
            Appear(Entry, fadeSeconds: 0.1f);
            this.Start(MoveCoroutine());
        }
    }

    public void Tick() => X -= Speed * Loop.TickSeconds;

    protected override bool KeyCatches() => Chances.CatchesMimic();

    protected override void MimicTouch(bool tapped) => PayOneOfEach(Chances.DoublesMimic());

    protected override void Draw(Painter painter)
    {
        // Four frames make a flap of half a second: at 0.3 seconds the index is 2, so the wing
        // stands at -30 and the grey one at 10.
        var flap = WingDegrees[(long)(Loop.Seconds / FrameSeconds) % WingDegrees.Length];
        painter.Sprite(Wing, new Vector2(0.05f, 0.14f), flap + 40, 0.85f, Palette.Grey);
        painter.Sprite(Wing, new Vector2(0.2f, 0.05f), flap);
        painter.Sprite(Body, Vector2.Zero, scale: 1.15f);
    }

    private IEnumerator<Wait> MoveCoroutine()
    {
        for (var rising = true; ; rising = !rising)
        {
            this.MoveYTo(rising ? HighY : LowY, BobSeconds);
            // Waiting exactly as long as the move keeps one bob from starting before the last has
            // ended.
            yield return BobSeconds;
        }
    }
}
