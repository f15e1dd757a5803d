using System.Collections.Immutable;
using System.Globalization;
using System.Text.Json;
using Whirlway.Desktop.Services;
using Whirlway.Game.Cloud;
using Whirlway.Game.Cloud.Database;
using Whirlway.Game.Cloud.Layout;
using Whirlway.Game.State;
using Whirlway.Game.Tests.State;

namespace Whirlway.Game.Tests.Cloud;

/// <summary>One thing that happens in a history of installations that share a cloud file, done by one of them.</summary>
public enum CopyStep
{
    /// <summary>A session of play, saved on the device, as every step of play below begins.</summary>
    Play,

    /// <summary>A whole upload, as the five-minute one, saved first.</summary>
    Upload,

    /// <summary>The player quits, and the quit's upload is answered.</summary>
    Quit,

    /// <summary>The game is killed where it stands.</summary>
    Kill,

    /// <summary>Killed after an upload's first batch, before it was published.</summary>
    KillMidUpload,

    /// <summary>Killed after an upload was stored, before its answer came.</summary>
    KillUnanswered,

    /// <summary>The game is started again; a fresh installation loads the copy it finds.</summary>
    Start,

    /// <summary>The player answers the question before it with Load.</summary>
    Load,

    /// <summary>The player answers the question before it with Replace.</summary>
    Replace,

    /// <summary>The player puts the question aside.</summary>
    PutAside,

    /// <summary>The player makes a backup of the cloud file.</summary>
    Backup,

    /// <summary>The player puts the backup back over the cloud file.</summary>
    Restore,

    /// <summary>The player's node is emptied in the cloud file.</summary>
    Empty,

    /// <summary>A session of play, then a run of uploads one after another, as hours of play send, each saved first.</summary>
    Uploads,

    /// <summary>The player quits from the title, with nothing played since the start, and the quit's upload is answered.</summary>
    QuitUnplayed,

    /// <summary>The game is started and quit at once, before it has looked at the cloud.</summary>
    QuitAtStart,

    /// <summary>The next installation's data folder is replaced by a copy of this one's, device id and all, while neither runs.</summary>
    CopyFolder,

    /// <summary>The cloud file is moved, and every installation set to it, while none runs.</summary>
    MoveCloud,
}

/// <summary>
/// Two or three installations of the game on one real cloud file, each with the game's own cloud code over a store that keeps only
/// what was flushed when the game is killed. Every session of play is a new gold figure, and the model knows which sessions each
/// figure holds, and which installation wrote each copy; after each step it asserts that no session that existed is gone but by the
/// player's answer to a question that named the copy that held it, that no question or notice says what is false, and that a start
/// over an emptied node fills it again. The player's own acts on the files (a backup put back, a folder copied) lose what they lose.
/// </summary>
internal sealed class CopyHistory : IDisposable
{
    private const string Node = "users/ann";

    // How many of its own copies back a folder surely knows, a little short of what its record keeps.
    private const int KnownBack = 1_000;

    private readonly string folder = Directory.CreateTempSubdirectory("whirlway-history-").FullName;
    private readonly List<Computer> computers;
    private readonly Dictionary<long, ImmutableHashSet<int>> sessions = new() { [0] = [] };

    // The installation (the data folder) that wrote each copy, by its mark.
    private readonly Dictionary<string, object> writers = [];
    private SqliteCloudDatabase reader;
    private string file;
    private string? backup;
    private int played;
    private int moves;

    public CopyHistory(int installations)
    {
        file = Path.Combine(folder, "cloud.db");
        reader = new SqliteCloudDatabase(file, inline: true);
        computers = [.. Enumerable.Range(0, installations).Select(index => new Computer(((char)('A' + index)).ToString(), () => file))];
        Take(CopyStep.Start, computers[0], 1, "the first start");
    }

    private readonly List<string> done = [];

    /// <summary>The gold of the copy in the cloud, which names the sessions it holds; null for none.</summary>
    public long? CloudGold => CloudText("money/gold") is { } text ? long.Parse(text, CultureInfo.InvariantCulture) : null;

    /// <summary>The mark of the copy in the cloud; null for none.</summary>
    private string? CloudMark => CloudText(UploadMark.Second);

    /// <summary>Runs the steps, each by the installation it names (modulo their number), and checks after each.</summary>
    public static void Run(int installations, IEnumerable<(CopyStep Step, int Who)> steps) =>
        Run(installations, steps.Select(step => (step.Step, step.Who, 1)));

    /// <summary>As above, with the number of uploads of each run of them.</summary>
    public static void Run(int installations, IEnumerable<(CopyStep Step, int Who, int Times)> steps)
    {
        using var history = new CopyHistory(installations);
        foreach (var (step, who, times) in steps)
        {
            history.Take(step, who, times);
        }
    }

    /// <summary>Takes one step, if it can be taken now, and checks what follows; false if it could not.</summary>
    public bool Take(CopyStep step, int who, int times = 1)
    {
        var computer = computers[who % computers.Count];
        done.Add(step == CopyStep.Uploads ? $"{times} {step} {computer.Name}" : $"{step} {computer.Name}");
        var taken = Take(step, computer, times, string.Join(", ", done));
        if (!taken)
        {
            done.RemoveAt(done.Count - 1);
        }

        return taken;
    }

    /// <summary>The words of the question before the installation, if any.</summary>
    public string? Question(int who) => computers[who].Cloud is { Question: not null } cloud ? cloud.QuestionTerm : null;

    /// <summary>The gold of the game on the installation, which names the sessions it holds.</summary>
    public long Held(int who) => computers[who].Held;

    public void Dispose()
    {
        computers.ForEach(computer => computer.Stop());
        reader.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    private bool Take(CopyStep step, Computer computer, int times, string history)
    {
        var alive = Alive();
        var (cloudBefore, question, asked, wasSettled) = (CloudGold, computer.Cloud?.Question, computer.Cloud?.Asked, computer.Settled);
        var (term, stateBefore, ownBefore) = (computer.Cloud?.QuestionTerm, computer.Cloud?.State, computer.LastMark);
        var heldBefore = computer.Held;
        if (!Act(step, computer, times))
        {
            return false;
        }

        // Every copy is written by the installation whose step wrote it, and is that one's latest; a Load makes it the loader's.
        if (CloudMark is { } mark && writers.TryAdd(mark, computer.Folder))
        {
            computer.LastMark = mark;
            computer.Written.Add(mark);
        }

        // Nothing that existed is gone but by an answer to a question that named the copy it was in: the cloud's for Replace, this
        // device's for Load, and a Load only where the question said that it loses this device's play. What the player does to the
        // files, the player loses.
        var lost = alive.Except(Alive());
        if (step == CopyStep.Start && computer.LoadedFirst)
        {
            // The first connection's question, Load or go on with the game here, answered with Load.
            lost = lost.Except(Held(heldBefore));
        }

        if (!lost.IsEmpty && step is not (CopyStep.Backup or CopyStep.Restore or CopyStep.Empty or CopyStep.CopyFolder or CopyStep.MoveCloud))
        {
            Assert.True(question is not null && step is CopyStep.Load or CopyStep.Replace, $"sessions {string.Join(' ', lost)} lost unasked after {history}");
            Assert.True(asked is not null && asked.Gold == cloudBefore, $"the question did not name the cloud's copy, after {history}");
            var from = step == CopyStep.Replace ? Held(cloudBefore) : Held(heldBefore);
            Assert.True(lost.IsSubsetOf(from), $"sessions lost that the question did not name, after {history}");
            Assert.True(step == CopyStep.Replace || term is "CopyUnsentText" or "CopyUntoldText", $"a Load lost this device's play without saying so, after {history}");
        }

        if (computer.Cloud is { Question: not null } cloud && (question is null || cloud.Asked != asked))
        {
            // The words of a question just asked are true of the copy and of the game here.
            var cloudGold = CloudGold;
            if (cloud.QuestionTerm == "CopyUnsentText")
            {
                Assert.False(Held(computer.Held).IsSubsetOf(Held(cloudGold)), $"asked as though the cloud lacked play here that it holds, after {history}");
            }
            else if (cloud.QuestionTerm == "CopyUntoldText")
            {
                // Untold only where the lineage is full and names no copy that this folder wrote or loaded, as far back as it knows.
                var lineage = CopyLineage.Of(Read(Node)) ?? [];
                var ours = computer.Written.TakeLast(KnownBack).Append(computer.LastMark);
                Assert.True(
                    (lineage.Count >= CopyLineage.Longest && !lineage.Intersect(ours).Any()) || CloudText("user/device_id") == computer.Device,
                    $"a copy whose lineage tells called untold, after {history}");
            }
            else if (cloud.QuestionTerm == "CopyNewerText")
            {
                Assert.True(WriterOf(CloudMark) != computer.Folder, $"another installation named where there is none, after {history}");
            }

            Assert.Equal(cloudGold, cloud.Asked?.Gold);
        }

        // The notice of play not sent, where a look has just found the copy it speaks of, says that the copy there is not the one
        // this installation last loaded or saved; so does the quit's.
        if (computer.Cloud is { State: CloudState.OtherCopy { TheirMark: { } theirs } other } shown && !Equals(other, stateBefore)
            && CloudRules.UnsentPlayTerm(shown.State) == "CloudPlayNotSent")
        {
            Assert.True(theirs != computer.LastMark, $"play named not sent over the copy this installation last loaded or saved, after {history}");
        }

        // The quit's, where it was refused: one held by a question asked before speaks of the copy that the question found.
        if (step is CopyStep.Quit or CopyStep.QuitUnplayed or CopyStep.QuitAtStart && computer.QuitNotice == CloudNotices.QuitNotSent
            && stateBefore is not CloudState.OtherCopy)
        {
            Assert.True(CloudMark is null || CloudMark != ownBefore, $"a quit named not sent over the copy this installation last saved, after {history}");
        }

        if (step == CopyStep.Start && wasSettled && computer.Running)
        {
            Assert.True(CloudGold is not null, $"a start left the emptied node without this game, after {history}");

            // A copy this folder wrote since it last loaded one, within what its record keeps, is an older copy of this game.
            var written = CloudMark is { } copy ? computer.Written.LastIndexOf(copy) : -1;
            if (written >= 0 && computer.Written.Count - written <= KnownBack && Held(CloudGold).IsSubsetOf(Held(computer.Held)))
            {
                Assert.True(computer.Cloud!.Question is null, $"an older copy of this game asked about, after {history}");
            }
        }

        return true;
    }

    private bool Act(CopyStep step, Computer computer, int times)
    {
        if (step is CopyStep.Backup or CopyStep.Restore or CopyStep.Empty)
        {
            if (step == CopyStep.Restore && backup is null)
            {
                return false;
            }

            if (step == CopyStep.Backup)
            {
                backup = Read(Node) ?? "null";
            }
            else
            {
                reader.Replace(Node, step == CopyStep.Restore ? backup! : "null", _ => { });
            }

            return true;
        }

        if (step == CopyStep.CopyFolder)
        {
            var target = computers[(computers.IndexOf(computer) + 1) % computers.Count];
            if (computer.Running || target.Running)
            {
                return false;
            }

            target.CopyOf(computer);
            return true;
        }

        if (step == CopyStep.MoveCloud)
        {
            if (computers.Any(computer => computer.Running))
            {
                return false;
            }

            // The file, with what its journal holds, in a place of its own; nothing is left where it was.
            reader.Dispose();
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            var moved = Path.Combine(folder, $"moved-{++moves}.db");
            foreach (var suffix in new[] { string.Empty, "-wal", "-shm", "-journal" })
            {
                if (File.Exists(file + suffix))
                {
                    File.Move(file + suffix, moved + suffix);
                }
            }

            file = moved;
            reader = new SqliteCloudDatabase(file, inline: true);
            return true;
        }

        if (step is CopyStep.Start or CopyStep.QuitAtStart)
        {
            if (computer.Running || (step == CopyStep.QuitAtStart && !computer.Settled))
            {
                return false;
            }

            if (step == CopyStep.QuitAtStart)
            {
                computer.QuitAtStart();
                return true;
            }

            // A fresh installation holds a game of its own until it loads the copy it finds, as the player chooses.
            if (!computer.Settled)
            {
                played++;
                sessions[Fresh] = [played];
            }

            computer.Start(computer.Settled ? null : Fresh);
            if (computer.LoadedFirst)
            {
                computer.LastMark = CloudMark;
                computer.Written.Clear();
            }

            return true;
        }

        if (!computer.Running || (step is CopyStep.Load or CopyStep.Replace or CopyStep.PutAside && computer.Cloud!.Question is null)
            || (step == CopyStep.QuitUnplayed && !computer.AtTitle))
        {
            return false;
        }

        // Time passes in every session, and an idle game plays on in it: every save but a load's holds play of its own, as does the
        // one that follows a Replace, which the player chooses after reading the question while the game ran on.
        if (step is CopyStep.Play or CopyStep.Upload or CopyStep.Uploads or CopyStep.Quit or CopyStep.KillMidUpload or CopyStep.KillUnanswered
            or CopyStep.Replace)
        {
            var gold = Gold(++played);
            sessions[gold] = Held(computer.Held).Add(played);
            computer.Play(gold);
        }

        switch (step)
        {
            case CopyStep.Upload:
                computer.Upload();
                break;
            case CopyStep.Uploads:
                computer.Uploads(times);
                break;
            case CopyStep.Quit or CopyStep.QuitUnplayed:
                computer.Quit();
                break;
            case CopyStep.Kill:
                computer.Stop();
                break;
            case CopyStep.KillMidUpload:
                computer.Upload(seconds: 0.2f);
                computer.Stop();
                break;
            case CopyStep.KillUnanswered:
                computer.Upload(seconds: 0.3f);
                computer.Line!.Silent = true;
                computer.Run(1);
                computer.Stop();
                break;
            case CopyStep.Load:
                if (computer.Load())
                {
                    computer.LastMark = CloudMark;
                    computer.Written.Clear();
                }

                break;
            case CopyStep.Replace:
                computer.Cloud!.NewGame();
                computer.Run(1);
                break;
            case CopyStep.PutAside:
                computer.Cloud!.PutAside();
                break;
        }

        return true;
    }

    private long Fresh => Gold(played);

    private static long Gold(int session) => 1_000 + (session * 1_000L);

    private object? WriterOf(string? mark) => mark is not null && writers.TryGetValue(mark, out var writer) ? writer : null;

    private ImmutableHashSet<int> Held(long? gold) => gold is { } figure ? sessions[figure] : [];

    private ImmutableHashSet<int> Alive() =>
        [.. computers.SelectMany(computer => Held(computer.Held)), .. Held(CloudGold)];

    private string? CloudText(string path) => Read($"{Node}/{path}") is { } json ? JsonSerializer.Deserialize<string>(json) : null;

    private string? Read(string path)
    {
        CloudRead read = default;
        reader.Read(path, answer => read = answer);
        Assert.Equal(CloudOutcome.Done, read.Outcome);
        return read.Json;
    }

    /// <summary>
    /// One installation: its data folder survives it, as far as it was flushed; the rest lives while it runs. Its device id is its
    /// name, or that of the folder it is a copy of.
    /// </summary>
    private sealed class Computer(string name, Func<string> file)
    {
        private Dictionary<string, PreferenceValue> disk = [];
        private Loop? loop;
        private FillingDisk? store;
        private DataManager? data;
        private SaveGame? save;
        private SqliteCloudDatabase? connection;


        private string? copiedDevice;

        public string Name => name;

        /// <summary>The data folder, which a copy of another's replaces.</summary>
        public object Folder { get; private set; } = new();

        public string Device => copiedDevice ?? name;

        public SteppedClock Clock { get; } = new();

        public FbMng? Cloud { get; private set; }

        public SilentFile? Line { get; private set; }

        public bool Running => Cloud is not null;

        /// <summary>Whether the game stands at its title, where nothing is played, as until the player plays after a start.</summary>
        public bool AtTitle { get; private set; }

        public bool Settled { get; private set; }

        /// <summary>The gold of the game on this device, which names the sessions it holds.</summary>
        public long Held { get; private set; }

        /// <summary>Whether the last start was a first connection that loaded the copy it found.</summary>
        public bool LoadedFirst { get; private set; }

        /// <summary>The mark of the copy this installation last loaded, or of its last upload that reached the cloud.</summary>
        public string? LastMark { get; set; }

        /// <summary>The marks of the copies this folder wrote since it last loaded one, oldest first.</summary>
        public List<string> Written { get; private set; } = [];

        /// <summary>What the last quit told the player, if it was held; null if it reached the cloud or was not held.</summary>
        public string? QuitNotice { get; private set; }

        public void Start(long? fresh)
        {
            Open();
            if (fresh is { } gold)
            {
                (data!.gold, Held) = (gold, gold);
                save!.Save();
            }

            FirstConnection? connected = null;
            Cloud!.FirstConnect(answer => connected = answer);
            Run(1);
            LoadedFirst = connected == FirstConnection.CopyFound;
            if (LoadedFirst)
            {
                Load();
            }

            Settled |= Cloud.IsSettled;
        }

        /// <summary>Opens the game and quits it at its title, before its first look at the cloud.</summary>
        public void QuitAtStart()
        {
            Open();
            Quit();
        }

        public void Play(long gold)
        {
            AtTitle = false;
            Clock.Advance(600);
            data!.gold = gold;
            Held = gold;
            save!.Save();
            Run(0.1f);
        }

        public void Upload(float seconds = 1)
        {
            save!.Save();
            Cloud!.AllDataServerSave();
            Run(seconds);
        }

        /// <summary>Uploads one after another, each in one update as a quit sends it, which the game answers at its next step.</summary>
        public void Uploads(int times)
        {
            for (var upload = 0; upload < times; upload++)
            {
                Clock.Advance(FbMng.LoopSeconds);
                save!.Save();
                Cloud!.FinishUploads();
                Run(Loop.TickSeconds);
            }
        }

        public void Quit()
        {
            QuitNotice = null;
            save!.Save();
            Cloud!.FinishUploads(notice => QuitNotice = notice?.Term);
            Run(1);
            Stop();
        }

        /// <summary>Loads the copy in the cloud; false where it did not, as when the copy changed under the question.</summary>
        public bool Load()
        {
            // The load has a scene of its own, where a save counts as play here; it ends at the account's, where nothing is played.
            var loaded = false;
            AtTitle = false;
            Cloud!.AllDataLoad(answer => loaded = answer);
            Run(1);
            AtTitle = true;
            Held = data!.gold;
            Settled |= Cloud.IsSettled;
            return loaded;
        }

        public void Run(float seconds)
        {
            for (var tick = 0; tick < MathF.Round(seconds / Loop.TickSeconds); tick++)
            {
                Clock.Advance(Loop.TickSeconds);
                loop!.Tick();
            }
        }

        /// <summary>This folder is now a copy of the other's, as it was flushed, its device id too.</summary>
        public void CopyOf(Computer other)
        {
            disk = new Dictionary<string, PreferenceValue>(other.disk);
            Folder = new();
            (copiedDevice, Settled, Held, LastMark, Written) = (other.Device, other.Settled, other.Held, other.LastMark, [.. other.Written]);
        }

        /// <summary>Ends the game where it stands: what it had not flushed is gone, and answers still owed never come.</summary>
        public void Stop()
        {
            if (store is null)
            {
                return;
            }

            disk = new Dictionary<string, PreferenceValue>(store.Stored);
            connection!.Dispose();
            (loop, store, data, save, connection, Cloud, Line) = (null, null, null, null, null, null, null);
        }

        private void Open()
        {
            store = new FillingDisk(disk);
            data = new DataManager { account_id = "ann" };
            save = new SaveGame(data, store, Clock);
            save.Load();
            Assert.Equal(Held, data.gold);
            connection = new SqliteCloudDatabase(file(), inline: true);
            Line = new SilentFile(connection);
            loop = new Loop();
            AtTitle = true;
            Cloud = loop.Root.Add(new FbMng(Line, data, save, store, () => Clock.GetLocalNow().DateTime, Device, () => AtTitle));
            Cloud.SavedGameLoaded();
        }
    }
}
