using System.Text.Json;
using Whirlway.Game.Balance;
using Whirlway.Game.Cloud.Layout;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.State;

/// <summary>
/// What a player does in a history, on one computer: <see cref="Amount"/> is seconds, a clock's move, or a copy's number. A
/// <see cref="TimeStep.Hand"/> takes the game to another computer: sent and closed here, and after that many seconds started and
/// loaded there, on the next computer for an even number and the one after for an odd. A <see cref="TimeStep.Settle"/> settles what a
/// start or a load measured, as the game does a moment after them, once a read of the cloud may have answered.
/// </summary>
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
    Hand,
    Settle,
}

public readonly record struct TimeMove(TimeStep Step, int Computer, long Amount)
{
    public override string ToString() => $"{Step} {Computer} {Amount}";
}

/// <summary>
/// A settlement: its computer, what it paid, the true time its line had not been played or paid in before it, and what it may pay
/// beyond that: how far that computer's clock has moved ahead since its own point in the line was last set, less what the line was
/// paid ahead since, which moved that point up with the game's age.
/// </summary>
public readonly record struct TimeSettlement(int Computer, long Paid, long Unpaid, long Allowance)
{
    public override string ToString() => $"computer {Computer} paid {Paid}, unpaid {Unpaid}, allowance {Allowance}";
}

/// <summary>
/// Two or three computers that share one cloud file, each with a clock set anywhere, and the true time: a model of what really
/// passed, in which a history is played on the game's own save and its copies, as the game writes and reads them. Each game's
/// line keeps its true timeline (<see cref="TimeHistoryLine"/>), and each computer's point in it, as far ahead as its clock was.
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

    public List<TimeSettlement> Settled { get; } = [];

    /// <summary>The lines the computers hold now.</summary>
    public IEnumerable<TimeHistoryLine> Lines => computers.Where(computer => computer.Started).Select(computer => computer.Game);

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
                cloud = new Copy(json, computer.Game.Sent(computer.Name));
                uploads.Add(cloud);
                break;
            case TimeStep.Load when computer is { Save: { } save, Paused: false } && cloud is { } copy:
                // Where the copy carries no point of this computer's, nothing here measured the game: what this clock reads past the
                // sender's moment is forfeited, and the point is set here and now.
                var line = copy.Game.Loaded();
                var time = UploadMoment.TimeOf(copy.Json);
                if (!copy.Game.Holders.Contains(computer.Name) || PastTheCalendar(copy.Game.Points[computer.Name].Offset))
                {
                    var skipped = time.PlayedUntil is { } sent ? (computer.Clock!.GetUtcNow() - sent).Ticks / TimeSpan.TicksPerSecond : 0;
                    line.Forfeit(Now, Math.Max(0, skipped));
                    line.Points[computer.Name] = new(computer.RunOffset, line.PaidAhead);
                }

                computer.Game = line;
                save.TimeAway.Replaced(time, computer.Name);
                computer.Settle();
                break;
            case TimeStep.Look when computer is { Save: { } save } && cloud is { } seen:
                save.TimeAway.CopySeen(UploadMoment.TimeOf(seen.Json), computer.Name);
                break;
            case TimeStep.Settle when computer is { Save: not null, Paused: false }:
                computer.Settle();
                break;
            case TimeStep.RestoreCopy when uploads.Count > 0:
                cloud = uploads[(int)(move.Amount % uploads.Count)];
                break;
            case TimeStep.Damage when computer.Save is null:
                computer.Damage(move.Amount);
                break;
            case TimeStep.Hand:
                var here = move.Computer % computers.Length;
                var next = (here + 1 + (int)(move.Amount % (computers.Length - 1))) % computers.Length;
                Play([new(TimeStep.Restore, here, 0), new(TimeStep.Upload, here, 0), new(TimeStep.Quit, here, 0), new(TimeStep.Wait, here, move.Amount),
                    new(TimeStep.Start, next, 0), new(TimeStep.Restore, next, 0), new(TimeStep.Load, next, 0)]);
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

    /// <summary>Whether a point as far ahead as <paramref name="offset"/> lies past the calendar now, and so counts as none.</summary>
    private bool PastTheCalendar(long offset) =>
        (Int128)TrueStart.UtcTicks + ((Int128)(Now + offset) * TimeSpan.TicksPerSecond) > DateTimeOffset.MaxValue.UtcTicks;

    private void Wait(long seconds)
    {
        var running = computers.Where(computer => computer is { Save: not null, Paused: false }).ToList();
        var readings = running.Select(computer => computer.Clock!.GetUtcNow()).ToList();
        Now += seconds;
        foreach (var (computer, before) in running.Zip(readings))
        {
            computer.Game.Play(Now - seconds, Now, unclocked: seconds - ((computer.Clock!.GetUtcNow() - before).Ticks / TimeSpan.TicksPerSecond));
            computer.Save!.TimeAway.Stamp();
        }
    }

    private sealed record Copy(string Json, TimeHistoryLine Game);

    private sealed class Computer(TimeHistory history, string name)
    {
        private readonly MemoryPreferenceStore store = new();
        private TimeHistoryLine? game;

        public string Name => name;

        /// <summary>How far the computer's clock is set from the true time, in seconds.</summary>
        public long Offset { get; set; }

        /// <summary>How far the clock of the running game is from the true time, as it read at the start, past any calendar or not.</summary>
        public long RunOffset { get; private set; }

        public bool Started => game is not null;

        public TimeHistoryLine Game
        {
            get => game!;
            set => game = value;
        }

        public SaveGame? Save { get; private set; }

        public TimeProvider? Clock { get; private set; }

        public DataManager? Data { get; private set; }

        public bool Paused { get; set; }

        public void Start(bool settle)
        {
            var reading = Clamp(((Int128)(TrueStart.UtcTicks + (history.Now * TimeSpan.TicksPerSecond))) + ((Int128)Offset * TimeSpan.TicksPerSecond));
            RunOffset = (long)((reading - TrueStart).Ticks / TimeSpan.TicksPerSecond) - history.Now;
            game ??= new TimeHistoryLine(history.Now, name, RunOffset);
            Data = new DataManager();
            Clock = new RunClock(history, reading);
            Save = new SaveGame(Data, store, Clock);
            Paused = false;
            Save.Load();
            if (settle)
            {
                Settle();
            }
        }

        public void Quit() => (Save, Data, Clock, Paused) = (null, null, null, false);

        /// <summary>
        /// Settles the absence measured and holds what was paid against the line's timeline. The point here is set where the clock
        /// is not behind it, or where anything was paid, as the clock is then where it was accounted up to; and where it lay past the
        /// calendar, as it then counts as none and starts again from the clock.
        /// </summary>
        public void Settle()
        {
            Data!.rubyMineTime = 0;
            Save!.TimeAway.OfflineTime(new StatManager(Data));
            var paid = (long)Data.rubyMineTime;
            var point = Game.Points[name].Offset;
            var ahead = Game.Allowance(name, RunOffset) - Game.Unclocked;
            history.Settled.Add(new(Array.IndexOf(history.computers, this), paid, Game.Unpaid(history.Now), ahead + Game.Unclocked));
            Game.SpendUnclocked(Game.Pay(history.Now, paid) - ahead);
            if (RunOffset >= point || paid > 0 || history.PastTheCalendar(point))
            {
                Game.Points[name] = new(RunOffset, Game.PaidAhead);
            }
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
