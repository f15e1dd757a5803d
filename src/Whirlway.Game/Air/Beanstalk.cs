using Whirlway.Game.Combat;

namespace Whirlway.Game.Air;

/// <summary>
/// The leaves a frog climbs: six up the right of the sky, from the bottom up, and what is left of the three grown in its middle.
/// They stand from the battle's opening, before the frog comes in, and go when the field is cleared.
/// </summary>
public sealed class Beanstalk : Node
{
    private const float LeafShade = 0.9f;
    private const float BendSeconds = 0.1f;

    private static readonly Vector2[] Stalk = [new(2.3f, -2.2f), new(3.1f, -0.4f), new(2.3f, 1.4f), new(3.1f, 3.2f), new(2.3f, 5), new(3.1f, 6.8f)];

    private static readonly Vector2[] Extras = [new(0.1f, 6.2f), new(0.1f, 2.3f), new(0.1f, -1.6f)];

    private readonly List<Node> leaves;

    /// <param name="hiddenExtras">How many of the three leaves in the middle of the sky stay away.</param>
    public Beanstalk(int hiddenExtras)
    {
        HiddenExtras = hiddenExtras;
        Order = DrawOrder.Enemies - 1;
        leaves = [.. Stalk.Concat(Extras.Skip(hiddenExtras)).Select(place => Add(new Sprite("air-shots/leaf") { Position = place, Tint = new Rgba(LeafShade, 1, LeafShade) }))];
    }

    /// <summary>The leaves of the stalk itself, which the frog hops between.</summary>
    public static int Height => Stalk.Length;

    public int HiddenExtras { get; }

    /// <summary>Where one of the stalk's leaves rests.</summary>
    public static Vector2 Leaf(int leaf) => Stalk[leaf];

    /// <summary>A leaf dips by so much and comes back to rest; a new bend starts from rest.</summary>
    public void Bend(int leaf, float by)
    {
        var (node, rest) = (leaves[leaf], Stalk[leaf].Y);
        node.KillTweens();
        node.Y = rest;
        node.MoveYTo(rest + by, BendSeconds).Looping(2, backAndForth: true);
    }
}
