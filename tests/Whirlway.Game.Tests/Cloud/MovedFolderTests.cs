using Microsoft.Data.Sqlite;
using Whirlway.Desktop.Services;
using Whirlway.Game.Cloud;
using Whirlway.Game.Cloud.Database;
using Whirlway.Playtest;

namespace Whirlway.Game.Tests.Cloud;

/// <summary>
/// A data folder moved to another place between a quit whose upload never reached the cloud and the next start, on the real
/// files: what it knows of its cloud file goes with it, and a file that is another one in the new place is asked about.
/// </summary>
public sealed class MovedFolderTests : IDisposable
{
    private const string Gold = "users/player/money/gold";

    private readonly string root = Directory.CreateTempSubdirectory("whirlway-moved-").FullName;

    private string Before => Path.Combine(root, "before", "Whirlway");

    private string After => Path.Combine(root, "after", "Whirlway");

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData("cloud.db", true)]
    [InlineData("../cloud.db", false)]
    public void AMovedFolderSendsItsUnsentSessionToItsOwnCloudFileAndAsksAboutAnother(string cloudDatabase, bool movesWithTheFolder)
    {
        Directory.CreateDirectory(Before);
        Directory.CreateDirectory(Path.GetDirectoryName(After)!);
        File.WriteAllText(Path.Combine(Before, "settings.json"), $$"""{ "cloudDatabase": "{{cloudDatabase}}" }""");
        var cloud = Path.GetFullPath(cloudDatabase, Before);
        Play(Before, rig =>
        {
            rig.Driver.Press("GoGameScene");
            rig.Game.Data.gold = 5_000_000;
        });

        // The next session ends while another program holds the file, and the player quits all the same.
        using (Locked(cloud))
        {
            Play(Before, rig =>
            {
                rig.Driver.Open(Scenes.Main);
                rig.Game.Data.gold = 5_001_000;
            });
        }

        // Beside the folder's new place lies a copy of the cloud file as it was: another file all the same.
        File.Copy(cloud, Path.Combine(root, "after", "cloud.db"));
        Directory.Move(Before, After);
        var movedCloud = Path.GetFullPath(cloudDatabase, After);
        Play(After, rig =>
        {
            var (sent, asked) = (rig.Game.Text[CloudNotices.Unsent], rig.Game.Text["CopyFoundText"]);
            rig.Driver.WaitUntil(() => rig.Driver.Labels().Any(label => label == sent || label == asked));
            Assert.Contains(movesWithTheFolder ? sent : asked, rig.Driver.Labels());
        });

        Assert.Equal(movesWithTheFolder ? "5001000" : "5000000", Read(movedCloud));
    }

    // Started and played on the real files, then closed as the program closes.
    private static void Play(string folder, Action<Rig> play)
    {
        using var rig = new Rig(folder, seed: 1, Rig.UsualSize, withWindow: false);
        rig.Driver.Wait(20);
        play(rig);
        rig.Driver.Wait(5);
        rig.Game.QuitAnyway();
    }

    private static SqliteConnection Locked(string file) => HeldFile.Hold(file);

    private static string? Read(string file)
    {
        using var reader = new SqliteCloudDatabase(file, inline: true);
        CloudRead read = default;
        reader.Read(Gold, answer => read = answer);
        return read.Json?.Trim('"');
    }
}
