using System.Collections.Immutable;
using Whirlway.Game.Combat;

namespace Whirlway.Game.Modes.Car;

/// <summary>Where each rider sits in a car, with the car at the origin, and whether the car is drawn behind them or in front.</summary>
/// <param name="Order">The car's draw order: behind the party, whose riders sit on its deck, or in front, so that they ride in it.</param>
public sealed record CarSeats(Vector2 Monkey, Vector2 Hippo, Vector2 Key, Vector2 Bear, Vector2 Dragongju, Vector2 Player, Vector2 Pet, int Order)
{
    private const int Behind = DrawOrder.Party - 1;

    /// <summary>In front of the riders, and level with the runaways, which come into the scene before it and so pass behind it.</summary>
    private const int InFront = DrawOrder.Enemies;

    /// <summary>By car; the first two cars share one layout.</summary>
    public static readonly ImmutableArray<CarSeats> ByCar =
    [
        new(new(-1.847f, 5.393f), new(-1.847f, 5.393f), new(-2.319f, 5.415f), new(-1.36f, 5.914f), new(-2.351f, 5.14f), new(-0.958f, 5.004f), new(-1.17f, 4.813f), Behind),
        new(new(-1.847f, 5.393f), new(-1.847f, 5.393f), new(-2.319f, 5.415f), new(-1.36f, 5.914f), new(-2.351f, 5.14f), new(-0.958f, 5.004f), new(-1.17f, 4.813f), Behind),
        new(new(-1.831f, 5.342f), new(-1.981f, 5.342f), new(-2.521f, 5.353f), new(-1.36f, 5.823f), new(-2.521f, 5.089f), new(-1.025f, 4.935f), new(-1.374f, 4.718f), Behind),
        new(new(-1.831f, 5.064f), new(-1.931f, 5.064f), new(-2.651f, 4.837f), new(-1.36f, 5.74f), new(-2.651f, 5.264f), new(-0.937f, 4.805f), new(-1.184f, 4.629f), Behind),
        new(new(-2.242f, 4.725f), new(-2.242f, 4.725f), new(-2.679f, 4.863f), new(-2.121f, 5.247f), new(-1.555f, 5.04f), new(-1.886f, 4.673f), new(-1.339f, 4.572f), InFront),
        new(new(-1.7f, 5.1f), new(-1.7f, 5.1f), new(-2.5f, 4.7f), new(-2.7f, 5.2f), new(-1.3f, 5.3f), new(-1.1f, 4.8f), new(-2.032f, 4.964f), Behind),
        new(new(-1.1f, 4.8f), new(-1.1f, 4.8f), new(-2.2f, 5.1f), new(-2.3f, 5.4f), new(-1.1f, 5.4f), new(-1.608f, 5.134f), new(-1.869f, 4.98f), Behind),
        new(new(-1.694f, 5.368f), new(-1.694f, 5.368f), new(-2.4f, 5.4f), new(-2.5f, 5.8f), new(-1.3f, 6f), new(-1.3f, 5.4f), new(-2.1f, 5.2f), InFront),
        new(new(-1.421f, 5.23f), new(-1.421f, 5.23f), new(-2.094f, 4.9f), new(-2.7f, 5.4f), new(-2f, 5.4f), new(-0.936f, 4.885f), new(-2.429f, 4.7f), InFront),
        new(new(-1.421f, 5.23f), new(-1.421f, 5.23f), new(-2.094f, 4.751f), new(-2.7f, 5.4f), new(-2f, 5.4f), new(-0.936f, 4.885f), new(-2.429f, 4.576f), InFront),
        new(new(-1.508f, 4.883f), new(-1.558f, 4.883f), new(-2.577f, 4.846f), new(-2.404f, 5.558f), new(-1.861f, 5.297f), new(-2.081f, 4.707f), new(-1.131f, 4.671f), InFront),
    ];

    /// <summary>The car that is shown for the one worn: for a number that names no car, the nearest that exists, as its picture is.</summary>
    public static int Shown(int car) => Math.Clamp(car, 0, ByCar.Length - 1);

    public static CarSeats Of(int car) => ByCar[Shown(car)];
}
