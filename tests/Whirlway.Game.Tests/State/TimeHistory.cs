using System.Text.Json;
using Whirlway.Game.Balance;
using Whirlway.Game.Cloud.Layout;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.State;

/// <summary>What a player does in a history, on one computer: <see cref="Amount"/> is seconds, a clock's move, or a copy's number.</summary>
public enum TimeStep
{
    Wait,
    Start,
    StartAndKill,
    Quit,
    Minimise,
    Restore,
    SetClock,
    ClockRight,
    Upload,
    Load,
    Look,
    RestoreCopy,
    Damage,
}

public readonly record struct TimeMove(TimeStep Step, int Computer, long Amount)
{
    public override string ToString() => $"{Step} {Computer} {Amount}";
}

/// <summary>
/// Two or three computers that share one cloud file, each with a clock set anywhere, and the true time: a model of what really
/// passed, in which a history is played on the game's own save and its copies, as the game writes and reads them. For each game
/// it knows when its line began, how much of the time since it was played, and how much the game paid as away; and how much a
/// game cannot but pay ahead: clocks set ahead of where they were at the start, and a first load on a computer ahead of the sender.
/// </summary>
internal sealed class TimeHistory
{
    private static readonly DateTimeOffset TrueStart = new(2030, 6, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly Computer[] computers;
    private readonly List<Copy> uploads = [];
    private Copy? cloud;

    public TimeHistory(int count) => computers = [.. Enumerable.Range(0, count).Select(index => new Computer(this, $"computer{index}"))];

    /// <summary>Seconds since the history began.</summary>
    public long Now { get; private set; }

    /// <summary>What the game may pay beyond what was really away, as the clocks were set.</summary>
    public long Allowance { get; private set; }

    /// <summary>Every settlement: its computer, what its game paid in all, what was really away from its line, and the allowance then.</summary>
    public List<(int Computer, long Paid, long Away, long Allowance)> Settled { get; } = [];

    public static DateTimeOffset Clamp(Int128 ticks) =>
        new((long)Int128.Clamp(ticks, DateTimeOffset.MinValue.UtcTicks, DateTimeOffset.MaxValue.UtcTicks), TimeSpan.Zero);

    public void Play(IEnumerable<TimeMove> moves)
    {
        foreach (var move in moves)
        {
            Do(move);
        }
    }

    public void Do(TimeMove move)
    {
        var computer = computers[move.Computer % computers.Length];
        switch (move.Step)
        {
            case TimeStep.Wait:
                Wait(move.Amount);
                break;
            case TimeStep.Start or TimeStep.StartAndKill when computer.Save is null:
                computer.Start(settle: move.Step == TimeStep.Start);
                break;
            case TimeStep.Quit when computer.Save is { } save:
                save.Save();
                computer.Quit();
                break;
            case TimeStep.Minimise when computer is { Save: { } save, Paused: false }:
                save.TimeAway.Pause();
                computer.Paused = true;
                break;
            case TimeStep.Restore when computer is { Save: { } save, Paused: true }:
                save.TimeAway.Resume();
                computer.Paused = false;
                computer.Settle();
                break;
            case TimeStep.SetClock:
                computer.Offset += move.Amount;
                break;
            case TimeStep.ClockRight:
                computer.Offset = 0;
                break;
            case TimeStep.Upload when computer is { Save: { } save, Paused: false }:
                var leaves = UploadMoment.Leaves(save.TimeAway.ForCopy(computer.Name));
                var json = JsonSerializer.Serialize(new { user = leaves.ToDictionary(leaf => leaf.Key[(leaf.Key.IndexOf('/') + 1)..], leaf => leaf.Value) });
                cloud = new Copy(json, computer.Game.Sent(computer.Name), computer.RunOffset);
                uploads.Add(cloud);
                break;
            case TimeStep.Load when computer is { Save: { } save, Paused: false } && cloud is { } copy:
                if (!copy.Game.Holders.Contains(computer.Name))
                {
                    Allowance += Math.Max(0, computer.RunOffset - copy.SenderOffset);
                }

                computer.Game = copy.Game.Loaded();
                save.TimeAway.Replaced(UploadMoment.TimeOf(copy.Json), computer.Name);
                computer.Settle();
                break;
            case TimeStep.Look when computer is { Save: { } save } && cloud is { } seen:
                save.TimeAway.CopySeen(UploadMoment.TimeOf(seen.Json), computer.Name);
                break;
            case TimeStep.RestoreCopy when uploads.Count > 0:
                cloud = uploads[(int)(move.Amount % uploads.Count)];
                break;
            case TimeStep.Damage when computer.Save is null:
                computer.Damage(move.Amount);
                break;
            default:
                break;
        }
    }

    /// <summary>Every computer's game is closed, its clock set right, then started, left for <paramref name="seconds"/> and started again.</summary>
    public void ClocksRightThenAway(long seconds)
    {
        foreach (var computer in computers)
        {
            computer.Offset = 0;
            computer.Save?.Save();
            computer.Quit();
            computer.Start(settle: true);
            computer.Save!.Save();
            computer.Quit();
        }

        Wait(seconds);
        foreach (var computer in computers)
        {
            computer.Start(settle: true);
        }
    }

    private void Wait(long seconds)
    {
        Now += seconds;
        foreach (var computer in computers.Where(computer => computer is { Save: not null, Paused: false }))
        {
            computer.Game.Played += seconds;
            computer.Save!.TimeAway.Stamp();
        }
    }

    /// <summary>A game's line: when it began, and how much of it was played and paid, all in true seconds.</summary>
    private sealed class Line(long began)
    {
        public long Began { get; } = began;

        public long Played { get; set; }

        public long Paid { get; set; }

        /// <summary>The computers whose points the game's ledger carries.</summary>
        public HashSet<string> Holders { get; private init; } = [];

        public Line Sent(string sender) => new(Began) { Played = Played, Paid = Paid, Holders = [.. Holders, sender] };

        public Line Loaded() => new(Began) { Played = Played, Paid = Paid, Holders = [.. Holders] };
    }

    private sealed record Copy(string Json, Line Game, long SenderOffset);

    private sealed class Computer(TimeHistory history, string name)
    {
        private readonly MemoryPreferenceStore store = new();
        private long? firstOffset;
        private long highestOffset;

        public string Name => name;

        /// <summary>How far the computer's clock is set from the true time, in seconds.</summary>
        public long Offset { get; set; }

        /// <summary>How far the clock of the running game is from the true time, as it read at the start, past any calendar or not.</summary>
        public long RunOffset { get; private set; }

        public Line Game { get; set; } = new(0);

        public SaveGame? Save { get; private set; }

        public DataManager? Data { get; private set; }

        public bool Paused { get; set; }

        public void Start(bool settle)
        {
            var reading = Clamp(((Int128)(TrueStart.UtcTicks + (history.Now * TimeSpan.TicksPerSecond))) + ((Int128)Offset * TimeSpan.TicksPerSecond));
            RunOffset = (long)((reading - TrueStart).Ticks / TimeSpan.TicksPerSecond) - history.Now;
            if (firstOffset is null)
            {
                (firstOffset, highestOffset, Game) = (RunOffset, RunOffset, new Line(history.Now));
            }
            else if (RunOffset > highestOffset)
            {
                history.Allowance += RunOffset - highestOffset;
                highestOffset = RunOffset;
            }

            Data = new DataManager();
            Save = new SaveGame(Data, store, new RunClock(history, reading));
            Paused = false;
            Save.Load();
            if (settle)
            {
                Settle();
            }
        }

        public void Quit() => (Save, Data, Paused) = (null, null, false);

        public void Settle()
        {
            Data!.rubyMineTime = 0;
            Save!.TimeAway.OfflineTime(new StatManager(Data));
            Game.Paid += Data.rubyMineTime;
            history.Settled.Add((Array.IndexOf(history.computers, this), Game.Paid, history.Now - Game.Began - Game.Played, history.Allowance));
        }

        /// <summary>Stores a value that no calendar can hold where the game keeps its time.</summary>
        public void Damage(long which)
        {
            var (key, text) = (which % 4) switch
            {
                0 => (TimeAway.Key, "4611686018427387903"),
                1 => (TimeAway.AgeKey, long.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                2 => (TimeAway.PointsKey, $"[[\"{name}\",{DateTimeOffset.MaxValue.UtcTicks},0]]"),
                _ => (TimeAway.PointsKey, "[[\"x\",-5,9e99],{}]"),
            };
            store.SetString(key, text);
        }
    }

    /// <summary>The clock of a running game: what the computer's clock read at the start, carried on by the true time.</summary>
    private sealed class RunClock(TimeHistory history, DateTimeOffset reading) : TimeProvider
    {
        private readonly long startedAt = history.Now;

        public override DateTimeOffset GetUtcNow() => Clamp(reading.UtcTicks + ((Int128)(history.Now - startedAt) * TimeSpan.TicksPerSecond));
    }
}
