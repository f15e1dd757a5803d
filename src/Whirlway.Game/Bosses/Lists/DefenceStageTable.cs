using System.Collections.Immutable;

namespace Whirlway.Game.Bosses.Lists;

/// <summary>The 48 defence stages. They come in pairs that share a place and its monsters.</summary>
public static class DefenceStageTable
{
    private const int EmeraldGloves = 17;
    private const int GoldBelt = 18;
    private const int MasterHammer = 19;
    private const int LastToReadyTheNext = 14;
    private const int SkipCooldownPerPair = 600;
    private const int LongestSkipCooldown = 7_800;

    /// <summary>The least that a skip pays, by stage; the most is twice that. Later stages pay what the last of these does.</summary>
    private static readonly int[] SkipEmeralds =
        [1, 2, 6, 8, 15, 18, 28, 32, 45, 50, 66, 72, 91, 98, 120, 128, 153, 153, 380, 400, 462, 484, 552, 576, 650, 676];

    /// <summary>Stage n is at index n - 1.</summary>
    public static readonly ImmutableArray<Challenge> All = [.. Enumerable.Range(1, DataManager.DefenceStages).Select(Stage)];

    public static Challenge Of(int number) => All[number - 1];

    /// <summary>The area whose monsters attack in a stage.</summary>
    public static AreaBand AreaOf(int number) => AreaBands.All.First(band => band.Background == Pair(number));

    private static int Pair(int number) => (number + 1) / 2;

    private static Challenge Stage(int number)
    {
        var area = AreaOf(number);
        var portrait = Pictures.Monsters[number % 2 == 1 ? area.FirstKind : area.LastKind];
        return new Challenge(number, number, "Defense", portrait, area.Background, WinPrize(number), SkipPrize(number))
        {
            Readies = number <= LastToReadyTheNext ? number + 1 : null,
        };
    }

    private static Prize WinPrize(int number)
    {
        var usual = Prize.OfWin(number, number <= 16 ? EmeraldGloves : GoldBelt);
        return number switch
        {
            12 => usual with { Emeralds = new Spread(54, 108) },
            19 => usual with { Emeralds = new Spread(190, 379) },
            _ => usual,
        };
    }

    private static Prize SkipPrize(int number)
    {
        var least = SkipEmeralds[Math.Min(number, SkipEmeralds.Length) - 1];
        var cooldown = Math.Min(SkipCooldownPerPair * Pair(number), LongestSkipCooldown);
        var artifact = number <= 16 ? EmeraldGloves : number <= 20 ? GoldBelt : MasterHammer;
        return new Prize(cooldown, default, new Spread(least, 2 * least), artifact);
    }
}
