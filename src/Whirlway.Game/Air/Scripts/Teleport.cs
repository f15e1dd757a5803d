namespace Whirlway.Game.Air.Scripts;

/// <summary>
/// Vanishes and reappears at a random height three times a round, each time firing two interleaved fans a moment apart; while it
/// is fading it cannot be hit. After the third jump it stays solid and open to hits for a long rest.
/// </summary>
public sealed class Teleport(Muzzle[] first, Muzzle[] second) : AirScript
{
    private const float FadeSeconds = 1;
    private const float ShownSeconds = 1;
    private const float BetweenVolleys = 0.2f;
    private const float AfterVolleys = 0.5f;
    private const float RestSeconds = 5;
    private const float JumpX = 3;
    private const float LowestY = -1;
    private const float HighestY = 5;
    private const float FadedAlpha = 0.4f;

    public override void OnEnter() => this.Start(BossMoveCoroutine());

    private IEnumerator<Wait> BossMoveCoroutine()
    {
        yield return ComeIn(AirField.BossHome);
        while (true)
        {
            Solid(false);
            yield return FadeSeconds;
            for (var jump = 0; jump < 3; jump++)
            {
                Boss.Position = new Vector2(JumpX, Scene.Dice.Between(LowestY, HighestY));
                Trace?.Note(Boss, $"jumps to {TraceText.Figure(Boss.Position)}");
                Solid(true);
                yield return ShownSeconds;
                var last = jump == 2;
                if (!last)
                {
                    Solid(false);
                }

                Fire(first);
                yield return BetweenVolleys;
                Fire(second);
                yield return last ? RestSeconds : AfterVolleys;
            }
        }
    }

    /// <summary>
    /// A solid boss can be hit; a fading one lets weapons fly through. Its collider follows the jumps even once it has fallen,
    /// though a hit then lands on a battle that is over; only the fading look is left to the fall's own fade.
    /// </summary>
    private void Solid(bool solid)
    {
        Boss.Pose(attacking: !solid);
        Boss.Collider!.Enabled = solid;
        if (!Boss.isDie)
        {
            Boss.Alpha = solid ? 1 : FadedAlpha;
        }
    }

    private void Fire(Muzzle[] muzzles)
    {
        if (!Boss.isDie)
        {
            Volley(muzzles);
        }
    }
}
