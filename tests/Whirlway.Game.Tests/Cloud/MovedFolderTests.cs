using Microsoft.Data.Sqlite;
using Whirlway.Desktop.Services;
using Whirlway.Game.Cloud;
using Whirlway.Game.Cloud.Database;
using Whirlway.Playtest;

namespace Whirlway.Game.Tests.Cloud;

/// <summary>
/// A data folder moved to another place between a quit whose upload never reached the cloud and the next start, on the real
/// files: what it knows of its cloud file goes with it, also of a file beside it that moved with it, and a file that is another one
/// in the new place is asked about.
/// </summary>
public sealed class MovedFolderTests : IDisposable
{
    private const string Gold = "users/player/money/gold";

    private readonly string root = Directory.CreateTempSubdirectory("whirlway-moved-").FullName;

    private string Before => Path.Combine(root, "before", "Whirlway");

    private string After => Path.Combine(root, "after", "Whirlway");

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>Where the cloud file lies, and what becomes of it as the folder moves.</summary>
    public enum CloudFile
    {
        InTheFolder,
        InTheFolderMovedOutBesideIt,
        BesideMovedWithIt,
        BesideMovedWithItALinkLeftBehind,
        BesideLeftWithACopyAtTheNewPlace,
        BesideMovedWithItAndAnotherThere,
    }

    [Theory]
    [InlineData(CloudFile.InTheFolder, true)]
    [InlineData(CloudFile.InTheFolderMovedOutBesideIt, true)]
    [InlineData(CloudFile.BesideMovedWithIt, true)]
    [InlineData(CloudFile.BesideMovedWithItALinkLeftBehind, true)]
    [InlineData(CloudFile.BesideLeftWithACopyAtTheNewPlace, false)]
    [InlineData(CloudFile.BesideMovedWithItAndAnotherThere, false)]
    public void AMovedFolderSendsItsUnsentSessionToItsOwnCloudFileAndAsksAboutAnother(CloudFile file, bool sent)
    {
        var cloudDatabase = file is CloudFile.InTheFolder or CloudFile.InTheFolderMovedOutBesideIt ? "cloud.db" : "../cloud.db";
        Directory.CreateDirectory(Before);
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

        // The folder moves alone, or with the file beside it, as to a new disk, perhaps leaving its old name as a link to the new
        // place. Where the file stays, a copy of it as it was lies beside the folder's new place: another file all the same, as is
        // one in which the copy of the account is another's.
        if (file is CloudFile.BesideMovedWithIt or CloudFile.BesideMovedWithItALinkLeftBehind or CloudFile.BesideMovedWithItAndAnotherThere)
        {
            Directory.Move(Path.GetDirectoryName(Before)!, Path.GetDirectoryName(After)!);
            if (file == CloudFile.BesideMovedWithItALinkLeftBehind)
            {
                Directory.CreateSymbolicLink(Path.GetDirectoryName(Before)!, Path.GetDirectoryName(After)!);
            }
        }
        else
        {
            Directory.CreateDirectory(Path.GetDirectoryName(After)!);
            if (file != CloudFile.InTheFolderMovedOutBesideIt)
            {
                File.Copy(cloud, Path.Combine(root, "after", "cloud.db"));
            }

            Directory.Move(Before, After);
        }

        if (file == CloudFile.InTheFolderMovedOutBesideIt)
        {
            // The player takes the file out of the folder, to beside it, and names it there.
            cloudDatabase = "../cloud.db";
            File.Move(Path.Combine(After, "cloud.db"), Path.GetFullPath(cloudDatabase, After));
            File.WriteAllText(Path.Combine(After, "settings.json"), $$"""{ "cloudDatabase": "{{cloudDatabase}}" }""");
        }

        var movedCloud = Path.GetFullPath(cloudDatabase, After);
        if (file == CloudFile.BesideMovedWithItAndAnotherThere)
        {
            using var other = new SqliteCloudDatabase(movedCloud, inline: true);
            other.Update("users/player", new Dictionary<string, string> { ["user/secondBatch"] = "theirs" }, _ => { });
        }
        Play(After, rig =>
        {
            var (told, asked) = (rig.Game.Text[CloudNotices.Unsent], rig.Game.Text["CopyFoundText"]);
            rig.Driver.WaitUntil(() => rig.Driver.Labels().Any(label => label == told || label == asked));
            Assert.Contains(sent ? told : asked, rig.Driver.Labels());
        });

        Assert.Equal(sent ? "5001000" : "5000000", Read(movedCloud));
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
