namespace Whirlway.Game.Board;

/// <summary>The tidy button: lays the board out in rows, best first, and then rests.</summary>
/// <param name="coveredDownTo">How far down the buttons over the board's top reach, in world units; null while none shows.</param>
public sealed class BoomerangCleanManager(DataManager data, MergeBoard board, Func<float?> coveredDownTo)
{
    /// <summary>How far below what covers the board's top the first row's middle stands: half a boomerang and a little.</summary>
    private const float BelowCover = 0.32f;

    private const float RestSeconds = 5;
    private const float Pitch = 0.6f;
    private const float Seconds = 0.6f;

    /// <summary>How far right of the left edge each row begins.</summary>
    private const float RowStart = 0.7f;

    /// <summary>A row ends once the next slot would come this close to the right edge.</summary>
    private const float RowEnd = 0.5f;

    /// <summary>How far the rest has come, as the last check saw it; 1 when it is over.</summary>
    public float Share { get; private set; }

    /// <summary>The last check found the rest over.</summary>
    public bool Ready { get; private set; }

    /// <summary>Looks at the rest time, when the scene starts and once a second after.</summary>
    public void TimeCheck() => (Share, Ready) = (Math.Min(data.cleanSkillTime / RestSeconds, 1), data.cleanSkillTime >= RestSeconds);

    /// <summary>
    /// Lays the boomerangs out best first, left to right and row under row from the top, one level straight after another. Rows
    /// that would not all fit on the board stand closer, the last on its bottom edge, so that no row lies on another. The first
    /// row keeps below the skill buttons, which would cover it.
    /// </summary>
    public void Clean()
    {
        (data.cleanSkillTime, Share, Ready) = (0, 0, false);
        var (left, right) = (-board.Bounds.HalfWidth, board.Bounds.HalfWidth);
        var free = Enumerable.Range(0, DataManager.BoomerangLevels).Reverse().SelectMany(board.Pieces).Where(piece => !piece.isMargnet).ToList();
        var inRow = Math.Max(1, (int)MathF.Ceiling((right - RowEnd - left - RowStart) / Pitch));
        var rows = (free.Count + inRow - 1) / inRow;
        var top = coveredDownTo() is { } covered ? Math.Clamp(covered - BelowCover, board.Bounds.Bottom, BoardBounds.Top) : BoardBounds.Top;
        var rowPitch = rows > 1 ? Math.Min(Pitch, (top - board.Bounds.Bottom) / (rows - 1)) : Pitch;
        var (across, down) = (RowStart, 0f);
        foreach (var piece in free)
        {
            piece.LineUp(board.Bounds.Clamp(new Vector2(left + across, top + down)), Seconds);
            across += Pitch;
            if (left + across >= right - RowEnd)
            {
                (across, down) = (RowStart, down - rowPitch);
            }
        }
    }
}
