using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Whirlway.Desktop.Services;
using Whirlway.Desktop.Storage;
using Whirlway.Game.Cloud.Database;
using Whirlway.Game.Cloud.Layout;
using Whirlway.Game.State;

namespace Whirlway.Desktop.Tests.Soak;

/// <summary>Ends the real program as a desktop does, by a signal or by the window's close button, and looks at what is left.</summary>
public sealed class EndingTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private const string Node = "users/player";

    /// <summary>The X server ends under the game, as at a logout, a restarted desktop or a remote display that drops.</summary>
    private const string DisplayEnds = "display ends";

    private static readonly TimeSpan HangupGap = TimeSpan.FromMilliseconds(20);

    /// <summary>Shorter than the cloud file's lock is waited for.</summary>
    private static readonly TimeSpan ReaderHold = TimeSpan.FromSeconds(2);

    /// <summary>Far shorter than the cloud file's lock is waited for at the start.</summary>
    private static readonly TimeSpan StartEnd = TimeSpan.FromSeconds(2);

    private readonly string data = Directory.CreateTempSubdirectory("whirlway-ending-").FullName;

    private string CloudFile => Path.Combine(data, "cloud.db");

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

    /// <summary>
    /// A request to end or the window's close that comes during a long step of the start, here the look into a cloud file that
    /// another program holds locked, ends the game at once, leaving the save as the last session left it. The window is not yet
    /// shown then, but it is there to be closed.
    /// </summary>
    [WindowTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("close")]
    public async Task ARequestToEndDuringTheStartEndsItAtOnceWithTheLastSave(string signal)
    {
        using (var folder = DataFolder.Open(data))
        using (var store = SqlitePreferenceStore.Open(folder))
        {
            store.SetLong("gold", 152_256);
            store.Flush();
        }

        using (var database = new SqliteCloudDatabase(CloudFile, inline: true))
        {
            database.Update(Node, new Dictionary<string, string>(), _ => { });
        }

        var saved = Directory.GetFiles(data).Order().ToDictionary(file => file, File.ReadAllBytes);
        using (var holder = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = CloudFile, Pooling = false }.ConnectionString))
        {
            holder.Open();
            using var begin = holder.CreateCommand();
            begin.CommandText = "BEGIN EXCLUSIVE";
            begin.ExecuteNonQuery();
            using var game = new RunningGame(display, data);
            await game.Await("look into the cloud file", () => Opens(game.Id, CloudFile));

            var asked = Stopwatch.StartNew();
            if (signal == "close")
            {
                await game.CloseWindow(evenUnshown: true);
            }
            else
            {
                game.Signal(signal);
            }

            Assert.Equal(0, await game.Exit());
            Assert.True(asked.Elapsed < StartEnd, $"The game ended {asked.Elapsed} after it was asked to");
        }

        Assert.All(saved, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
        Assert.Equal(152_256, LocalSave().gold);
    }

    /// <summary>
    /// The close button, each signal alone, and a logout: a request to end followed by hangups until the game has gone, which must
    /// neither cut its save and upload short nor end it by a signal. The end of the display saves and uploads as they do, and the
    /// program then ends as the display's library would have ended it; a logout that takes the display away while the game ends
    /// as asked lets it end so, or as the display's end where that came first, and the library's own last words are never heard.
    /// </summary>
    [WindowTheory]
    [InlineData("close")]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    [InlineData("TERM", "HUP")]
    [InlineData(DisplayEnds)]
    [InlineData("TERM", DisplayEnds)]
    public async Task ClosingSavesTheStateOfThatMomentAndThenUploadsIt(string first, string? thenAgain = null)
    {
        long uploaded;
        using var own = first == DisplayEnds || thenAgain == DisplayEnds ? VirtualDisplay.Own() : null;
        using (var game = new RunningGame(own ?? display, data))
        {
            // The first connection sends the state as the game starts, and play goes on from there.
            uploaded = (await game.Await("first upload", Cloud))!.playTime;
            await Task.Delay(TimeSpan.FromSeconds(3));
            if (first == "close")
            {
                await game.CloseWindow();
            }
            else if (first == DisplayEnds)
            {
                // Another program reads the cloud file just then, as a backup may: the program must not end before the upload has
                // waited for it.
                using (HoldCloudFile())
                {
                    own!.End();
                    await Task.Delay(ReaderHold);
                }
            }
            else
            {
                game.Signal(first);
            }

            using var stop = new CancellationTokenSource();
            var again = thenAgain is null ? Task.CompletedTask : Task.Run(async () =>
            {
                if (thenAgain == DisplayEnds)
                {
                    await Task.Delay(HangupGap);
                    own!.End();
                    return;
                }

                while (!stop.IsCancellationRequested && game.Signal(thenAgain))
                {
                    await Task.Delay(HangupGap);
                }
            });
            var exit = await game.Exit();
            await stop.CancelAsync();
            await again;
            if (thenAgain == DisplayEnds && exit != 0)
            {
                // The display went before the game had left its loop: that end is told as the display's.
                Assert.Contains("went away", game.Errors);
            }
            else
            {
                Assert.Equal(first == DisplayEnds ? 1 : 0, exit);
            }

            Assert.DoesNotContain("XIO", game.Errors);
        }

        var (local, cloudCopy) = (LocalSave(), Cloud()!);
        Assert.True(local.playTime > uploaded, $"{local.playTime} seconds were played, but {uploaded} had been when the state was first sent");
        Assert.Equal(CloudNode.Encode(local, CloudTable.Keys), CloudNode.Encode(cloudCopy, CloudTable.Keys));
    }

    /// <summary>
    /// A cleaning tool, a sync client or a player tidying takes the whole data folder while the game runs: the end's save makes it
    /// again with the play since and the files the game ran with, and a file in its place is named and left as it is.
    /// </summary>
    [WindowTheory]
    [InlineData("deleted", "close")]
    [InlineData("moved away", "TERM")]
    [InlineData("replaced by a file", "TERM")]
    public async Task ADataFolderGoneWhileTheGameRunsIsMadeAgainWithTheWholeGame(string change, string end)
    {
        var movedTo = data + "-moved";
        var (deviceId, settings) = (Path.Combine(data, DeviceId.FileName), Path.Combine(data, SettingsFile.FileName));
        try
        {
            long uploaded;
            string ranWith;
            using (var game = new RunningGame(display, data))
            {
                uploaded = (await game.Await("first upload", Cloud))!.playTime;
                ranWith = File.ReadAllText(deviceId) + File.ReadAllText(settings);
                if (change == "moved away")
                {
                    Directory.Move(data, movedTo);
                }
                else
                {
                    Directory.Delete(data, recursive: true);
                }

                if (change == "replaced by a file")
                {
                    File.WriteAllText(data, "a file");
                }

                await Task.Delay(TimeSpan.FromSeconds(3));
                if (end == "close")
                {
                    await game.CloseWindow();
                }
                else
                {
                    game.Signal(end);
                }

                Assert.Equal(0, await game.Exit());
                if (change == "replaced by a file")
                {
                    Assert.Contains($"a file stands where the game's folder {data} was", game.Errors);
                    Assert.Equal("a file", File.ReadAllText(data));
                    return;
                }
            }

            Assert.Equal(ranWith, File.ReadAllText(deviceId) + File.ReadAllText(settings));
            var (local, cloudCopy) = (LocalSave(), Cloud()!);
            Assert.True(local.playTime > uploaded, $"{local.playTime} seconds were played, but {uploaded} had been when the state was first sent");
            Assert.Equal(CloudNode.Encode(local, CloudTable.Keys), CloudNode.Encode(cloudCopy, CloudTable.Keys));
        }
        finally
        {
            if (File.Exists(data))
            {
                File.Delete(data);
            }

            Directory.CreateDirectory(data);
            if (Directory.Exists(movedTo))
            {
                Directory.Delete(movedTo, recursive: true);
            }
        }
    }

    /// <summary>A reader of the cloud file in the middle of its read, which keeps a writer waiting until it is let go.</summary>
    private SqliteConnection HoldCloudFile()
    {
        var reader = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = CloudFile, Pooling = false }.ConnectionString);
        reader.Open();
        using var read = reader.CreateCommand();
        read.Transaction = reader.BeginTransaction(deferred: true);
        read.CommandText = "SELECT count(*) FROM leaves";
        read.ExecuteScalar();
        return reader;
    }

    /// <summary>Whether the process has the file open; a handle closed while it is looked at is not that file.</summary>
    private static bool Opens(int process, string file) =>
        Directory.EnumerateFiles($"/proc/{process}/fd").Any(handle =>
        {
            try
            {
                return new FileInfo(handle).LinkTarget == file;
            }
            catch (IOException)
            {
                return false;
            }
        });

    /// <summary>What another device would load from the cloud, once there is anything.</summary>
    private DataManager? Cloud()
    {
        var path = CloudFile;
        if (!File.Exists(path))
        {
            return null;
        }

        CloudRead read = default;
        using (var database = new SqliteCloudDatabase(path, inline: true))
        {
            database.Read(Node, answer => read = answer);
        }

        var copy = new DataManager();
        return read.Json is { } json && CloudNode.TryLoad(json, copy) ? copy : null;
    }

    private DataManager LocalSave()
    {
        using var folder = DataFolder.Open(data);
        using var store = SqlitePreferenceStore.Open(folder);
        var local = new DataManager();
        new SaveGame(local, store, TimeProvider.System).Load();
        return local;
    }
}
