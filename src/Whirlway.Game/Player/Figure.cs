using Whirlway.Game.Combat;

namespace Whirlway.Game.Player;

/// <summary>A member of the party. Its position is between its feet.</summary>
public abstract class Figure(Tag tag = Tag.None) : Actor(tag)
{
    /// <summary>Its poses are the party's own; a fight's trace follows what the fighter suffers instead.</summary>
    public override string? TraceName => null;

    public const string Idle = "Idle";
    public const string Run = "Run";
    public const string Throw = "Throw";

    /// <summary>Has the states <see cref="Idle"/>, <see cref="Run"/> and <see cref="Throw"/>.</summary>
    public abstract Animator Animator { get; }

    /// <summary>False while it is not owned, and while a boss has shrunk it away.</summary>
    public bool Present => Active && Scale.X > 0;
}
