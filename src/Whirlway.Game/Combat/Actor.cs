namespace Whirlway.Game.Combat;

/// <summary>A node that takes part in contacts.</summary>
public class Actor(Tag tag = Tag.None) : Node
{
    public Tag Tag { get; set; } = tag;

    public static Tag TagOf(Collider collider) => (collider.Node as Actor)?.Tag ?? Tag.None;

    /// <summary>An invisible wall around a centre.</summary>
    public static Actor Wall(Tag tag, Vector2 centre, float width, float height) =>
        new(tag) { Position = centre, Collider = Collider.Box(Layers.Wall, width, height) };
}
