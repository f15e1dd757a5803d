using Whirlway.Game.Combat;

namespace Whirlway.Game.Air.Scripts;

/// <summary>
/// Climbs up and down a beanstalk of six leaves at the right, hopping from leaf to leaf, and now and then fires a spray of bullets
/// in mid-hop. The walker picks a neighbouring leaf at random instead. Harder frogs find more leaves grown in the middle of the sky.
/// </summary>
/// <param name="draws">Each step draws a number below this.</param>
/// <param name="attacksOnZero">The step attacks on a draw of 0 only; otherwise on every draw but 0.</param>
/// <param name="bullets">Bullets in each spray.</param>
/// <param name="gapSeconds">Between two bullets of a spray.</param>
/// <param name="walks">Steps to a random neighbour, always 1.5 s apart, instead of climbing the whole stalk.</param>
/// <param name="hiddenExtras">How many of the three leaves in the middle of the sky stay away.</param>
public sealed class Leaves(int draws, bool attacksOnZero, int bullets, float gapSeconds, bool walks, int hiddenExtras) : AirScript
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
    private const float LeafShade = 0.9f;
    private const float BendAt = 0.4f;
    private const float BendDepth = 0.15f;
    private const float BendSeconds = 0.1f;

    /// <summary>The boss's own leaves, from the bottom up.</summary>
    private static readonly Vector2[] Stalk = [new(2.3f, -2.2f), new(3.1f, -0.4f), new(2.3f, 1.4f), new(3.1f, 3.2f), new(2.3f, 5), new(3.1f, 6.8f)];

    /// <summary>How far right of each leaf's point the frog lands, so that it sits on the leaf's broad end.</summary>
    private static readonly float[] Landing = [0, 0.35f, 0, 0.35f, 0.35f, 0];

    private static readonly Vector2[] Extras = [new(0.1f, 6.2f), new(0.1f, 2.3f), new(0.1f, -1.6f)];

    /// <summary>Where a spray may head, in degrees from straight left.</summary>
    private static readonly float[] Aims = [-30, -15, 0, 15, 30];

    /// <summary>Each bullet leaves from a little left of and below the frog, wherever it is in its hop at that moment.</summary>
    private static readonly Vector2 Mouth = new(-0.3f, -0.25f);

    private readonly List<Node> leaves = [];

    private int standsOn;

    /// <summary>Straight below where it lands on its first leaf.</summary>
    public override Vector2 StartPoint => Stalk[0] + new Vector2(0, Feet - Below);

    public override void OnEnter()
    {
        foreach (var place in Stalk.Concat(Extras.Skip(hiddenExtras)))
        {
            leaves.Add(Scene.World.Add(new Sprite("air-shots/leaf") { Position = place, Order = DrawOrder.Enemies - 1, Tint = new Rgba(LeafShade, 1, LeafShade) }));
        }

        this.Start(BossMoveCoroutine());
    }

    protected override void OnDisable() => leaves.ForEach(leaf => leaf.Destroy());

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
        leaf == 0 ? 1 : leaf == Stalk.Length - 1 ? leaf - 1 : leaf + (Scene.Dice.Below(2) == 0 ? -1 : 1);

    /// <summary>Upward hops are low; a hop down arcs higher, since it falls the further.</summary>
    private void Hop(int leaf)
    {
        var height = leaf < standsOn ? DownHeight : UpHeight;
        if (leaf != standsOn)
        {
            Bend(standsOn, BendDepth);
        }

        standsOn = leaf;
        this.After(TakeOff, () => Boss.JumpTo(Stalk[leaf] + new Vector2(Landing[leaf], Feet), height, 1, JumpSeconds).Linear());
        this.After(TakeOff + BendAt, () => Bend(leaf, -BendDepth));
    }

    /// <summary>A leaf springs up as the frog leaves it, and gives under it just before it lands; either way it comes back to rest.</summary>
    private void Bend(int leaf, float by)
    {
        var (node, rest) = (leaves[leaf], Stalk[leaf].Y);
        node.KillTweens();
        node.Y = rest;
        node.MoveYTo(rest + by, BendSeconds).Looping(2, backAndForth: true);
    }

    private IEnumerator<Wait> Spray()
    {
        for (var bullet = 0; bullet < bullets; bullet++)
        {
            yield return gapSeconds;
            Shoot(new Muzzle(Mouth, Scene.Dice.Pick(Aims)), Row.BulletSpeed);
        }
    }
}
