namespace Whirlway.Game.Air.Scripts;

/// <summary>
/// Steps up and down a column of heights, shooting at the player with every step, while her sword hunts the player across the sky.
/// </summary>
/// <param name="stepSeconds">How long each step of one unit takes.</param>
/// <param name="swordSeconds">How long each of the sword's dashes takes.</param>
public sealed class Fairy(float stepSeconds, float swordSeconds) : AirScript
{
    private const float PauseSeconds = 0.2f;
    private const int Top = 7;
    private const int Bottom = -1;

    private static readonly Vector2 Home = new(2.58f, 4);
    private static readonly Vector2 Wand = new(-0.6f, 0.2f);

    private SwordFairy? sword;

    public override void OnEnter()
    {
        sword = Scene.World.Add(new SwordFairy(Scene, swordSeconds));
        sword.Enter();
        this.Start(MoveStart());
    }

    protected override void OnDisable() => sword?.Destroy();

    private IEnumerator<Wait> MoveStart()
    {
        yield return ComeIn(Home);
        while (true)
        {
            yield return PauseSeconds;
            Boss.MoveYTo(NextHeight(), stepSeconds).Linear();
            Throw(() => ShootAt(Boss.ToWorld(Wand), AirBossRow.AimedSpeed));
            yield return stepSeconds;
        }
    }

    /// <summary>One unit up or down, turning back at the top and the bottom of the column.</summary>
    private float NextHeight()
    {
        var height = Boss.Y;
        return height == Top ? Top - 1
            : height is > Bottom and < Top && height == MathF.Round(height) ? height + (Scene.Dice.Below(2) == 0 ? 1 : -1)
            : 0;
    }
}
