using Whirlway.Game.Combat;

namespace Whirlway.Game.Air.Scripts;

/// <summary>
/// Climbs up and down a beanstalk of six leaves at the right, hopping from leaf to leaf, and now and then fires a spray of bullets
/// in mid-hop. The walker picks a neighbouring leaf at random instead. The leaves are the scene's, set out for the frog's battle.
/// </summary>
/// <param name="draws">Each step draws a number below this.</param>
/// <param name="attacksOnZero">The step attacks on a draw of 0 only; otherwise on every draw but 0.</param>
/// <param name="bullets">Bullets in each spray.</param>
/// <param name="gapSeconds">Between two bullets of a spray.</param>
/// <param name="walks">Steps to a random neighbour, always 1.5 s apart, instead of climbing the whole stalk.</param>
public sealed class Leaves(int draws, bool attacksOnZero, int bullets, float gapSeconds, bool walks) : AirScript
{
    private const float PlaceSeconds = 1;
    private const float ClimbSeconds = 1.3f;
    private const float WalkSeconds = 1.5f;
    private const float TakeOff = 0.2f;
    private const float JumpSeconds = 0.5f;
    private const float UpHeight = 0.6f;
    private const float DownHeight = 1.4f;
    private const float AttackAt = 0.5f;
    private const float StepSeconds = 1.3f;
    private const float AttackSeconds = 1;
    private const float Feet = 0.7f;
    private const float Below = 5;
    private const float BendAt = 0.4f;
    private const float BendDepth = 0.15f;

    /// <summary>How far right of each leaf's point the frog lands, so that it sits on the leaf's broad end.</summary>
    private static readonly float[] Landing = [0, 0.35f, 0, 0.35f, 0.35f, 0];

    /// <summary>Where a spray may head, in degrees from straight left.</summary>
    private static readonly float[] Aims = [-30, -15, 0, 15, 30];

    /// <summary>Each bullet leaves from a little left of and below the frog, wherever it is in its hop at that moment.</summary>
    private static readonly Vector2 Mouth = new(-0.3f, -0.25f);

    private int standsOn;

    /// <summary>Straight below where it lands on its first leaf.</summary>
    public override Vector2 StartPoint => Beanstalk.Leaf(0) + new Vector2(0, Feet - Below);

    public override void OnEnter() => this.Start(BossMoveCoroutine());

    private IEnumerator<Wait> BossMoveCoroutine()
    {
        yield return PlaceSeconds;
        Boss.KillTweens(Tweened.Transform);
        Hop(0);
        yield return walks ? WalkSeconds : ClimbSeconds;
        if (walks)
        {
            for (var leaf = 1; ; leaf = Neighbour(leaf))
            {
                yield return Step(leaf);
            }
        }

        while (true)
        {
            foreach (var leaf in (int[])[1, 2, 3, 4, 5, 4, 3, 2, 1, 0])
            {
                yield return Step(leaf);
            }
        }
    }

    /// <summary>Hops to a leaf, attacking on the way if the roll says so; then the seconds until the next step.</summary>
    private float Step(int leaf)
    {
        Hop(leaf);
        var attacks = (Scene.Dice.Below(draws) == 0) == attacksOnZero;
        if (attacks)
        {
            // A fallen frog hops and sprays on until the battle is cleared away; the player can no longer be hit by then.
            this.After(AttackAt, () => Throw(() => this.Start(Spray()), strikeAt: 0, throwsWhenFallen: true));
        }

        return walks ? WalkSeconds : attacks ? StepSeconds + AttackSeconds : StepSeconds;
    }

    private int Neighbour(int leaf) =>
        leaf == 0 ? 1 : leaf == Beanstalk.Height - 1 ? leaf - 1 : leaf + (Scene.Dice.Below(2) == 0 ? -1 : 1);

    /// <summary>Upward hops are low; a hop down arcs higher, since it falls the further.</summary>
    private void Hop(int leaf)
    {
        var height = leaf < standsOn ? DownHeight : UpHeight;
        if (leaf != standsOn)
        {
            Bend(standsOn, BendDepth);
        }

        standsOn = leaf;
        this.After(TakeOff, () => Boss.JumpTo(Beanstalk.Leaf(leaf) + new Vector2(Landing[leaf], Feet), height, 1, JumpSeconds).Linear());
        this.After(TakeOff + BendAt, () => Bend(leaf, -BendDepth));
    }

    /// <summary>A leaf springs up as the frog leaves it, and gives under it just before it lands.</summary>
    private void Bend(int leaf, float by) => Scene.Beanstalk?.Bend(leaf, by);

    private IEnumerator<Wait> Spray()
    {
        for (var bullet = 0; bullet < bullets; bullet++)
        {
            yield return gapSeconds;
            Shoot(new Muzzle(Mouth, Scene.Dice.Pick(Aims)), Row.BulletSpeed);
        }
    }
}
