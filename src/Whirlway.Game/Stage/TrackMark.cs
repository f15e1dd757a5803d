namespace Whirlway.Game.Stage;

/// <summary>The marks that the party passes in each lap, in order.</summary>
public enum TrackMark
{
    SpeedUp,
    BoxZen,

    /// <summary>The spawn line: the wave comes in.</summary>
    Wall2,

    /// <summary>The stop line: the fight begins.</summary>
    Wall3,
    StageEnd,
}
