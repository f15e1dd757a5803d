using System.Globalization;
using System.Security.Cryptography;
using Whirlway.Desktop.Tests.Storage;
using Whirlway.Engine.Tests;

namespace Whirlway.Desktop.Tests;

public sealed class ProgramFilesTests : IDisposable
{
    private static readonly byte[] Library = [.. Enumerable.Range(0, 4096).Select(index => (byte)(index * 7))];

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public static TheoryData<string> Ways => [.. Damaged.Available, "missing"];

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [MemberData(nameof(Ways))]
    public async Task AListedFileThatDiffersFromTheListIsNamedAndNoOther(string way)
    {
        Write("good.dll", Library);
        Write("runtimes/native/libhurt.so", Library);
        List("good.dll", "runtimes/native/libhurt.so");
        var hurt = PathOf("runtimes/native/libhurt.so");
        if (way == "missing")
        {
            File.Delete(hurt);
        }
        else
        {
            Damaged.Write(hurt, Library, way);
        }

        var (damaged, listFault) = await WithinPatience(() => ProgramFiles.Check(folder.FullName));

        Assert.Equal([hurt], damaged.Select(file => file.File));
        Assert.Null(listFault);
        Assert.Contains(hurt, ProgramFiles.Words(damaged), StringComparison.Ordinal);
    }

    /// <summary>A build from source has no list; a list cut short is named, and the files it still lists are checked.</summary>
    [Fact]
    public void WithoutAListNothingIsCheckedAndADamagedListChecksWhatItStillLists()
    {
        Write("a.dll", Library);
        Write("b.dll", Library);
        var (none, noFault) = ProgramFiles.Check(folder.FullName);
        Assert.Empty(none);
        Assert.Null(noFault);

        List("a.dll", "b.dll");
        var list = PathOf(ProgramFiles.ListName);
        File.WriteAllText(list, File.ReadAllText(list)[..^40]);
        Write("a.dll", Library[1..]);

        var (damaged, listFault) = ProgramFiles.Check(folder.FullName);

        Assert.Equal([PathOf("a.dll")], damaged.Select(file => file.File));
        Assert.Contains(list, listFault, StringComparison.Ordinal);
    }

    /// <summary>A file is hashed once, and again only once its time has changed, as it does when anything writes it.</summary>
    [Fact]
    public void AFileRememberedAsCheckedIsHashedAgainOnceItsTimeChanges()
    {
        var cache = folder.CreateSubdirectory("cache").FullName;
        Write("a.dll", Library);
        List("a.dll");
        var written = File.GetLastWriteTimeUtc(PathOf("a.dll"));
        Assert.Empty(ProgramFiles.Check(folder.FullName, cache).Damaged);

        File.WriteAllBytes(PathOf("a.dll"), new byte[Library.Length]);
        File.SetLastWriteTimeUtc(PathOf("a.dll"), written);
        Assert.Empty(ProgramFiles.Check(folder.FullName, cache).Damaged);

        File.SetLastWriteTimeUtc(PathOf("a.dll"), written.AddSeconds(1));
        Assert.Equal([PathOf("a.dll")], ProgramFiles.Check(folder.FullName, cache).Damaged.Select(file => file.File));
        Assert.Equal([PathOf("a.dll")], ProgramFiles.Check(folder.FullName, cache).Damaged.Select(file => file.File));
    }

    /// <summary>
    /// A file damaged in place keeps its size and time, and the record vouches for it: it is named at the start after one that a
    /// fault ended, and at once by a fault of the game's code. Another game that ends while one runs from the same folder leaves
    /// the running one's mark, and a start after clean ends checks quickly.
    /// </summary>
    [Fact]
    public void AFileDamagedInPlaceIsNamedAfterAStartThatAFaultEnded()
    {
        var cache = folder.CreateSubdirectory("cache").FullName;
        Write("a.dll", Library);
        Write("b.dll", Library);
        List("a.dll", "b.dll");
        Assert.Empty(Start(trusted: true));
        DamageInPlace("a.dll");

        var crashing = RunningMark.Hold(cache, folder.FullName);
        Assert.True(crashing.RecordTrusted);
        Assert.Empty(ProgramFiles.Check(folder.FullName, cache).Damaged);
        Assert.Empty(Start(trusted: true));
        crashing.Dispose();
        Assert.Equal([PathOf("a.dll")], Start(trusted: false));
        Assert.Equal([PathOf("a.dll")], Start(trusted: true));

        DamageInPlace("b.dll");
        Assert.Equal([PathOf("a.dll")], Start(trusted: true));
        Assert.Equal([PathOf("a.dll"), PathOf("b.dll")], ProgramFiles.Behind(new TypeLoadException(), folder.FullName, cache).Select(file => file.File));

        List<string> Start(bool trusted)
        {
            var mark = RunningMark.Hold(cache, folder.FullName);
            Assert.Equal(trusted, mark.RecordTrusted);
            var damaged = ProgramFiles.Check(folder.FullName, cache, everyFile: !mark.RecordTrusted).Damaged.Select(file => file.File).ToList();
            mark.Clear();
            return damaged;
        }
    }

    /// <summary>
    /// Anything other than a mark that a running game holds in the place of a mark is one that a fault left: the start that finds
    /// it trusts no record, waits on nothing, and takes it away.
    /// </summary>
    [Theory]
    [InlineData(NotAFile.Pipe)]
    [InlineData(NotAFile.Folder)]
    [InlineData(NotAFile.Device)]
    [InlineData("link to nothing")]
    public async Task AnythingElseWhereAMarkStandsIsOneAFaultLeft(string kind)
    {
        var cache = folder.CreateSubdirectory("cache").FullName;
        List();
        var mark = Path.Combine(cache, $"running-{ProgramFiles.FolderKey(folder.FullName)}-left");
        if (kind == "link to nothing")
        {
            File.CreateSymbolicLink(mark, Path.Combine(cache, "gone"));
        }
        else
        {
            NotAFile.Put(kind, mark);
        }

        var holding = Task.Run(() => RunningMark.Hold(cache, folder.FullName));
        Assert.Same(holding, await Task.WhenAny(holding, Task.Delay(TimeSpan.FromSeconds(10))));
        var held = await holding;
        Assert.False(held.RecordTrusted);
        held.Clear();
        var next = RunningMark.Hold(cache, folder.FullName);
        Assert.True(next.RecordTrusted);
        next.Clear();
        Assert.Empty(Directory.GetFileSystemEntries(cache));
    }

    /// <summary>
    /// A list the release did not write is named, and the check neither waits on it nor names a file by part of its name nor
    /// looks at a file outside the folder.
    /// </summary>
    [Theory]
    [InlineData(Damaged.Emptied)]
    [InlineData(Damaged.Pipe)]
    [InlineData(Damaged.Folder)]
    [InlineData("cut within a name")]
    [InlineData("../../etc/passwd")]
    [InlineData("/etc/passwd")]
    public async Task AListTheReleaseDidNotWriteIsNamedAndNamesNoFile(string way)
    {
        Write("a.dll", Library);
        Write("b.dll", Library);
        List("a.dll", "b.dll");
        var list = PathOf(ProgramFiles.ListName);
        switch (way)
        {
            case Damaged.Emptied or Damaged.Pipe or Damaged.Folder:
                Damaged.Write(list, File.ReadAllBytes(list), way);
                break;
            case "cut within a name":
                File.WriteAllText(list, File.ReadAllText(list)[..^"ll\n".Length]);
                break;
            default:
                File.AppendAllText(list, $"1 {new string('0', 2 * SHA256.HashSizeInBytes)} {way}\n");
                break;
        }

        var (damaged, listFault) = await WithinPatience(() => ProgramFiles.Check(folder.FullName));

        Assert.Empty(damaged);
        Assert.Contains(list, listFault, StringComparison.Ordinal);
    }

    /// <summary>A record of checked files that cannot be used makes the start neither wait nor fail, nor miss a changed file.</summary>
    [Theory]
    [InlineData(Damaged.Pipe)]
    [InlineData(Damaged.Folder)]
    [InlineData(Damaged.RandomBytes)]
    [InlineData(Damaged.Emptied)]
    public async Task ARecordThatCannotBeUsedLeavesEveryFileChecked(string way)
    {
        var cache = folder.CreateSubdirectory("cache").FullName;
        Write("a.dll", Library);
        List("a.dll");
        var written = File.GetLastWriteTimeUtc(PathOf("a.dll"));
        Assert.Empty(ProgramFiles.Check(folder.FullName, cache).Damaged);
        var record = Assert.Single(Directory.GetFiles(cache));
        Damaged.Write(record, File.ReadAllBytes(record), way);

        File.WriteAllBytes(PathOf("a.dll"), new byte[Library.Length]);
        File.SetLastWriteTimeUtc(PathOf("a.dll"), written.AddSeconds(1));
        var (damaged, _) = await WithinPatience(() => ProgramFiles.Check(folder.FullName, cache));

        Assert.Equal([PathOf("a.dll")], damaged.Select(file => file.File));
    }

    /// <summary>
    /// A library that fails to load where the list could not say so, as it is gone or cut short, is named as the check names one;
    /// a fault about any other file names none.
    /// </summary>
    [Theory]
    [InlineData("Whirlway.Game, Version=1.1.0.0, Culture=neutral, PublicKeyToken=null", false, "Whirlway.Game.dll", "cannot be loaded: it is damaged.")]
    [InlineData("Whirlway.Engine, Version=1.1.0.0, Culture=neutral, PublicKeyToken=null", true, "Whirlway.Engine.dll", "is missing.")]
    [InlineData("IN/SkiaSharp.dll", true, "SkiaSharp.dll", "cannot be loaded: it is damaged.")]
    [InlineData("/elsewhere/SkiaSharp.dll", false, null, null)]
    [InlineData("preferences.db", false, null, null)]
    public void ALibraryThatCannotBeLoadedIsNamedAsDamaged(string name, bool wrapped, string? file, string? why)
    {
        Write("Whirlway.Game.dll", Library[..10]);
        Write("SkiaSharp.dll", Library[..10]);
        name = name.Replace("IN/", folder.FullName + "/", StringComparison.Ordinal);
        Exception fault = name.EndsWith(".dll", StringComparison.Ordinal) ? new BadImageFormatException("Bad IL format.", name)
            : new FileNotFoundException("Could not load it.", name);
        if (wrapped)
        {
            fault = new TypeInitializationException("Whirlway.Desktop.Rendering.Typesetter", fault);
        }

        var unloaded = ProgramFiles.Unloaded(fault, folder.FullName);

        Assert.Equal(file is null ? null : (PathOf(file), why!), unloaded);
    }

    /// <summary>The check, which must end at once rather than wait on a pipe: a test gives up on it rather than wait with it.</summary>
    private static async Task<T> WithinPatience<T>(Func<T> work)
    {
        var done = Task.Run(work);
        Assert.Same(done, await Task.WhenAny(done, Task.Delay(TimeSpan.FromSeconds(10))));
        return await done;
    }

    private string PathOf(string file) => Path.Combine(folder.FullName, file);

    /// <summary>Writes over some of the file's bytes, and keeps its size and time, as a bad sector does.</summary>
    private void DamageInPlace(string file)
    {
        var written = File.GetLastWriteTimeUtc(PathOf(file));
        using (var handle = File.OpenHandle(PathOf(file), FileMode.Open, FileAccess.Write))
        {
            RandomAccess.Write(handle, new byte[64], 100);
        }

        File.SetLastWriteTimeUtc(PathOf(file), written);
    }

    private void Write(string file, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(file))!);
        File.WriteAllBytes(PathOf(file), bytes);
    }

    /// <summary>The list as the release writes it: a line of words, then a line for each file.</summary>
    private void List(params string[] files) => File.WriteAllLines(PathOf(ProgramFiles.ListName), [
        "# The program's own files",
        .. files.Select(file => string.Create(
            CultureInfo.InvariantCulture, $"{new FileInfo(PathOf(file)).Length} {Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(PathOf(file))))} {file}")),
    ]);
}
