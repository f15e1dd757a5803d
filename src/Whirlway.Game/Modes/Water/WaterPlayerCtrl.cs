using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Player;

namespace Whirlway.Game.Modes.Water;

/// <summary>
/// The Water mode's player, on his water pet. While a run lasts the pet sinks and each tap lifts it; traps cost him seconds
/// unless a shield turns them away, and time items give seconds. Bubbles trail behind him.
/// </summary>
public sealed class WaterPlayerCtrl : SidePlayer, ITicking, IWorldPointer
{
    public const string PetPictures = "water-pets/";

    private const float SwimInSeconds = 3;
    private const float StartX = -5;
    private const float ParkSeconds = 0.3f;
    private const float TimeTextHeight = 0.9f;
    private const float BubbleDriftSeconds = 3;

    private readonly WaterStageManager scene;
    private readonly Vector2 saddle;
    private readonly Template<WaterBubbleCtrl> bubble;
    private float velocity;

    public WaterPlayerCtrl(WaterStageManager scene)
        : base(scene, onFoot: false)
    {
        this.scene = scene;
        var pet = Math.Clamp(Data.currentWaterPet, 0, WaterPetCtrl.Saddles.Length - 1);
        saddle = WaterPetCtrl.SaddleOf(pet) + new Vector2(0, ChestHeight);
        Position = new Vector2(StartX, WaterPetCtrl.RestY) + saddle;
        Party.Add(new Sprite(PetPictures + pet.Plain()) { Order = DrawOrder.Party - 1 });
        Bubbles = scene.World.Add(new Pool());
        bubble = new(() => new WaterBubbleCtrl(scene.Dice, Bubbles));
    }

    /// <summary>The pet's body moves by its own weight and the taps.</summary>
    public bool IsSimulated { get; private set; }

    /// <summary>Traps still to be turned away in this run.</summary>
    public int defenceCount { get; private set; }

    public Pool Bubbles { get; }

    /// <summary>The height of the pet's body.</summary>
    public float BodyY => Y - saddle.Y;

    public override void SetOut()
    {
        base.SetOut();
        (IsSimulated, velocity) = (true, 0);
        defenceCount = WaterRules.Shields(Data);
    }

    /// <summary>However the run ends, he stops where he is, even if he is still swimming in.</summary>
    public override void Retire()
    {
        this.KillTweens();
        base.Retire();
    }

    /// <summary>A run has ended: the pet stops, and is put back where it rests.</summary>
    public void Park()
    {
        (IsSimulated, velocity) = (false, 0);
        this.After(ParkSeconds, () => Y = WaterPetCtrl.RestY + saddle.Y);
    }

    public void Lift()
    {
        if (IsSimulated)
        {
            velocity = WaterPetCtrl.RiseForce / WaterPetCtrl.Mass * Loop.TickSeconds;
        }
    }

    public void Tick()
    {
        if (IsSimulated)
        {
            velocity -= (WaterPetCtrl.Gravity + (WaterPetCtrl.Drag * velocity)) * Loop.TickSeconds;
            Y += velocity * Loop.TickSeconds;
        }

        Y = WaterPetCtrl.Clamp(BodyY) + saddle.Y;
    }

    public void Press(Vector2 point) => Lift();

    public void Drag(Vector2 point)
    {
    }

    public void Release(Vector2 point)
    {
    }

    protected override void OnStart()
    {
        base.OnStart();
        this.MoveXTo(saddle.X, SwimInSeconds);
        this.Start(Bubble());
    }

    protected override void OnContact(Collider other)
    {
        if (other.Node is not WaterHazard hazard)
        {
            base.OnContact(other);
            return;
        }

        scene.monsterSp.Despawn(hazard);
        scene.Effects.objCreateRotateMulty(hazard);
        if (hazard.Kind.Tag == Tag.Trap && defenceCount > 0)
        {
            defenceCount--;
            scene.Effects.UICreate(TextKind.Critical, TextPoint, scene.Text["FloatBlocked"] + "\n");
            return;
        }

        scene.Clock.Seconds += hazard.Kind.Seconds;
        var gained = hazard.Kind.Seconds > 0;
        scene.Effects.UICreate(gained ? TextKind.Heal : TextKind.Hurt, WorldPosition + new Vector2(0, TimeTextHeight), gained ? "+" : string.Empty, hazard.Kind.Seconds);
        if (!gained)
        {
            scene.Camera.Shake(0.3f, 3.3f);
        }
    }

    private IEnumerator<Wait> Bubble()
    {
        var dice = scene.Dice;
        while (true)
        {
            yield return dice.Between(0.1f, 0.4f);
            var drop = Bubbles.Spawn(bubble, WorldPosition);
            drop.Scale = new Vector2(dice.Between(0.2f, 1));
            drop.MoveXTo(drop.X + dice.Between(-1, 1), BubbleDriftSeconds);
        }
    }
}
