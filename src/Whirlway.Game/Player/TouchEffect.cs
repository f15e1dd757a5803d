namespace Whirlway.Game.Player;

/// <summary>Something a touch sets off besides its damage: a row of a contact table lists when each runs.</summary>
public abstract record TouchEffect
{
    /// <param name="enemy">What touched him.</param>
    public abstract void Apply(Fighter player, Node enemy);
}

/// <summary>An effect on the enemy itself, which does nothing to anything else.</summary>
public abstract record TouchEffect<T> : TouchEffect
    where T : Node
{
    public sealed override void Apply(Fighter player, Node enemy)
    {
        if (enemy is T own)
        {
            Apply(player, own);
        }
    }

    protected abstract void Apply(Fighter player, T enemy);
}
