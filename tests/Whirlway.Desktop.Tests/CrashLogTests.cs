using Whirlway.Desktop.Tests.Storage;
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

        var log = Assert.Single(Directory.GetFiles(folder.Data.Location, "crash-*.log"));
        Assert.All([first, second], message => Assert.Contains($"The details are in {log}", message));
        Assert.Contains("last save is untouched", first);
        Assert.Matches("(?s)InvalidOperationException: first fault.*ArgumentException: second fault", File.ReadAllText(log));
    }

    [Fact]
    public void A_log_that_cannot_be_written_leaves_the_details_in_the_message()
    {
        var message = Told(CrashLog.Write(folder.Data.PathOf("missing/folder"), new InvalidOperationException("the fault"), Now));

        Assert.Contains("InvalidOperationException: the fault", message);
        Assert.DoesNotContain("The details are in", message);
    }

    private static string Told(PlayerNotice notice) => TerminalNotices.Words(notice, "en-GB");
}
