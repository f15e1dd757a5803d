namespace Whirlway.Game.Tests.State;

/// <summary>The time model's histories, over the same seeded stream every run, printed by their clocks' moves where one fails.</summary>
internal static class TimeHistorySeeds
{
    public static void Seeded(this CsCheck.Gen<(int, TimeMove[])> histories, Action<(int, TimeMove[])> check) =>
        histories.Seeded(check, Print);

    public static string Print((int Computers, TimeMove[] Moves) history) =>
        $"{history.Computers} computers: {string.Join(", ", history.Moves)}";
}
