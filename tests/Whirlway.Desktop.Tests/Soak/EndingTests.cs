using Whirlway.Desktop.Storage;

namespace Whirlway.Desktop.Tests.Soak;

/// <summary>Ends the real program as a desktop does, by a signal or by the window's close button, and looks at what is left.</summary>
public sealed class EndingTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("whirlway-ending-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task OneSigtermEndsTheGameTogetherWithTheMessageItShowsAtTheStart(bool folderInUse)
    {
        using var otherGame = folderInUse ? DataFolder.Open(data) : null;
        if (!folderInUse)
        {
            File.WriteAllText(Path.Combine(data, SettingsFile.FileName), "{ \"profileId\": 5 }");
        }

        using var game = new RunningGame(display, data);

        // The box is drawn by a process of its own.
        var box = await game.Await("message box", () => ProcessTable.ChildrenOf(game.Id).FirstOrDefault());
        try
        {
            game.Signal("TERM");
            await game.Exit();
            await game.Await("end of the message box", () => !ProcessTable.IsRunning(box), seconds: 10);
        }
        finally
        {
            ProcessTable.Kill(box);
        }
    }
}
