using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Whirlway.Desktop.Services;
using Whirlway.Desktop.Storage;
using Whirlway.Game.Cloud.Database;
using Whirlway.Game.Cloud.Layout;
using Whirlway.Game.State;
using Xunit.Abstractions;

namespace Whirlway.Desktop.Tests.Soak;

/// <summary>
/// Kills the real game on real files at random moments of saving and uploading, again and again on one data folder. Each round
/// sets four values, two in each batch of an upload, to the round's number, then saves and uploads: a node whose four differ
/// holds two moments. Now and then the saved game is damaged after a kill, to see that the next start keeps it as it was. Two
/// copies of one data folder, which share their device id, are also played at once on one cloud file, their rounds apart.
/// </summary>
public sealed class KillTests(ITestOutputHelper output) : IDisposable
{
    private const string Node = "users/player";
    private const string CloudFile = "cloud.db";
    private const int DamageEvery = 4;
    private const int RoundsPerRun = 100_000;
    private const int ScribbledBytes = 200;
    private const int ReadMilliseconds = 10;

    private static readonly string[] Ties = ["gold", "ruby", "killCount", "mergeCountQuest"];
    private static readonly string[] LogSuffixes = ["", "-wal", "-shm"];

    private readonly string data = Directory.CreateTempSubdirectory("whirlway-kills-").FullName;
    private readonly Random dice = new(20);
    private readonly ConcurrentQueue<string> errors = new();

    private static string Playtest
    {
        get
        {
            var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            return Path.Combine(output.Parent!.Parent!.FullName, "Whirlway.Playtest", output.Name, "Whirlway.Playtest.dll");
        }
    }

    private string SavePath => SaveOf(data);

    public void Dispose() => Directory.Delete(data, recursive: true);

    [KillFact]
    public async Task EveryNodeIsOneWholeSaveAndEveryKeptFileIsWhatWasThere()
    {
        var kills = int.Parse(Environment.GetEnvironmentVariable(KillFactAttribute.Variable)!, CultureInfo.InvariantCulture);
        var (sameAsSave, earlierSave, noNode, damages, kept) = (0, 0, 0, 0, 0);
        Dictionary<string, byte[]>? damaged = null;
        for (var kill = 1; kill <= kills; kill++)
        {
            // After damage, the game is given the time to open its save.
            await PlayAndKill(data, firstRound: kill * (long)RoundsPerRun, leastMilliseconds: damaged is null ? 400 : 1_500);
            var aside = $"{SavePath}.unreadable-{kept + 1}";
            var setAside = damaged is not null && File.Exists(aside);
            if (setAside)
            {
                Assert.All(damaged!, file => Assert.Equal(file.Value, File.ReadAllBytes(aside + file.Key)));
                kept++;
            }

            switch (Check(Path.Combine(data, CloudFile), [data], freshSave: setAside))
            {
                case null: noNode++; break;
                case true: sameAsSave++; break;
                case false: earlierSave++; break;
            }

            damaged = kill % DamageEvery == 0 && File.Exists(SavePath) ? Damage() : null;
            damages += damaged is null ? 0 : 1;
        }

        output.WriteLine($"kills {kills}: the node another device loads is the last local save field by field, " +
            $"but for what time moves {sameAsSave}, an earlier round, the same but for its four values too {earlierSave}, none yet {noNode}, of two moments 0");
        output.WriteLine($"saves damaged beside the kill's log {damages}: set aside byte for byte {kept}, " +
            $"the damage hidden under the log, so read whole {damages - kept}");
        Assert.Empty(errors);
    }

    [KillFact]
    public async Task TwoCopiesOfOneFolderOnOneCloudFileOnlyEverShowOneWholeSaveOfOneGame()
    {
        var kills = int.Parse(Environment.GetEnvironmentVariable(KillFactAttribute.Variable)!, CultureInfo.InvariantCulture);
        var cloud = Path.Combine(data, CloudFile);
        await PlayAndKill(data, firstRound: 0, leastMilliseconds: 2_500);
        var copy = Path.Combine(data, "copy");
        Directory.CreateDirectory(copy);
        foreach (var file in Directory.GetFiles(data))
        {
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        }

        var settings = Path.Combine(copy, SettingsFile.FileName);
        var json = JsonNode.Parse(File.ReadAllText(settings))!;
        json["cloudDatabase"] = cloud;
        File.WriteAllText(settings, json.ToJsonString());
        Assert.Equal(File.ReadAllText(Path.Combine(data, "device-id")), File.ReadAllText(Path.Combine(copy, "device-id")));

        string[] folders = [data, copy];
        var reads = new NodeReads();
        var noNode = 0;
        for (var kill = 1; kill <= kills; kill++)
        {
            using var watching = new CancellationTokenSource();
            var watch = Task.Run(() => reads.Watch(cloud, watching.Token));

            // Each copy plays rounds of its own, told apart by the hundred thousand they begin with.
            await Task.WhenAll(folders.Select((folder, index) =>
                PlayAndKill(folder, firstRound: ((2L * kill) + index) * RoundsPerRun, leastMilliseconds: 400)));
            await watching.CancelAsync();
            await watch;
            noNode += Check(cloud, folders, freshSave: false) is null ? 1 : 0;
        }

        output.WriteLine($"kills {kills} of each of two copies of one folder on one cloud file: after the kills the node is one whole " +
            $"save of one copy, its last local save or an earlier one, {kills - noNode}, none yet {noNode}");
        output.WriteLine(reads.ToString());
        Assert.Equal((0, 0), (reads.TwoMoments, reads.Refused));
        Assert.Empty(errors);
    }

    private static string SaveOf(string folder) => Path.Combine(folder, SqlitePreferenceStore.FileName);

    private static CloudRead ReadNode(string cloud)
    {
        CloudRead read = default;
        using (var database = new SqliteCloudDatabase(cloud, inline: true))
        {
            database.Read(Node, answer => read = answer);
        }

        return read;
    }

    private async Task PlayAndKill(string folder, long firstRound, int leastMilliseconds)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { Playtest, "--data", folder })
        {
            start.ArgumentList.Add(argument);
        }

        using var game = Process.Start(start)!;
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, line) =>
        {
            if (!string.IsNullOrEmpty(line.Data))
            {
                errors.Enqueue(line.Data);
            }
        };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        var script = Task.Run(() => Feed(game.StandardInput, firstRound));
        await Task.Delay(dice.Next(leastMilliseconds, 2_500));
        game.Kill();
        await game.WaitForExitAsync();
        await script;
    }

    private static void Feed(StreamWriter input, long firstRound)
    {
        try
        {
            input.WriteLine("open GameScene");
            // The main scene's one-time changes to the state come first: they belong to no round.
            input.WriteLine("wait 1");
            input.WriteLine("call FbMng.NewGame");
            for (var round = firstRound; round < firstRound + RoundsPerRun; round++)
            {
                foreach (var key in Ties)
                {
                    input.WriteLine($"set {key} {round}");
                }

                input.WriteLine("call GameSession.Save");
                input.WriteLine("call FbMng.AllDataServerSave");
                // Some rounds wait out the half second between the batches, some are cut short by the next upload.
                input.WriteLine($"wait {0.2 * (1 << (int)(round % 3))}");
            }
        }
        catch (IOException)
        {
            // The game was killed while reading.
        }
    }

    /// <summary>
    /// What another device loads from the cloud: null for no node, else whether it is the last local save's round. The round tells
    /// which of the folders saved it.
    /// </summary>
    private bool? Check(string cloudFile, string[] folders, bool freshSave)
    {
        var cloud = new DataManager();
        var read = ReadNode(cloudFile);
        Assert.Equal(CloudOutcome.Done, read.Outcome);
        if (read.Json is null)
        {
            return null;
        }

        Assert.True(CloudNode.TryLoad(read.Json, cloud));
        var round = Assert.Single(Ties.Select(key => SavedFields.Find(key)!.GetText(cloud)).Distinct());

        var local = LocalSave(folders[(int)(long.Parse(round, CultureInfo.InvariantCulture) / RoundsPerRun % folders.Length)]);
        var saved = SavedFields.Find(Ties[0])!.GetText(local);
        // A save set aside at the start leaves a new game behind, which may not have reached the cloud yet.
        Assert.True(freshSave || long.Parse(round, CultureInfo.InvariantCulture) <= long.Parse(saved, CultureInfo.InvariantCulture));
        var (inCloud, inSave) = (CloudNode.Encode(cloud, CloudTable.Keys), CloudNode.Encode(local, CloudTable.Keys));

        // The node differs from the last save in what time has moved since, and in nothing else: the timers of each second, and
        // the cooldowns, which the boosts count down too. A save of the same round may have come later, from the clock; an
        // earlier round differs in its four values too.
        var ticked = new DataManager();
        Assert.True(CloudNode.TryLoad(read.Json, ticked));
        StateTimers.SecondUpdate(ticked);
        var timeMoves = CloudNode.Encode(ticked, CloudTable.Keys)
            .Where(value => inCloud[value.Key] != value.Value)
            .Select(value => value.Key)
            .Concat(CloudTable.Keys.Where(key => key.Group == CloudTable.Cooldowns).Select(key => key.Path));
        var tiePaths = CloudTable.Keys.Where(key => Ties.Contains(key.Name)).Select(key => key.Path);
        var differences = inCloud.Keys.Where(path => inCloud[path] != inSave[path]).Except(timeMoves);
        Assert.Empty(round == saved ? differences : differences.Except(tiePaths));
        return round == saved;
    }

    // A copy, so that the check leaves the game's own files as the kill left them.
    private static DataManager LocalSave(string folder)
    {
        var save = SaveOf(folder);
        var copy = Directory.CreateTempSubdirectory("whirlway-check-").FullName;
        try
        {
            foreach (var suffix in LogSuffixes.Where(suffix => File.Exists(save + suffix)))
            {
                File.Copy(save + suffix, Path.Combine(copy, SqlitePreferenceStore.FileName + suffix));
            }

            using var opened = DataFolder.Open(copy);
            using var store = SqlitePreferenceStore.Open(opened);
            Assert.Null(store.Notice);
            var local = new DataManager();
            new SaveGame(local, store, TimeProvider.System).Load();
            return local;
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    /// <summary>
    /// Scribbles over the saved game's header or over one of its pages, beside whatever log the kill left, and returns the files as
    /// they are then.
    /// </summary>
    private Dictionary<string, byte[]> Damage()
    {
        const int PageSize = 4_096;
        const int HeaderSize = 100;
        var bytes = File.ReadAllBytes(SavePath);
        var start = dice.Next(2) == 0 ? 0 : (dice.Next(0, bytes.Length / PageSize) * PageSize) + HeaderSize;
        bytes.AsSpan(start, ScribbledBytes).Fill(0xAB);
        File.WriteAllBytes(SavePath, bytes);
        return LogSuffixes
            .Where(suffix => File.Exists(SavePath + suffix))
            .ToDictionary(suffix => suffix, suffix => File.ReadAllBytes(SavePath + suffix));
    }

    /// <summary>What other devices read of the node while the games play: one save of one moment each time, or none yet.</summary>
    private sealed class NodeReads
    {
        public int Whole { get; private set; }

        public int None { get; private set; }

        public int Failed { get; private set; }

        /// <summary>Reads whose four values differ: a node put together from two uploads, of one copy or of both.</summary>
        public int TwoMoments { get; private set; }

        /// <summary>Reads that the loader refused; of these, how many were of two moments.</summary>
        public int Refused { get; private set; }

        public int RefusedTwoMoments { get; private set; }

        public override string ToString() =>
            $"reads of the node during play {Whole + None + Failed + TwoMoments}: one whole save {Whole}, none yet {None}, " +
            $"failed {Failed}, of two moments {TwoMoments}; refused by the loader {Refused}, of which of two moments {RefusedTwoMoments}";

        public async Task Watch(string cloud, CancellationToken stop)
        {
            while (!stop.IsCancellationRequested)
            {
                Count(ReadNode(cloud));
                await Task.Delay(ReadMilliseconds, CancellationToken.None);
            }
        }

        private void Count(CloudRead read)
        {
            if (read.Outcome != CloudOutcome.Done)
            {
                Failed++;
                return;
            }

            if (read.Json is null)
            {
                None++;
                return;
            }

            // Read straight from the node, so that a mix is seen whatever the loader makes of it.
            var node = JsonNode.Parse(read.Json)!;
            var whole = Ties.Select(key => CloudTable.Keys.Single(cloudKey => cloudKey.Name == key).Path)
                .Select(path => path.Split('/').Aggregate(node, (parent, name) => parent[name]!).ToString())
                .Distinct()
                .Count() == 1;
            var loads = CloudNode.TryLoad(read.Json, new DataManager());
            (Whole, TwoMoments) = whole ? (Whole + 1, TwoMoments) : (Whole, TwoMoments + 1);
            (Refused, RefusedTwoMoments) = loads ? (Refused, RefusedTwoMoments) : (Refused + 1, RefusedTwoMoments + (whole ? 0 : 1));
        }
    }
}
