using CsCheck;

namespace Whirlway.Game.Tests.Cloud;

/// <summary>
/// Random histories of two or three installations on one cloud file: sessions, uploads, quits, kills at any moment of an upload,
/// starts, the answers to the copy question, backups of the cloud file put back and the node emptied. Each is checked as it runs;
/// a history that fails is shrunk to its least form, and kept below as a plain test.
/// </summary>
public sealed class CopyHistoryTests
{
    private const int Histories = 2_000;

    private static readonly Gen<(int, (CopyStep, int)[])> Histories2To3 =
        Gen.Select(Gen.Int[2, 3], Gen.Select(Gen.Enum<CopyStep>(), Gen.Int[0, 2]).Array[1, 30]);

    [Fact]
    public void NoHistoryLosesPlayUnaskedNorAsksInFalseWords() =>
        Histories2To3.Sample(
            (installations, steps) => CopyHistory.Run(installations, steps),
            iter: Histories,
            print: history => $"CopyHistory.Run({history.Item1}, [{string.Join(", ", history.Item2.Select(step => $"(CopyStep.{step.Item1}, {step.Item2})"))}]);");
}
