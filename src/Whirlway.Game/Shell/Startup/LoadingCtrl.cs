/*
 * Shows work in progress with a ring and a boomerang. Once started, two tweens run on the ring,
 * one on its fill and one on its tint, each StepSeconds long, and the fill's loop callback starts
 * the next tint. The boomerang turns by ticks instead.
 */
namespace Whirlway.Game.Shell.Startup;

/// <summary>The busy sign: a ring that empties and fills in changing colours, around a spinning boomerang.</summary>
internal sealed class LoadingCtrl : Widget
{
    private const float StepSeconds = 1.5f;

    private readonly Dice dice;
    private readonly Image circleOutline;

    public LoadingCtrl(Box box, Dice dice)
        : base(box)
    {
        this.dice = dice;
        Add(new Image(Area, "shell/ring-back"));
        circleOutline = Add(new Image(Area, "shell/ring") { FillMode = FillMode.Clockwise });
        Add(new LoadingBoomerangCtrl(Area.Inset(box.Width * 0.2f)));
    }

    protected override void OnStart()
    {
        // The loop callback colours only the later steps, so the first needs its own call.
        ChangeColour();
        circleOutline.FillTo(0, StepSeconds).Linear().Looping(backAndForth: true).OnLoop(() =>
        {
            circleOutline.FillMode = circleOutline.FillMode == FillMode.Clockwise ? FillMode.Anticlockwise : FillMode.Clockwise;
            ChangeColour();
        });
    }

    /// <summary>
    /// Fill and tint are both tweens of the ring, so they pause and resume together.
    /// </summary>
    protected override void OnEnable() => circleOutline.ResumeTweens();

    protected override void OnDisable() => circleOutline.PauseTweens();

    private void ChangeColour() => circleOutline.TintTo(RandomColor(), StepSeconds).Linear();

    private Rgba RandomColor() => new(dice.Between(0, 1), dice.Between(0, 1), dice.Between(0, 1));

    private sealed class LoadingBoomerangCtrl : Widget, ITicking
    {
        private const float DegreesPerTick = 20;

        public LoadingBoomerangCtrl(Box box)
            : base(box) => Add(new Image(Area, Pictures.Boomerangs[0]));

        /// <summary>
        /// The remainder keeps the angle below 360: 340 + 20 becomes 0, a full turn in 18 ticks.
        /// </summary>
        public void Tick() => Rotation = (Rotation + DegreesPerTick) % 360;
    }
}
