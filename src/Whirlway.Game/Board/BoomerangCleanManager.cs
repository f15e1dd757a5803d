namespace Whirlway.Game.Board;

/// <summary>The tidy button: lays the board out in rows, best first, and then rests.</summary>
public sealed class BoomerangCleanManager(DataManager data, MergeBoard board)
{
    private const float RestSeconds = 5;
    private const float Pitch = 0.6f;
    private const int PerRow = 9;

    /// <summary>How far the rest has come, as the last check saw it; 1 when it is over.</summary>
    public float Share { get; private set; }

    /// <summary>The last check found the rest over.</summary>
    public bool Ready { get; private set; }

    /// <summary>Looks at the rest time, when the scene starts and once a second after.</summary>
    public void TimeCheck() => (Share, Ready) = (Math.Min(data.cleanSkillTime / RestSeconds, 1), data.cleanSkillTime >= RestSeconds);

    public void Clean()
    {
        (data.cleanSkillTime, Share, Ready) = (0, 0, false);
        var free = Enumerable.Range(0, DataManager.BoomerangLevels).Reverse().SelectMany(board.Pieces).Where(piece => !piece.isMargnet);
        foreach (var (slot, piece) in free.Index())
        {
            var place = new Vector2((slot % PerRow - PerRow / 2) * Pitch, BoardBounds.Top - slot / PerRow * Pitch);
            piece.FlyTo(board.Bounds.Clamp(place), 0.6f);
        }
    }
}
