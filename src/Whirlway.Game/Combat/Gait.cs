namespace Whirlway.Game.Combat;

public enum Gait
{
    /// <summary>Breathes on the spot.</summary>
    Stand,

    /// <summary>Bobs and rocks from foot to foot.</summary>
    Walk,

    /// <summary>Leaps and rests in turn, as slimes do.</summary>
    Hop,
    Fly,
}
