using Whirlway.Game.Combat;
using Whirlway.Game.Player;

namespace Whirlway.Game.Modes.Car;

/// <summary>The Car mode's player: he and his party ride the worn car, which drives in, and bobs while a run lasts.</summary>
public sealed class CarPlayerCtrl : SidePlayer
{
    public const string CarPictures = "cars/";

    private const float DriveInSeconds = 1;
    private const float StartX = -5;
    private const float BobSeconds = 1;
    private const float BobUp = 1;
    private const float BobDown = -0.7f;
    private const float CarScale = 1.6f;
    private const float RunSpeed = 1.2f;
    private const float DrivingRoad = 4;
    private const float StandingRoad = 2;

    /// <summary>The dust of the wheels shows only faintly while the car drives.</summary>
    private const float DustAlpha = 0.6f;
    private const float DustInSeconds = 0.5f;
    private const float DustOutSeconds = 1;

    /// <summary>Where the car's deck lies, with the car at the origin, so that the seats are on it.</summary>
    private static readonly Vector2 CarBody = new(-1.55f, 4.8f);

    /// <summary>The monkey and the hippo share a seat in some cars; they sit a little apart.</summary>
    private static readonly Vector2 SeatShare = new(0.1f, 0);

    private static readonly Vector2 ShadowStep = new(-0.18f, 0.04f);

    /// <summary>Where the dust rises, with the car at the origin, the same in every car: behind the front wheels and the back.</summary>
    private static readonly Vector2[] Dust = [new(-1.3f, 4.075f), new(-2.775f, 4.49f)];

    private readonly ModeScene scene;
    private readonly Vector2 seat;
    private float roadFactor = StandingRoad;

    public CarPlayerCtrl(ModeScene scene)
        : base(scene, onFoot: false)
    {
        this.scene = scene;
        var seats = CarSeats.Of(Data.currentCar);
        seat = seats.Player + new Vector2(0, ChestHeight + CarRules.RestY);
        Position = new Vector2(StartX, 0) + seat;
        var party = Party;
        Place(party.Monkey, seats.Monkey + SeatShare);
        Place(party.Hippo, seats.Hippo - SeatShare);
        Place(party.Key, seats.Key);
        Place(party.Bear, seats.Bear);
        Place(party.Dragongju, seats.Dragongju);
        Place(party.Pet, seats.Pet);
        Place(party.MonkeyShadow, seats.Monkey + SeatShare + ShadowStep);
        Place(party.HippoShadow, seats.Hippo - SeatShare + ShadowStep);
        Place(party.DragongjuShadow, seats.Dragongju + ShadowStep);
        party.Add(new Sprite(CarPictures + CarSeats.Shown(Data.currentCar).Plain())
        {
            Position = CarBody - seats.Player,
            Scale = new Vector2(CarScale),
            Order = seats.Order,
        });

        PlaceSpeedLines([.. Dust.Select(at => at - seats.Player - new Vector2(0, ChestHeight))]);

        void Place(Node rider, Vector2 at) => rider.Position = at - seats.Player;
    }

    public override void SetOut()
    {
        base.SetOut();
        roadFactor = DrivingRoad;
        Road();
        FadeSpeedLines(DustAlpha, DustInSeconds);

        // The bob belongs to the run: one left over from a run given up would pull the car against the new one.
        scene.Run.Start(Bob());
    }

    public override void MapStop()
    {
        this.KillTweens(Tweened.Motion);
        this.MoveYTo(seat.Y, BobSeconds / 2);
        roadFactor = StandingRoad;
        Road();
        FadeSpeedLines(0, DustOutSeconds);
        Party.Stand();
    }

    protected override void OnStart()
    {
        base.OnStart();
        Road();
        this.MoveXTo(seat.X, DriveInSeconds);
    }

    /// <summary>The road runs under the car, slower while it waits.</summary>
    private void Road() => scene.Track!.Speed = RunSpeed * roadFactor * angerSpeed * highArtifactSpeed;

    private IEnumerator<Wait> Bob()
    {
        var heights = new[] { BobUp, BobDown };
        for (var turn = 0; battle; turn++)
        {
            this.KillTweens(Tweened.Y);
            this.MoveYTo(seat.Y + heights[turn % 2], BobSeconds).Linear();
            yield return BobSeconds;
        }
    }
}
