namespace Whirlway.Game.Bosses.Lists;

/// <summary>An amount left to chance, both ends included.</summary>
/// <param name="Step">Only multiples of this are drawn.</param>
public readonly record struct Spread(int Least, int Most, int Step = 1)
{
    public int Draw(Dice dice) => Least == Most ? Least : Step * dice.Roll(Least / Step, Most / Step);
}
