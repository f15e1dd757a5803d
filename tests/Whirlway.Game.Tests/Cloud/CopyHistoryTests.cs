using CsCheck;
using Whirlway.Game.Cloud.Layout;

namespace Whirlway.Game.Tests.Cloud;

/// <summary>
/// Random histories of two or three installations on one cloud file: sessions, uploads, quits, kills at any moment of an upload,
/// starts, the answers to the copy question, backups of the cloud file put back and the node emptied. The same histories run every
/// time, each checked as it runs; a history that fails is shrunk to its least form, and kept below as a plain test.
/// </summary>
public sealed class CopyHistoryTests
{
    private const int Histories = 2_000;

    // A run of uploads is mostly an hour or a few of play, past the copies a lineage names; now and then it is days of it, further
    // back than this device's record.
    private static readonly Gen<int> Times = Gen.Frequency((600, Gen.Int[2, 40]), (200, Gen.Int[41, 100]), (1, Gen.Const(1_100)));

    private static readonly Gen<(int, (CopyStep, int, int)[])> Histories2To3 =
        Gen.Select(Gen.Int[2, 3], Gen.Select(Gen.Enum<CopyStep>(), Gen.Int[0, 2], Times).Array[1, 30]);

    [Fact]
    public void NoHistoryLosesPlayUnaskedNorAsksInFalseWords() =>
        Histories2To3.Seeded(
            history => CopyHistory.Run(history.Item1, history.Item2),
            history => $"CopyHistory.Run({history.Item1}, [{string.Join(", ", history.Item2.Select(step => $"(CopyStep.{step.Item1}, {step.Item2}, {step.Item3})"))}]);",
            Histories);

    // Found by the histories: the game here played on under a question that said the copy in the cloud had all its play.
    [Fact]
    public void PlayUnderTheQuestionIsNamedLostByItsWords() =>
        CopyHistory.Run(2, [(CopyStep.Quit, 0), (CopyStep.Start, 1), (CopyStep.Upload, 1), (CopyStep.Start, 0), (CopyStep.Play, 0), (CopyStep.Load, 0)]);

    // Found by the histories: a Replace refused over a copy that went on from all the play here, and the words that followed.
    [Fact]
    public void AReplaceRefusedOverACopyThatHoldsThePlayHereAsksInTrueWords() =>
        CopyHistory.Run(3, [(CopyStep.Quit, 0), (CopyStep.Start, 1), (CopyStep.Empty, 1), (CopyStep.Quit, 1), (CopyStep.Start, 0), (CopyStep.Empty, 2), (CopyStep.Start, 1), (CopyStep.Replace, 0)]);

    // Found by the histories: a Load over a copy written since the question asks about that copy, in words true of it.
    [Fact]
    public void ALoadOverACopyWrittenSinceAsksAboutItInTrueWords() =>
        CopyHistory.Run(3, [(CopyStep.Quit, 0), (CopyStep.Start, 1), (CopyStep.Upload, 1), (CopyStep.Start, 0), (CopyStep.Start, 2), (CopyStep.Upload, 1), (CopyStep.Load, 0)]);

    // Found by the histories: the cloud's copy changed under a question put to the player, whose Load then took the later copy.
    [Fact]
    public void ALoadChosenOverACopyWrittenSinceAsksAboutThatOneFirst() =>
        CopyHistory.Run(2, [(CopyStep.Start, 1), (CopyStep.KillMidUpload, 0), (CopyStep.Quit, 1), (CopyStep.Start, 0), (CopyStep.Upload, 1), (CopyStep.Load, 0)]);

    // Found by the histories: a quit at the title sends the save that its last upload, or the copy it loaded, held; a copy that went
    // on from that one, after the node was emptied, holds all the play here, and is not asked about as though it lacked it.
    public static readonly TheoryData<(CopyStep, int)[]> SameSaveHistories =
    [
        [(CopyStep.Quit, 0), (CopyStep.Start, 1), (CopyStep.QuitAtStart, 0), (CopyStep.Empty, 0), (CopyStep.Upload, 1), (CopyStep.Start, 0)],
        [(CopyStep.Start, 1), (CopyStep.Empty, 0), (CopyStep.QuitUnplayed, 1), (CopyStep.Empty, 0), (CopyStep.Quit, 0), (CopyStep.Start, 1)],
    ];

    [Theory]
    [MemberData(nameof(SameSaveHistories))]
    public void ACopyThatWentOnFromAnEarlierCopyOfTheSameSaveAsTheQuitAtTheTitleHoldsThePlayHere((CopyStep, int)[] steps) =>
        CopyHistory.Run(2, steps);

    // Found by the histories: what the copy holds of the play here is not known, and the question says so, where the other went on
    // from this installation's latest further back than a lineage reaches, or where a copy of this folder sent the play it was
    // copied with.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACopyOfWhichItCannotBeToldWhetherItHoldsThePlayHereIsAskedAboutInWordsThatSaySo(bool copiedFolder)
    {
        using var history = new CopyHistory(2);
        (CopyStep, int, int)[] steps = copiedFolder
            ? [(CopyStep.Play, 0, 1), (CopyStep.Kill, 0, 1), (CopyStep.CopyFolder, 0, 1), (CopyStep.QuitAtStart, 1, 1), (CopyStep.Start, 0, 1)]
            : [(CopyStep.Start, 1, 1), (CopyStep.Kill, 1, 1), (CopyStep.Uploads, 0, CopyLineage.Longest + 8), (CopyStep.Quit, 0, 1), (CopyStep.Start, 1, 1)];
        Assert.All(steps, step => Assert.True(history.Take(step.Item1, step.Item2, step.Item3), $"{step} could be taken"));
        Assert.Equal("CopyUntoldText", history.Question(copiedFolder ? 0 : 1));
    }

    // A copy that names an older copy of this game, and not its latest, went on without the play since, however full its lineage;
    // and one that went on from the copy that a run of quits at the title sent again and again holds all of it.
    [Theory]
    [InlineData(false, "CopyUnsentText")]
    [InlineData(true, "CopyNewerText")]
    public void ACopyThatWentOnFromAnOlderCopyOfThisGameIsAskedAboutInWordsThatTellWhatItHolds(bool unplayedSince, string words)
    {
        using var history = new CopyHistory(2);
        Assert.True(history.Take(CopyStep.Uploads, 0, CopyLineage.Longest + 8));
        Assert.True(history.Take(CopyStep.Quit, 0));
        Assert.True(history.Take(CopyStep.Start, 1));
        Assert.True(history.Take(CopyStep.Kill, 1));
        for (var start = 0; start < (unplayedSince ? 2 * CopyLineage.Longest : 1); start++)
        {
            Assert.True(history.Take(CopyStep.Start, 0));
            Assert.True(history.Take(unplayedSince ? CopyStep.QuitUnplayed : CopyStep.Quit, 0));
        }

        // B, which loaded the copy before all that, plays on, is refused, and replaces the cloud's copy with its own.
        Assert.True(history.Take(CopyStep.Start, 1));
        Assert.True(history.Take(CopyStep.Upload, 1));
        Assert.True(history.Take(CopyStep.Replace, 1));
        Assert.True(history.Take(CopyStep.Quit, 1));
        Assert.True(history.Take(CopyStep.Start, 0));
        Assert.Equal(words, history.Question(0));
    }

    [Fact]
    public void ABackupOfTheCloudFilePutBackIsAnOlderCopyOfThisGameAndIsSentItUnasked()
    {
        using var history = new CopyHistory(1);
        Take(history, CopyStep.Upload, CopyStep.Backup, CopyStep.Upload, CopyStep.Quit, CopyStep.Restore, CopyStep.Start);
        Assert.Null(history.Question(0));
        Assert.Equal(history.Held(0), history.CloudGold);
    }

    [Fact]
    public void ABackupPutBackOnACloudFileMovedWhileItsNodeWasEmptyIsStillAnOlderCopyOfThisGame()
    {
        // Found by the histories: the move begins the record of this game's copies afresh, and the backup was taken as another's.
        using var history = new CopyHistory(1);
        Take(history, CopyStep.QuitUnplayed, CopyStep.Backup, CopyStep.Empty, CopyStep.MoveCloud, CopyStep.Start, CopyStep.Kill, CopyStep.Restore, CopyStep.Start);
        Assert.Null(history.Question(0));
        Assert.Equal(history.Held(0), history.CloudGold);
    }

    [Fact]
    public void ABackupOlderThanTheLineageACopyCarriesIsStillAnOlderCopyOfThisGame()
    {
        // A week of play sends far more uploads than a copy names of its parents; the record here reaches back further.
        using var history = new CopyHistory(1);
        Take(history, CopyStep.Upload, CopyStep.Backup);
        Take(history, [.. Enumerable.Repeat(CopyStep.Upload, 3 * CopyLineage.Longest)]);
        Take(history, CopyStep.Quit, CopyStep.Restore, CopyStep.Start);
        Assert.Null(history.Question(0));
        Assert.Equal(history.Held(0), history.CloudGold);
    }

    [Fact]
    public void ABackupOlderThanTheLineageACopyCarriesIsKnownStillAfterTheGameCameBackFromAnotherInstallation()
    {
        using var history = new CopyHistory(2);
        Take(history, CopyStep.Upload, CopyStep.Backup);
        Take(history, [.. Enumerable.Repeat(CopyStep.Upload, 3 * CopyLineage.Longest), CopyStep.Quit]);
        Assert.True(history.Take(CopyStep.Start, 1));
        Assert.True(history.Take(CopyStep.Quit, 1));
        Assert.True(history.Take(CopyStep.Start, 0));
        Assert.Equal("CopyNewerText", history.Question(0));
        Take(history, CopyStep.Load, CopyStep.Quit, CopyStep.Restore, CopyStep.Start);
        Assert.Null(history.Question(0));
        Assert.Equal(history.Held(0), history.CloudGold);
    }

    [Theory]
    [InlineData(CopyStep.KillMidUpload, "CopyUnsentText")]
    [InlineData(CopyStep.KillUnanswered, "CopyNewerText")]
    public void AKillBeforeTheUploadsAnswerThenTheOtherPlayingOnAsksInWordsThatSayWhetherThisPlayIsLost(CopyStep kill, string words)
    {
        // A's last upload did not land, or landed unanswered; B loads what the cloud holds and plays on.
        using var history = new CopyHistory(2);
        Take(history, CopyStep.Upload, kill);
        Assert.True(history.Take(CopyStep.Start, 1));
        Assert.True(history.Take(CopyStep.Quit, 1));
        Assert.True(history.Take(CopyStep.Start, 0));
        Assert.Equal(words, history.Question(0));
        Assert.True(history.Take(CopyStep.Load, 0));
    }

    [Fact]
    public void AStartOverAnEmptiedNodeSendsTheGameAgain()
    {
        using var history = new CopyHistory(1);
        Take(history, CopyStep.Upload, CopyStep.Quit, CopyStep.Empty, CopyStep.Start);
        Assert.Null(history.Question(0));
        Assert.Equal(history.Held(0), history.CloudGold);
    }

    [Theory]
    [InlineData(CopyStep.QuitUnplayed)]
    [InlineData(CopyStep.Quit)]
    [InlineData(CopyStep.Kill)]
    public void ABackupOfPlaySetAsideByALoadIsNotTakenForAnOlderCopyOfTheGameHere(CopyStep after)
    {
        // This game's copy is backed up and its node emptied; the other installation writes a game without that play, which is
        // loaded here over it. The backup put back then holds play that no other copy does, and is asked about, not sent over.
        using var history = new CopyHistory(2);
        Take(history, CopyStep.Upload, CopyStep.Backup, CopyStep.Empty, CopyStep.Kill);
        Assert.True(history.Take(CopyStep.Start, 1));
        Assert.Null(history.Question(1));
        Assert.True(history.Take(CopyStep.Quit, 1));
        Assert.True(history.Take(CopyStep.Start, 0));
        Assert.NotNull(history.Question(0));
        Take(history, CopyStep.Load, after, CopyStep.Restore, CopyStep.Start);
        Assert.NotNull(history.Question(0));
    }

    private static void Take(CopyHistory history, params CopyStep[] steps) =>
        Assert.All(steps, step => Assert.True(history.Take(step, 0), $"{step} could be taken"));
}
