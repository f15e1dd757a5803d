namespace Whirlway.Game.Shop.Boxes;

/// <summary>The key companion's luck with boxes and with the flying mimic. Without the companion every roll fails.</summary>
internal sealed class KeyChances(SessionScene scene)
{
    private const int DoubleAurora = 12;
    private const int CatchAurora = 19;
    private const int PointsPerEvolution = 5;

    /// <summary>The fifth evolution doubles the flying mimic more often, but not the boxes.</summary>
    private const int LastBoxEvolution = 4;

    private readonly DataManager data = scene.Data;

    private int Evolution => Companion.Key.Evolution(data);

    public bool CatchesBox() => Catches(AuroraBonus(CatchAurora));

    public bool CatchesMimic() => Catches(0);

    public bool DoublesBox() => Doubles(Math.Min(Evolution, LastBoxEvolution));

    public bool DoublesMimic() => Doubles(Evolution);

    /// <summary>A skill level outside its table is a damaged game state: the key finds nothing rare.</summary>
    public bool FindsRarePrize() =>
        data.keyCheck && scene.Stats.keyDungeonPercent.TryAt(data.keyDungeonPercentLevel, out var percent)
            && scene.Dice.Between(0, 101) <= PointsPerEvolution * Evolution + percent;

    private bool Catches(int bonus) => data.keyCheck && scene.Dice.Roll(0, 100) <= 30 + 10 * Evolution + bonus;

    /// <summary>A skill level outside its table is a damaged game state: the key doubles nothing.</summary>
    private bool Doubles(int evolution) =>
        data.keyCheck && scene.Stats.keyDoublePercent.TryAt(data.keyDoublePercentLevel, out var percent)
            && scene.Dice.Roll(0, 100) < PointsPerEvolution * evolution + AuroraBonus(DoubleAurora) + percent;

    private int AuroraBonus(int number) => data.buyAurora[number] ? data.auroraLevel[number - 1] + 5 : 0;
}
