/*
 * Runs a whole game on a SQLite cloud file, spoils that file in one of three ways during play,
 * then puts it back. The test copies the healthy bytes first; Break and Mend both work from that
 * copy. In between, play must go on with one notice and a working local save, and afterwards the
 * cloud must receive what changed meanwhile.
 */
using Whirlway.Desktop.Services;
using Whirlway.Game.Cloud;
using Whirlway.Game.Cloud.Database;

namespace Whirlway.Game.Tests.Cloud;

/// <summary>The cloud as the file that the desktop keeps it in, taken away during play in the ways a player's computer can.</summary>
public sealed class CloudFileTests : IDisposable
{
    // File permissions do not bind an administrator; a write version from the future makes the file read-only for everyone.
    private const int WriteVersionOffset = 18;
    private const string Ruby = "users/player/money/ruby";

    private readonly string share = Directory.CreateTempSubdirectory("whirlway-share-").FullName;

    private string FilePath => Path.Combine(share, "cloud.db");

    public void Dispose()
    {
        // A test that stops between Break and Mend may have left no folder, and deleting a missing
        // one throws.
        if (Directory.Exists(share))
        {
            Directory.Delete(share, recursive: true);
        }
    }

    [Theory]
    [InlineData("folder removed")]
    [InlineData("read-only")]
    [InlineData("a folder in its place")]
    public void PlayGoesOnFromTheLocalSaveWithAWordAndTheCloudWorksOnceTheFileIsBack(string trouble)
    {
        using var database = new SqliteCloudDatabase(FilePath, inline: true);
        var game = TestGame.Start(data => data.ruby = 5, platform: usual => usual with { Database = database });
        var outOfReach = RichText.Plain(game.Game.Text[CloudNotices.OutOfReach]);
        game.Wait(1);
        // Ruby is still 5 in this copy, so the 6 read at the end can only come from an upload made
        // after mending.
        var whole = File.ReadAllBytes(FilePath);

        Break(trouble, whole);
        game.Data.ruby = 6;
        game.Away(5);
        game.Wait(FbMng.LoopSeconds);
        Assert.Equal((Scenes.Main, 1), (game.Game.Loop.Scene.Name, game.Labels().Count(label => label == outOfReach)));
        Assert.True(game.Game.Saves.Save());

        Mend(whole);
        game.Wait(FbMng.LoopSeconds);
        Assert.Equal("6", Read(database, Ruby));
    }

    private static string? Read(ICloudDatabase database, string path)
    {
        CloudRead read = default;
        // The database is opened inline, so the answer is set before the next line reads it.
        database.Read(path, answer => read = answer);
        return read.Json?.Trim('"');
    }

    private void Break(string trouble, byte[] whole)
    {
        switch (trouble)
        {
            case "folder removed":
                Directory.Delete(share, recursive: true);
                break;
            case "read-only":
                // Swaps the one byte at offset 18 and keeps the rest, so the contents stay
                // readable.
                File.WriteAllBytes(FilePath, [.. whole[..WriteVersionOffset], 9, .. whole[(WriteVersionOffset + 1)..]]);
                break;
            default:
                File.Delete(FilePath);
                Directory.CreateDirectory(FilePath);
                break;
        }
    }

    private void Mend(byte[] whole)
    {
        // A folder standing at the file's path has to go first, or the write below fails.
        if (Directory.Exists(FilePath))
        {
            Directory.Delete(FilePath);
        }

        Directory.CreateDirectory(share);
        File.WriteAllBytes(FilePath, whole);
    }
}
