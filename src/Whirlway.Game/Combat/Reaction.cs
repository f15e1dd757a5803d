namespace Whirlway.Game.Combat;

/// <summary>How a target answers a knock-back, a stun or poison.</summary>
public enum Reaction
{
    Works,
    Nothing,

    /// <summary>Shows the effect's text and is otherwise unmoved.</summary>
    TextOnly,

    /// <summary>Shows "miss".</summary>
    Miss,
}
