namespace Whirlway.Game.Air.Scripts;

/// <summary>
/// The witch's lasers: rows across the sky, columns down it, and columns in the upper half between those. Each turn lights a
/// few of each, at random, always leaving cells between the beams to hide in, and her ward, a column just in front of her that
/// lights every turn and keeps the player from her side of the sky while it burns; they warn, burn and fade, and the turn comes round.
/// </summary>
/// <param name="limit">The most beams of one group alight at once.</param>
/// <param name="odds">In a hundred, less one, the chance that a beam lights.</param>
public sealed class Lattice(int limit, int odds) : AirScript
{
    private const float StartSeconds = 2;
    private const float WarnSeconds = 1.5f;
    private const float BurnSeconds = 3;
    private const float FadeSeconds = 1;
    private const float ClearSeconds = 1;
    private const float RestSeconds = 1;
    private const int Rows = 8;
    private const int Columns = 7;
    private const float RowGap = 1.6f;
    private const float ColumnGap = 1.2f;
    private const float Left = -3.4f;
    private const float Right = 4.8f;
    private const float Bottom = -4.2f;
    private const float Top = 10.2f;
    private const float Middle = 3;
    private const float FirstRow = -3.2f;

    /// <summary>Between the columns nearest to her, so that it never lies on another beam.</summary>
    private const float WardX = 2.3f;

    private Laser ward = null!;
    private Laser[][] groups = [];

    public override void OnEnter()
    {
        var rows = Enumerable.Range(0, Rows).Select(row => Scene.World.Add(new Laser(new Vector2(Right, FirstRow + RowGap * row), Right - Left, upright: false)));
        var columns = Enumerable.Range(0, Columns).Select(column => Scene.World.Add(new Laser(new Vector2(-2.8f + ColumnGap * column, Bottom), Top - Bottom, upright: true)));
        var upper = Enumerable.Range(0, Columns).Select(column => Scene.World.Add(new Laser(new Vector2(-2.2f + ColumnGap * column, Middle), Top - Middle, upright: true)));
        groups = [[.. rows], [.. columns], [.. upper]];
        ward = Scene.World.Add(new Laser(new Vector2(WardX, Bottom), Top - Bottom, upright: true));
        this.Start(LaserCoroutine());
    }

    /// <summary>The beams are fixed in the sky, not on the witch, and go with her.</summary>
    protected override void OnDisable()
    {
        foreach (var laser in All)
        {
            laser.Destroy();
        }
    }

    private IEnumerable<Laser> All => groups.SelectMany(group => group).Append(ward);

    private IEnumerator<Wait> LaserCoroutine()
    {
        yield return StartSeconds;
        while (true)
        {
            foreach (var laser in All)
            {
                laser.LaserReset();
            }

            ward.Light();

            foreach (var group in groups)
            {
                var lit = 0;
                foreach (var laser in group)
                {
                    if (Scene.Dice.Below(100) <= odds && lit < limit)
                    {
                        laser.Light();
                        lit++;
                    }
                }
            }

            yield return WarnSeconds;
            Burn(true);
            yield return BurnSeconds;
            foreach (var laser in All.Where(laser => laser.Active))
            {
                laser.FadeOut();
            }

            yield return FadeSeconds;
            Burn(false);
            yield return ClearSeconds + RestSeconds;
        }
    }

    private void Burn(bool burning)
    {
        foreach (var laser in All)
        {
            laser.Burn(burning);
        }
    }
}
