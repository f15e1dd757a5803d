/*
 * Checks how DataFile.ReadText treats what lies at one path: text within the bound comes back, a
 * missing file gives null, and anything else raises a StartupException. Each test puts its own
 * content at DataPath, reads it with the same bound, and compares the text or the notice's term
 * and first parameter, the path.
 */
using System.Text;
using Whirlway.Desktop.Storage;

namespace Whirlway.Desktop.Tests.Storage;

public sealed class DataFileTests : IDisposable
{
    /// <summary>
    /// Inclusive: 16 ASCII letters are read whole, 17 are refused.
    /// </summary>
    private const int Longest = 16;

    /// <summary>
    /// xUnit builds a new instance for each case, so no case sees another's file.
    /// </summary>
    private readonly ScratchFolder folder = new();

    private string DataPath => folder.Data.PathOf("data.txt");

    public void Dispose() => folder.Dispose();

    /// <summary>"Jürgen" in Latin-1, half of a letter at the end, and one byte past the bound.</summary>
    public static TheoryData<byte[], string> Refused => new()
    {
        { [0x4A, 0xFC, 0x72, 0x67, 0x65, 0x6E], TerminalNotices.FileNotUtf8 },
        { [0x4A, 0xC3], TerminalNotices.FileNotUtf8 },
        { Encoding.ASCII.GetBytes(new string('a', Longest + 1)), TerminalNotices.FileTooLong },
    };

    [Theory]
    [InlineData(NotAFile.Pipe)]
    [InlineData(NotAFile.Folder)]
    [InlineData(NotAFile.Device)]
    public async Task Only_an_ordinary_file_is_opened_and_anything_else_is_named_at_once(string kind)
    {
        NotAFile.Put(kind, DataPath);

        var refusal = await NotAFile.RefusalOf(() => DataFile.ReadText(DataPath, Longest));

        Assert.Equal((TerminalNotices.FileNotOrdinary, DataPath), (refusal.Notice.Term, refusal.Notice.Parameters[0]));
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_file_longer_than_its_bound_or_not_UTF8_is_named(byte[] content, string term)
    {
        // Written as raw bytes, since encoding a string as UTF-8 could not produce the malformed
        // cases.
        File.WriteAllBytes(DataPath, content);

        var refusal = Assert.Throws<StartupException>(() => DataFile.ReadText(DataPath, Longest));

        Assert.Equal((term, DataPath), (refusal.Notice.Term, refusal.Notice.Parameters[0]));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("\uFEFFJürgen", "Jürgen")]
    [InlineData("0123456789abcdef", "0123456789abcdef")]
    public void A_text_within_its_bound_is_read_whole_without_the_mark_an_editor_may_put_before_it(string written, string read)
    {
        // The encoder adds no mark of its own, so only the second case's file starts with one.
        File.WriteAllText(DataPath, written, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));

        Assert.Equal(read, DataFile.ReadText(DataPath, Longest));
    }

    /// <summary>
    /// Null keeps a missing file apart from an empty one, which reads as "".
    /// </summary>
    [Fact]
    public void No_file_is_no_text() => Assert.Null(DataFile.ReadText(DataPath, Longest));
}
