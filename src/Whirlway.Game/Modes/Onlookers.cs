using Whirlway.Game.Combat;

namespace Whirlway.Game.Modes;

/// <summary>A few creatures about the scene when it opens, which flee off to the right one after another.</summary>
/// <param name="Spots">Where each one waits, and so how many there are.</param>
/// <param name="FleeTo">The range of the x each makes for.</param>
/// <param name="Seconds">The range of the time each takes to get there.</param>
public sealed record Onlookers(Vector2[] Spots, (float Low, float High) FleeTo, (float Low, float High) Seconds)
{
    /// <summary>Pictures that face the player are turned to face the way they flee.</summary>
    public bool TurnAround { get; init; }

    private const float Stagger = 0.1f;

    public IEnumerator<Wait> Flee(Node field, Dice dice, Func<int, string> look)
    {
        for (var number = 0; number < Spots.Length; number++)
        {
            var onlooker = field.Add(new Sprite(look(number)) { Position = Spots[number], Order = DrawOrder.Enemies });
            if (TurnAround)
            {
                onlooker.Scale = new Vector2(-1, 1);
            }

            var x = dice.Between(FleeTo.Low, FleeTo.High);
            var seconds = dice.Between(Seconds.Low, Seconds.High);
            onlooker.MoveXTo(x, seconds).Linear();
            onlooker.After(seconds, onlooker.Destroy);
            yield return Stagger;
        }
    }
}
