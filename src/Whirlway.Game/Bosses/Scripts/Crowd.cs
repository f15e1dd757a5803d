namespace Whirlway.Game.Bosses.Scripts;

/// <summary>Bodies that move as one group: a stun of any of them holds them all.</summary>
public sealed class Crowd
{
    public int Stunned { get; set; }
}
