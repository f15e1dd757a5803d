/*
 * Checks what a player is told and what is kept on disk after the game faults. Each test passes an
 * exception to CrashLog.Write, which returns a notice, and turns the notice into a message through
 * TerminalNotices.Words. The message either points to a log file or, when none can be written,
 * carries the fault itself. Paths lie under the scratch folder that the test instance holds and
 * disposes of.
 */
using System.Globalization;
using Whirlway.Desktop.Tests.Storage;
using Whirlway.Engine;
using Whirlway.Engine.Text;
using Whirlway.Game.State;

namespace Whirlway.Desktop.Tests;

public sealed class CrashLogTests : IDisposable
{
    private static readonly DateTime Now = new(2030, 5, 15, 12, 0, 0);

    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Each_fault_is_logged_in_the_data_folder_and_the_player_is_told_where()
    {
        var first = Told(CrashLog.Write(folder.Data.Location, new InvalidOperationException("first fault"), Now));
        var second = Told(CrashLog.Write(folder.Data.Location, new ArgumentException("second fault"), Now));

        // Both faults carry the same time and must end in one file, the second after the first;
        // (?s) lets the pattern cross line breaks, so it checks that order too.
        var log = Assert.Single(Directory.GetFiles(folder.Data.Location, "crash-*.log"));
        Assert.All([first, second], message => Assert.Contains($"The details are in {log}", message));
        Assert.Contains("last save is untouched", first);
        Assert.Matches("(?s)InvalidOperationException: first fault.*ArgumentException: second fault", File.ReadAllText(log));
    }

    [Fact]
    public void A_folder_deleted_while_the_game_ran_is_made_again_for_the_log()
    {
        var gone = folder.Data.PathOf("gone");

        var message = Told(CrashLog.Write(gone, new InvalidOperationException("the fault"), Now));

        var log = Assert.Single(Directory.GetFiles(gone, "crash-*.log"));
        Assert.Contains($"The details are in {log}", message);
    }

    [Fact]
    public void A_log_that_cannot_be_written_leaves_the_details_in_the_message()
    {
        // A file where the folder goes, which no folder can be made in.
        var blocked = folder.Data.PathOf("file");
        File.WriteAllText(blocked, "");

        var message = Told(CrashLog.Write(Path.Combine(blocked, "folder"), new InvalidOperationException("the fault"), Now));

        Assert.Contains("InvalidOperationException: the fault", message);
        Assert.DoesNotContain("The details are in", message);
    }

    /// <summary>
    /// The texts are cut off inside a string, empty, or well-formed with a number where words
    /// belong.
    /// </summary>
    [Theory]
    [InlineData("{ \"CrashLogged\": \"Whirlway has")]
    [InlineData("")]
    [InlineData("{ \"CrashLogged\": 7 }")]
    public void The_report_is_told_in_its_own_English_words_where_the_texts_that_hold_them_are_damaged(string shell)
    {
        // The locale below asks for German, so both languages are damaged to leave neither file
        // able to supply the words.
        foreach (var language in new[] { "en", "de" })
        {
            Directory.CreateDirectory(folder.Data.PathOf($"text/{language}"));
            File.WriteAllText(folder.Data.PathOf($"text/{language}/shell.json"), shell);
        }

        var notice = CrashLog.Write(folder.Data.Location, new InvalidOperationException("the fault"), Now);
        var message = TerminalNotices.Words(notice, "de_DE.UTF-8", folder.Data.PathOf("text"));

        Assert.Equal(string.Format(CultureInfo.InvariantCulture, TerminalNotices.BuiltIn[notice.Term], notice.Parameters), message);
        Assert.Contains("The details are in", message);
    }

    [Fact]
    public void The_reports_own_words_are_the_English_texts_own()
    {
        var english = new Localizer(ContentFolder.Locate().Text).Table(Localizer.English);

        // Rewording the report in the English texts or in BuiltIn alone fails here, as the two
        // must match exactly.
        Assert.All(TerminalNotices.BuiltIn, pair => Assert.Equal(english[pair.Key], pair.Value));
    }

    /// <summary>
    /// Asks for English by name, since the assertions look for English phrases.
    /// </summary>
    private static string Told(PlayerNotice notice) => TerminalNotices.Words(notice, "en-GB");
}
