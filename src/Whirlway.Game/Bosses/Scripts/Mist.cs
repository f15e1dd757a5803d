using Whirlway.Game.Bosses.Views;
using Whirlway.Game.Combat;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// The fog of one fight against the lord of the mist, which both his bodies share: one gauge of hits, and a fog level that each
/// full gauge raises. The fog covers more of the road at each level and makes a hit miss the more often: at level L a hit misses
/// in 5L + 1 of 101 rolls, so from level 20 on every hit misses.
/// </summary>
public sealed class Mist
{
    private const int PiecesPerLevel = 3;
    private const int MostPieces = 15;
    private const int MissPerLevel = 5;
    private const float FadeSeconds = 1;

    private readonly List<Sprite> pieces = [];

    public HitGauge Gauge { get; } = new(start: 100, step: -5, limit: 30);

    public int attackLevel { get; private set; }

    /// <summary>The first body has been emptied, and the second fights.</summary>
    public bool IsHandedOver { get; private set; }

    /// <summary>Runs once, when the first body is emptied.</summary>
    public event Action? HandedOver;

    public void HandOver()
    {
        IsHandedOver = true;
        HandedOver?.Invoke();
    }

    /// <summary>The gauge under the bar, with the fog level beside it once the fog has come.</summary>
    public BossGauge GaugeView() => Gauge.View("boss-shots/fog-1", () => attackLevel, tallyFromOne: true);

    public bool Misses(Dice dice) => MissPerLevel * attackLevel >= dice.Roll(0, 100);

    /// <summary>
    /// Counts a hit that got through the fog; a full gauge raises the fog level. Only the first body's gauge spreads the fog: after
    /// the hand-over it stays as that body left it, and a higher level only makes hits miss the more often.
    /// </summary>
    public void Count(BossFight fight, Dice dice)
    {
        if (!Gauge.Count())
        {
            return;
        }

        attackLevel++;
        while (!IsHandedOver && pieces.Count < Math.Min(PiecesPerLevel * attackLevel, MostPieces))
        {
            var piece = fight.Add(new Sprite($"boss-shots/fog-{pieces.Count % PiecesPerLevel + 1}")
            {
                Position = new Vector2(dice.Between(-3, 2.6f), StageLayout.GroundY + dice.Between(0.1f, 1.8f)),
                Alpha = 0,
                Order = DrawOrder.Particles - 1,
            });
            piece.FadeTo(1, FadeSeconds);
            pieces.Add(piece);
        }
    }
}
