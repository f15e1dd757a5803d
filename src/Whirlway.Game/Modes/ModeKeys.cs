namespace Whirlway.Game.Modes;

/// <summary>A mode's keys: a run spends one, and the day's refill brings them back to <paramref name="Allowance"/>.</summary>
/// <param name="EntrySeparator">Stands between the count and the allowance on the mode's page in the main scene.</param>
public sealed record ModeKeys(IntField Count, int Allowance, string EntrySeparator = "/")
{
    /// <summary>Brings the keys back to the allowance.</summary>
    public void Fill(DataManager data) => Count(data) = Allowance;

    /// <summary>The mode's own scene writes the count with thousands separators, as its currency counters.</summary>
    public bool SceneCountGrouped { get; init; }

    /// <summary>What the mode's own scene shows, such as "3 / 5".</summary>
    public string Text(DataManager data) =>
        $"{(SceneCountGrouped ? Count(data).Grouped() : Count(data).Plain())} / {Allowance.Plain()}";

    /// <summary>What the mode's page in the main scene shows, such as "3/5".</summary>
    public string EntryText(DataManager data) => $"{Count(data).Plain()}{EntrySeparator}{Allowance.Plain()}";
}
