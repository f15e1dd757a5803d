/*
 * Checks how the game starts and answers an upload when its settings name a cloud database at the
 * edge of what a path or a file name may measure. Each theory builds a path exactly at the limit,
 * which must work, and one a byte past it, which must be refused in words naming the setting.
 * UploadThrough does the shared work of writing the settings, starting an Installation and
 * uploading one value.
 */
using Whirlway.Desktop.Storage;
using Whirlway.Desktop.Tests.Storage;
using Whirlway.Engine.Audio;
using Whirlway.Game.Cloud.Database;
using Whirlway.Game.State;

namespace Whirlway.Desktop.Tests;

public sealed class InstallationTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("whirlway-installation-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Theory]
    [InlineData(0, CloudOutcome.Done)]
    [InlineData(1, CloudOutcome.Refused)]
    public void A_cloud_file_too_deep_for_the_database_is_refused_by_its_setting_and_the_game_plays_on(int bytesPastLongest, CloudOutcome outcome)
    {
        // The folder is sized so that it and "cloud.db" together just fit: one byte more makes the
        // whole path LongestBytes + 1, the figure the refusal must quote.
        var folder = SqlitePreferenceStoreTests.FolderOfBytes(data, DatabasePathLimit.LongestFolderFor("cloud.db") + bytesPastLongest);
        // The folder exists in both cases, so only the length can cause a refusal.
        Directory.CreateDirectory(folder);
        var cloud = Path.Combine(folder, "cloud.db");
        var (answer, words) = UploadThrough(cloud);

        Assert.Equal(outcome, answer);
        // A refused database must leave no file behind.
        Assert.Equal(outcome == CloudOutcome.Done, File.Exists(cloud));
        if (outcome == CloudOutcome.Refused)
        {
            Assert.StartsWith($"In {Path.Combine(data, SettingsFile.FileName)}, \"cloudDatabase\" names {cloud}, whose path is too long", words);
            Assert.Contains($"at most {DatabasePathLimit.LongestBytes} bytes long (this one's is {DatabasePathLimit.LongestBytes + 1})", words);
        }
    }

    [Theory]
    [InlineData(0, CloudOutcome.Done)]
    [InlineData(1, CloudOutcome.Refused)]
    public void A_cloud_file_whose_name_the_system_refuses_is_refused_by_its_setting_and_the_game_plays_on(int bytesPastLongest, CloudOutcome outcome)
    {
        // The extension's three characters are taken off and put back, and each 'c' is one byte,
        // so the name measures LongestFileName + bytesPastLongest.
        var name = new string('c', DatabasePathLimit.LongestFileName - ".db".Length + bytesPastLongest) + ".db";
        var cloud = Path.Combine(data, name);
        var (answer, words) = UploadThrough(cloud);

        Assert.Equal(outcome, answer);
        if (outcome == CloudOutcome.Refused)
        {
            Assert.StartsWith($"In {Path.Combine(data, SettingsFile.FileName)}, \"cloudDatabase\" names {cloud}, which has a name in its path longer", words);
            Assert.Contains($"at most {DatabasePathLimit.LongestFileName} bytes long (\"{name}\" is {DatabasePathLimit.LongestFileName + 1})", words);
        }
    }

    /// <summary>Starts on a settings file that names <paramref name="cloud"/>, uploads a value, and says what came of it.</summary>
    private (CloudOutcome? Answer, string Refusal) UploadThrough(string cloud)
    {
        File.WriteAllText(Path.Combine(data, SettingsFile.FileName), $$"""{ "cloudDatabase": "{{cloud}}" }""");
        // The answer is read straight after Update, so the outcome has to arrive before that call
        // returns; otherwise it stays null and the callers' comparison fails.
        using var installation = new Installation(data, TimeProvider.System, new SilentAudio(), seed: 1, answerAtOnce: true);
        var database = installation.Platform.Database;
        CloudOutcome? answer = null;
        database.Update("users/player", new Dictionary<string, string> { ["money/gold"] = "7" }, outcome => answer = outcome);
        return (answer, TerminalNotices.Words(database.Refusal, Localizer.English));
    }
}
