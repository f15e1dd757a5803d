using CsCheck;

namespace Whirlway.Game.Tests.State;

/// <summary>
/// Runs a check over the same histories every time, the first few thousand of one seeded stream, so that a run that passes here
/// passes everywhere; the first that fails is then shrunk to its least form and printed, to be kept as a plain test.
/// </summary>
internal static class TimeHistorySeeds
{
    public const int Runs = 2_000;

    private const uint Stream = 75;

    public static void Seeded(this Gen<(int, TimeMove[])> histories, Action<(int, TimeMove[])> check)
    {
        var failed = new int[Runs];
        Parallel.For(0, Runs, run => failed[run] = Fails(histories, check, run) ? 1 : 0);
        var first = Array.IndexOf(failed, 1);
        if (first >= 0)
        {
            var pcg = new PCG(Stream, (ulong)first);
            var shrunk = Record.Exception(() => histories.Sample(check, seed: pcg.ToString(pcg.State), iter: Runs, print: Print));
            Assert.Fail($"history {first + 1} of {Runs} failed; at its least: {shrunk?.Message ?? "passed once shrinking began"}");
        }
    }

    public static string Print((int Computers, TimeMove[] Moves) history) =>
        $"{history.Computers} computers: {string.Join(", ", history.Moves)}";

    private static bool Fails(Gen<(int, TimeMove[])> histories, Action<(int, TimeMove[])> check, int run)
    {
        try
        {
            check(histories.Generate(new PCG(Stream, (ulong)run), null, out _));
            return false;
        }
        catch (Exception)
        {
            return true;
        }
    }
}
