using CsCheck;

namespace Whirlway.Game.Tests;

/// <summary>
/// Runs a check over the same histories every time, the first few thousand of one seeded stream, so that a run that passes here
/// passes everywhere; the first that fails is then shrunk to its least form and printed, to be kept as a plain test.
/// </summary>
internal static class HistorySeeds
{
    public const int Runs = 2_000;

    private const uint Stream = 75;

    public static void Seeded<T>(this Gen<T> histories, Action<T> check, Func<T, string> print, int runs = Runs)
    {
        var failed = new int[runs];
        Parallel.For(0, runs, run => failed[run] = Fails(histories, check, run) ? 1 : 0);
        var first = Array.IndexOf(failed, 1);
        if (first >= 0)
        {
            var pcg = new PCG(Stream, (ulong)first);
            var shrunk = Record.Exception(() => histories.Sample(check, seed: pcg.ToString(pcg.State), iter: runs, print: print));
            Assert.Fail($"history {first + 1} of {runs} failed; at its least: {shrunk?.Message ?? "passed once shrinking began"}");
        }
    }

    private static bool Fails<T>(Gen<T> histories, Action<T> check, int run)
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
