/*
 * Checks how the data folder is located, locked to one running game and refused with a notice, and
 * how the device id is kept in it. Each test works in an open scratch folder that the test class
 * makes and deletes. Refusals are caught as StartupException and compared by notice term,
 * parameters or message. Tests that need a place already taken fill it before they call
 * DataFolder.Open or DeviceId.Load.
 */
using Whirlway.Desktop.Storage;

namespace Whirlway.Desktop.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no folder is shared between cases.
    /// </summary>
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Only the last part of the path is compared. An empty environment value counts as none: null
    /// and "" fall through to a path that ends in "Whirlway".
    /// </summary>
    [Theory]
    [InlineData("option", "environment", "option")]
    [InlineData(null, "environment", "environment")]
    [InlineData(null, "", "Whirlway")]
    public void The_option_goes_before_the_environment_and_that_before_the_user_folder(string? option, string environment, string name) =>
        Assert.Equal(name, Path.GetFileName(DataFolder.Locate(option, environment)));

    /// <summary>
    /// "..cloud" starts with two dots but is an ordinary name inside the folder, so a check by
    /// prefix alone would fail here. "." is the folder itself and is named in full, like a path
    /// outside.
    /// </summary>
    [Theory]
    [InlineData("cloud.db", "cloud.db")]
    [InlineData("shared/cloud.db", "shared/cloud.db")]
    [InlineData("..cloud/cloud.db", "..cloud/cloud.db")]
    [InlineData("../cloud.db", null)]
    [InlineData("/srv/cloud.db", null)]
    [InlineData(".", null)]
    public void A_file_is_named_by_its_place_within_the_folder_and_a_file_outside_by_its_full_path(string given, string? name)
    {
        var path = folder.Data.PathOf(given);
        // The cases are written with '/'; null stands for the full path.
        Assert.Equal(name?.Replace('/', Path.DirectorySeparatorChar) ?? path, folder.Data.NameOf(path));
    }

    [Fact]
    public void A_second_game_is_refused_until_the_first_has_ended()
    {
        // The fixture already holds the folder open, so this is the second opening.
        Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolder.Open(folder.Data.Location)).Message);

        // The fixture disposes the same object again at the end, so a second Dispose has to be
        // harmless.
        folder.Data.Dispose();
        DataFolder.Open(folder.Data.Location).Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_named()
    {
        // An ordinary file stands where the folder would be, which fails whatever the user's
        // rights are.
        var blocked = folder.Data.PathOf("file");
        File.WriteAllText(blocked, "");

        Assert.Contains($"{blocked} cannot be written", Assert.Throws<StartupException>(() => DataFolder.Open(blocked)).Message);
    }

    [Fact]
    public void A_folder_longer_than_the_system_takes_is_named_as_too_long_and_not_as_unwritable()
    {
        // Twenty-five names of 200 letters add over 5,000 bytes, past the 4,096 of a Linux path,
        // while no single name is too long.
        var deep = Path.Combine([folder.Data.Location, .. Enumerable.Repeat(new string('d', 200), 25)]);

        var refusal = Assert.Throws<StartupException>(() => DataFolder.Open(deep));

        Assert.Equal(TerminalNotices.FolderPathTooLong, refusal.Notice.Term);
        Assert.StartsWith($"The data folder {deep} has too long a path for the saved game", refusal.Message);
    }

    [Fact]
    public void A_folder_name_longer_than_the_system_takes_is_named_as_too_long_and_not_as_unwritable()
    {
        // ASCII letters take one byte each, so name.Length is also the byte count in the message.
        // The long name is followed by "inside", so it has to be found within the path and not
        // just at its end.
        var name = new string('n', DatabasePathLimit.LongestName + 1);
        var refusal = Assert.Throws<StartupException>(() => DataFolder.Open(Path.Combine(folder.Data.Location, name, "inside")));

        Assert.Equal(TerminalNotices.FolderNameTooLong, refusal.Notice.Term);
        Assert.Contains($"a name can be at most {DatabasePathLimit.LongestName} bytes long (\"{name}\" is {name.Length})", refusal.Message);
    }

    [Theory]
    [InlineData(NotAFile.Pipe)]
    [InlineData(NotAFile.Folder)]
    public async Task A_lock_that_is_no_file_is_named_rather_than_waited_on_or_called_unwritable(string kind)
    {
        var other = Directory.CreateDirectory(folder.Data.PathOf("other")).FullName;
        var lockPath = Path.Combine(other, DataFolder.LockFileName);
        NotAFile.Put(kind, lockPath);

        var refusal = await NotAFile.RefusalOf(() => DataFolder.Open(other).Dispose());

        Assert.Equal((TerminalNotices.FileNotOrdinary, lockPath), (refusal.Notice.Term, refusal.Notice.Parameters[0]));
    }

    [Fact]
    public void A_lock_that_cannot_be_opened_is_named_rather_than_the_folder_called_unwritable()
    {
        var other = Directory.CreateDirectory(folder.Data.PathOf("other")).FullName;
        var lockPath = Path.Combine(other, DataFolder.LockFileName);
        // A link to itself exists but cannot be followed, so opening it fails whatever the user's
        // rights are.
        File.CreateSymbolicLink(lockPath, lockPath);

        var refusal = Assert.Throws<StartupException>(() => DataFolder.Open(other).Dispose());

        Assert.Equal((TerminalNotices.FileUnreadable, lockPath), (refusal.Notice.Term, refusal.Notice.Parameters[0]));
    }

    /// <summary>The id is uploaded with every cloud copy and names the copy of a player who is not signed in.</summary>
    [Theory]
    [InlineData(DeviceId.LongestBytes, true)]
    [InlineData(DeviceId.LongestBytes + 1, false)]
    public void A_device_id_is_kept_up_to_its_bound_and_a_longer_one_is_named_rather_than_uploaded(int bytes, bool kept)
    {
        // The line end counts towards the bound: the file is exactly that many bytes long, though
        // the id read from it is two shorter.
        var written = new string('d', bytes - 2) + "\r\n";
        File.WriteAllText(folder.Data.PathOf(DeviceId.FileName), written);

        if (kept)
        {
            Assert.Equal(written.Trim(), DeviceId.Load(folder.Data));
        }
        else
        {
            var refusal = Assert.Throws<StartupException>(() => DeviceId.Load(folder.Data));
            Assert.Equal(TerminalNotices.FileTooLong, refusal.Notice.Term);
            // The refused file keeps its content; no fresh id is written over it.
            Assert.Equal(written, File.ReadAllText(folder.Data.PathOf(DeviceId.FileName)));
        }
    }

    [Fact]
    public void Each_folder_keeps_a_device_id_of_its_own()
    {
        using var other = new ScratchFolder();

        // The first call makes the id and writes it; the second has to read the same one back.
        Assert.Equal(DeviceId.Load(folder.Data), DeviceId.Load(folder.Data));
        Assert.NotEqual(DeviceId.Load(folder.Data), DeviceId.Load(other.Data));
    }

    [Fact]
    public void A_link_left_where_a_new_file_is_drafted_is_replaced_rather_than_written_through()
    {
        using var elsewhere = new ScratchFolder();
        var target = elsewhere.Data.PathOf("kept.txt");
        File.WriteAllText(target, "kept");
        // The id is drafted under its name plus ".new". Writing through this link would overwrite
        // a file outside the folder.
        File.CreateSymbolicLink(folder.Data.PathOf(DeviceId.FileName) + ".new", target);

        var id = DeviceId.Load(folder.Data);

        Assert.Equal("kept", File.ReadAllText(target));
        Assert.Equal(id, File.ReadAllText(folder.Data.PathOf(DeviceId.FileName)).Trim());
    }
}
