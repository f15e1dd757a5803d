namespace Whirlway.Game.Stage;

/// <summary>The endless road. The party runs on the spot while the scenery and the marks come by.</summary>
public sealed class Track : Node, ITicking
{
    /// <summary>World units a second at a speed of 1.</summary>
    public const float UnitsPerSecond = 2;

    private const float LapLength = 12;

    /// <summary>How far into a lap each <see cref="TrackMark"/> lies.</summary>
    private static readonly float[] MarkDistances = [0.6f, 2.5f, 7.5f, 9.6f, 11];

    private float distance;
    private int nextMark;

    public Track(float groundY, string place = "1") => Backdrop = Add(new Backdrop(place) { Y = groundY });

    public event Action<TrackMark>? Reached;

    public Backdrop Backdrop { get; }

    public float Speed { get; set; }

    /// <summary>While false the scenery moves but the lap does not.</summary>
    public bool MarksOn { get; set; } = true;

    public void Rewind() => (distance, nextMark) = (0, 0);

    public void Tick()
    {
        var step = Speed * UnitsPerSecond * Loop.TickSeconds;
        Backdrop.Scroll(step);
        distance += MarksOn ? step : 0;
        if (nextMark < MarkDistances.Length && distance >= MarkDistances[nextMark] && MarksOn)
        {
            Reached?.Invoke((TrackMark)nextMark++);
        }
        else if (distance >= LapLength)
        {
            Rewind();
        }
    }
}
