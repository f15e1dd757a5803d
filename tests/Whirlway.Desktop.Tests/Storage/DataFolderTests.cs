using Whirlway.Desktop.Storage;

namespace Whirlway.Desktop.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("option", "environment", "option")]
    [InlineData(null, "environment", "environment")]
    [InlineData(null, "", "Whirlway")]
    public void The_option_goes_before_the_environment_and_that_before_the_user_folder(string? option, string environment, string name) =>
        Assert.Equal(name, Path.GetFileName(DataFolder.Locate(option, environment)));

    [Fact]
    public void A_second_game_is_refused_until_the_first_has_ended()
    {
        Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolder.Open(folder.Data.Location)).Message);

        folder.Data.Dispose();
        DataFolder.Open(folder.Data.Location).Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_named()
    {
        var blocked = folder.Data.PathOf("file");
        File.WriteAllText(blocked, "");

        Assert.Contains($"{blocked} cannot be written", Assert.Throws<StartupException>(() => DataFolder.Open(blocked)).Message);
    }

    [Fact]
    public void A_folder_longer_than_the_system_takes_is_named_as_too_long_and_not_as_unwritable()
    {
        var deep = Path.Combine([folder.Data.Location, .. Enumerable.Repeat(new string('d', 200), 25)]);

        var refusal = Assert.Throws<StartupException>(() => DataFolder.Open(deep));

        Assert.Equal(TerminalNotices.FolderPathTooLong, refusal.Notice.Term);
        Assert.StartsWith($"The data folder {deep} has too long a path for the saved game", refusal.Message);
    }

    [Fact]
    public void A_folder_name_longer_than_the_system_takes_is_named_as_too_long_and_not_as_unwritable()
    {
        var name = new string('n', DatabasePathLimit.LongestName + 1);
        var refusal = Assert.Throws<StartupException>(() => DataFolder.Open(Path.Combine(folder.Data.Location, name, "inside")));

        Assert.Equal(TerminalNotices.FolderNameTooLong, refusal.Notice.Term);
        Assert.Contains($"a name can be at most {DatabasePathLimit.LongestName} bytes long (\"{name}\" is {name.Length})", refusal.Message);
    }

    [Fact]
    public void Each_folder_keeps_a_device_id_of_its_own()
    {
        using var other = new ScratchFolder();

        Assert.Equal(DeviceId.Load(folder.Data), DeviceId.Load(folder.Data));
        Assert.NotEqual(DeviceId.Load(folder.Data), DeviceId.Load(other.Data));
    }
}
