namespace Whirlway.Game.Board;

/// <summary>The tidy button: lays the board out in rows, best first, and then rests.</summary>
public sealed class BoomerangCleanManager(DataManager data, MergeBoard board)
{
    private const float RestSeconds = 5;
    private const float Pitch = 0.6f;
    private const int PerRow = 9;

    /// <summary>1 when it is ready.</summary>
    public float Share => Math.Min(data.cleanSkillTime / RestSeconds, 1);

    public void Clean()
    {
        data.cleanSkillTime = 0;
        var free = Enumerable.Range(0, DataManager.BoomerangLevels).Reverse().SelectMany(board.Pieces).Where(piece => !piece.isMargnet);
        foreach (var (slot, piece) in free.Index())
        {
            var place = new Vector2((slot % PerRow - PerRow / 2) * Pitch, BoardBounds.Top - slot / PerRow * Pitch);
            piece.FlyTo(board.Bounds.Clamp(place), 0.6f);
        }
    }
}
