namespace Whirlway.Game.Air.Scripts;

/// <summary>
/// Turns on the spot in the middle of the sky, its arms firing a bullet each every 0.15 s, so that spirals wheel out from it.
/// Some reverse their turn now and then, and some also rise and sink.
/// </summary>
public sealed class Spin(int arms, bool reverses, bool bobs) : AirScript, ITicking
{
    private const float VolleyGap = 0.15f;
    private const float DegreesPerSecond = 70;
    private const float ArmLength = 0.8f;
    private const float ShortestTurn = 5;
    private const float LongestTurn = 10;
    private const float HighY = 4.35f;
    private const float LowY = 2.05f;
    private const float BobSeconds = 3;

    private static readonly Vector2 Home = new(0.75f, 3);

    private Muzzle[] muzzles = [];
    private float direction = 1;

    public override void OnEnter()
    {
        muzzles = [.. Enumerable.Range(0, arms).Select(Arm)];
        this.Start(BossMoveCoroutine());
        if (reverses)
        {
            this.Start(Reversals());
        }

        if (bobs)
        {
            this.Start(Bobbing(EnterSeconds, HighY, LowY, BobSeconds));
        }
    }

    public void Tick() => Boss.Rotation = (Boss.Rotation - DegreesPerSecond * direction * Loop.TickSeconds) % 360;

    /// <summary>The tip of one arm, pointing the way its bullets go.</summary>
    private Muzzle Arm(int index)
    {
        var degrees = 360f * index / arms;
        var radians = degrees * MathF.PI / 180;
        return new Muzzle(-ArmLength * new Vector2(MathF.Cos(radians), MathF.Sin(radians)), degrees);
    }

    private IEnumerator<Wait> BossMoveCoroutine()
    {
        yield return ComeIn(Home);
        while (true)
        {
            yield return VolleyGap;
            if (!Boss.isDie)
            {
                Volley(muzzles);
            }
        }
    }

    private IEnumerator<Wait> Reversals()
    {
        yield return EnterSeconds;
        while (true)
        {
            yield return Scene.Dice.Between(ShortestTurn, LongestTurn);
            direction = -direction;
            Trace?.Note(Boss, direction > 0 ? "turns clockwise" : "turns anticlockwise");
        }
    }
}
