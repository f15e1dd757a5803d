namespace Whirlway.Game.Bosses;

/// <summary>
/// What a script keeps doing once its body has fallen. Whatever it keeps goes on until the body is taken away: at the end of its
/// fade for the few that leave by themselves, otherwise when the fight is cleared.
/// </summary>
[Flags]
public enum AfterFall
{
    /// <summary>The fall switches it off, with its routines, clips and children.</summary>
    Stops = 0,

    /// <summary>Its routines, clips and ticks go on; each of them leaves off by itself whatever the fall ends.</summary>
    RunsOn = 1,

    /// <summary>The body walks on, its figure moving, whenever the script lets it.</summary>
    Walks = 2,
}
