namespace Whirlway.Game.Modes;

/// <summary>A mode's keys: a run spends one, and the day's refill brings them back to <paramref name="Allowance"/>.</summary>
public sealed record ModeKeys(IntField Count, int Allowance)
{
    /// <summary>Brings the keys back to the allowance.</summary>
    public void Fill(DataManager data) => Count(data) = Allowance;

    /// <summary>What the panels show, such as "3 / 5".</summary>
    public string Text(DataManager data) => $"{Count(data).Plain()} / {Allowance.Plain()}";
}
