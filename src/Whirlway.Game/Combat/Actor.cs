namespace Whirlway.Game.Combat;

/// <summary>A node that takes part in contacts. A fight's trace follows it under its type's name, unless it says otherwise.</summary>
public class Actor(Tag tag = Tag.None) : Node, ITraced
{
    public Tag Tag { get; set; } = tag;

    public virtual string? TraceName => GetType().Name;

    public static Tag TagOf(Collider collider) => (collider.Node as Actor)?.Tag ?? Tag.None;

    /// <summary>An invisible wall around a centre.</summary>
    public static Actor Wall(Tag tag, Vector2 centre, float width, float height) =>
        new(tag) { Position = centre, Collider = Collider.Box(Layers.Wall, width, height) };
}
