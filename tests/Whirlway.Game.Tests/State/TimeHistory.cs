using System.Text.Json;
using Whirlway.Desktop.Services;
using Whirlway.Game.Balance;
using Whirlway.Game.Cloud;
using Whirlway.Game.Cloud.Database;
using Whirlway.Game.Cloud.Layout;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.State;

/// <summary>
/// What a player does in a history, on one computer: <see cref="Amount"/> is seconds, a clock's move, or a copy's number. A
/// <see cref="TimeStep.Hand"/> takes the game to another computer: sent and closed here, and after that many seconds started and
/// loaded there, on the next computer for an even number and the one after for an odd. A <see cref="TimeStep.Settle"/> settles what a
/// start or a load measured, as the game does a moment after them, once a read of the cloud may have answered. A
/// <see cref="TimeStep.KillUnanswered"/> saves and uploads, and the game is killed once the cloud has stored the upload and before
/// its answer comes.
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
    KillUnanswered,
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
/// passed, in which a history is played on the game's own installations, each with its saved game on disk in a folder of its own
/// and the game's own cloud code on one cloud file, all in a temporary folder. Each game's line keeps its true timeline
/// (<see cref="TimeHistoryLine"/>), and each computer's point in it, as far ahead as its clock was; each copy that reaches the
/// cloud, by whatever step of the game sent it, takes the line of the computer that sent it as it stood.
/// </summary>
internal sealed class TimeHistory : IDisposable
{
    private static readonly long LongestPaidAway = (long)TimeAway.LongestPaidAway.TotalSeconds;

    private static readonly DateTimeOffset TrueStart = new(2030, 6, 1, 0, 0, 0, TimeSpan.Zero);

    private static readonly string Node = CloudNode.PathOf(TimeHistoryInstallation.Account)!;

    private readonly string folder = Directory.CreateTempSubdirectory("whirlway-time-").FullName;
    private readonly SqliteCloudDatabase reader;
    private readonly Computer[] computers;

    // Every copy that reached the cloud, by its mark, in the order they came. Once one has, the cloud holds one for good.
    private readonly Dictionary<string, Copy> copies = [];
    private readonly List<Copy> uploads = [];

    public TimeHistory(int count)
    {
        var file = Path.Combine(folder, "cloud.db");
        reader = new SqliteCloudDatabase(file, inline: true);
        computers = [.. Enumerable.Range(0, count).Select(index => new Computer(this, $"computer{index}", file))];
    }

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

    public void Dispose()
    {
        foreach (var computer in computers)
        {
            computer.Quit(killed: true);
        }

        reader.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    public void Do(TimeMove move)
    {
        var computer = computers[move.Computer % computers.Length];
        var cloudStep = move.Step is TimeStep.Upload or TimeStep.KillUnanswered or TimeStep.Look or TimeStep.Load;
        var (line, point) = (computer.Started ? computer.Game : null, computer.Save?.TimeAway.PlayedUntil);
        var seen = cloudStep && computer.Save is not null && uploads.Count > 0 ? Cloud() : null;
        var killed = Act(move, computer);

        // A look at another's copy that went on from this computer's point, where the game here has not been used since, gives the
        // game here the points of the computers that held that copy: after a Replace each of them is measured on its own clock.
        if (seen is { Mark: { } before } && computer.Game == line && point is { } at
            && UploadMoment.TimeOf(seen.Value.Json).Ledger?.Points.FirstOrDefault(entry => entry.Device == computer.Name) is { } own
            && own.Point >= at)
        {
            line!.Learn(copies[before].Game, computer.Name);
        }

        // A look at a copy that went on from this computer's point, as the game makes one before it sends over another's copy, moves
        // the point up by what the copy was used for since, and nothing is paid for the move: as many of the latest unpaid seconds
        // are forfeited here, whatever the player then chooses, as a first load forfeits what it ages the game by.
        if (cloudStep && computer is { Save: { } save } && computer.Game == line && (point, save.TimeAway.PlayedUntil) is ({ } from, { } to) && to > from)
        {
            line!.Forfeit(Now, (to - from).Ticks / TimeSpan.TicksPerSecond);
        }

        // A copy that a step of the game's cloud code sent, as an upload, a look that sent what had not reached the cloud, or a first
        // connection, holds the sender's line as it stands: no true time passes within a step. No other step writes to the cloud.
        if (cloudStep && Cloud() is { Mark: { } mark } copy && !copies.ContainsKey(mark))
        {
            copies[mark] = new Copy(copy.Json, computer.Game.Sent(computer.Name));
            uploads.Add(copies[mark]);
        }

        if (killed)
        {
            computer.Quit(killed: true);
        }
    }

    // True where the game is to be killed once the step's copy is known.
    private bool Act(TimeMove move, Computer computer)
    {
        switch (move.Step)
        {
            case TimeStep.Wait:
                Wait(move.Amount);
                break;
            case TimeStep.Start or TimeStep.StartAndKill when computer.Save is null:
                computer.Start(settle: move.Step == TimeStep.Start);
                break;
            case TimeStep.Quit when computer.Save is not null:
                computer.Quit(killed: false);
                break;
            case TimeStep.Minimise when computer is { Save: { } save, Paused: false }:
                save.TimeAway.Pause();
                computer.Paused = true;
                break;
            case TimeStep.Restore when computer is { Save: { } save, Paused: true }:
                var paused = save.TimeAway.PlayedUntil;
                save.TimeAway.Resume();
                computer.Paused = false;
                computer.LetGo(paused);
                computer.Settle();
                break;
            case TimeStep.SetClock:
                computer.Offset += move.Amount;
                break;
            case TimeStep.ClockRight:
                computer.Offset = 0;
                break;
            case TimeStep.Upload or TimeStep.KillUnanswered when computer is { Save: not null, Paused: false }:
                computer.Installation.Upload(unanswered: move.Step == TimeStep.KillUnanswered);
                return move.Step == TimeStep.KillUnanswered;
            case TimeStep.Load when computer is { Save: not null, Paused: false } && uploads.Count > 0 && computer.Installation.Load():
                // The copy loaded is the one in the cloud now, as a load writes none. Where it carries no point of this computer's, or
                // one more than a day ahead of this clock, nothing here measured the game: what this clock reads past the sender's
                // moment is forfeited, and the point is set here and now.
                var (json, mark) = Cloud()!.Value;
                var copy = copies[mark!];
                var line = copy.Game.Loaded();
                var time = UploadMoment.TimeOf(json);
                if (!copy.Game.Holders.Contains(computer.Name) || PastTheCalendar(copy.Game.Points[computer.Name].Offset)
                    || time.Ledger?.AccountedUntil(computer.Name) - computer.Clock!.GetUtcNow() > TimeAway.LongestPaidAway)
                {
                    var skipped = time.PlayedUntil is { } sent ? (computer.Clock!.GetUtcNow() - sent).Ticks / TimeSpan.TicksPerSecond : 0;
                    line.Forfeit(Now, Math.Max(0, skipped));
                    line.Points[computer.Name] = new(computer.RunOffset, line.PaidAhead);
                }

                computer.Game = line;
                computer.Idle = 0;
                computer.Settle();
                break;
            case TimeStep.Look when computer.Save is not null && uploads.Count > 0:
                computer.Installation.Look();
                break;
            case TimeStep.Settle when computer is { Save: not null, Paused: false }:
                computer.Settle();
                break;
            case TimeStep.RestoreCopy when uploads.Count > 0:
                // The player puts back a backup of the cloud file, taken when that copy was in it.
                reader.Replace(Node, uploads[(int)(move.Amount % uploads.Count)].Json, outcome => Assert.Equal(CloudOutcome.Done, outcome));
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

        return false;
    }

    /// <summary>Every computer's game is closed, its clock set right, then started, left for <paramref name="seconds"/> and started again.</summary>
    public void ClocksRightThenAway(long seconds)
    {
        foreach (var computer in computers)
        {
            computer.Offset = 0;
            computer.Quit(killed: false);
            computer.Start(settle: true);
            computer.Quit(killed: false);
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

    /// <summary>The copy in the cloud, as its node reads, and its mark; null for none.</summary>
    private (string Json, string? Mark)? Cloud()
    {
        CloudRead read = default;
        reader.Read(Node, answer => read = answer);
        Assert.Equal(CloudOutcome.Done, read.Outcome);
        if (read.Json is not { } json)
        {
            return null;
        }

        // The mark is the id that the upload's second batch carries.
        using var node = JsonDocument.Parse(json);
        var (group, leaf) = (UploadMark.Second.Split('/')[0], UploadMark.Second.Split('/')[1]);
        return (json, node.RootElement.TryGetProperty(group, out var ids) && ids.TryGetProperty(leaf, out var mark) ? mark.GetString() : null);
    }

    private sealed record Copy(string Json, TimeHistoryLine Game);

    private sealed class Computer(TimeHistory history, string name, string cloudFile)
    {
        private TimeHistoryLine? game;

        // The point as the game was last closed.
        private DateTimeOffset? closedAt;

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

        public TimeHistoryInstallation Installation { get; } = new(Path.Combine(history.folder, name), cloudFile, name);

        public SaveGame? Save => Installation.Save;

        public TimeProvider? Clock { get; private set; }

        public DataManager? Data => Installation.Data;

        public bool Paused { get; set; }

        /// <summary>
        /// What this computer's settlements paid past a day each, which no absence pays for, until a start lets it go; a loaded copy
        /// brings none.
        /// </summary>
        public long Idle { get; set; }

        /// <summary>
        /// A start or a restore that finds this computer's point more than a day ahead of its clock: nothing tells a clock put right
        /// from far ahead from one set back that far, and the point comes back by <see cref="Idle"/>; a payment may then pay that
        /// again. It comes back only so, and no further than that; where it comes to is the game's own point, as if set there by a
        /// clock that far ahead, which the line's account of unpaid stretches does not follow to the second.
        /// </summary>
        public void LetGo(DateTimeOffset? before)
        {
            // A game killed since its last stamp comes back a few seconds short of where it was closed.
            if ((before, Save?.TimeAway.PlayedUntil, Clock?.GetUtcNow()) is not ({ } from, { } to, { } now)
                || from - to <= TimeSpan.FromSeconds(TimeAway.StampSeconds))
            {
                return;
            }

            var (ahead, back) = ((from - now).Ticks / TimeSpan.TicksPerSecond, (from - to).Ticks / TimeSpan.TicksPerSecond);
            Assert.True(ahead > LongestPaidAway && back <= Idle + TimeAway.StampSeconds, $"{name} let its point go back by {back}, {ahead} ahead, {Idle} idle");
            Game.Points[name] = new(RunOffset + ((to - now).Ticks / TimeSpan.TicksPerSecond), Game.PaidAhead);
            Idle = 0;
        }

        public void Start(bool settle)
        {
            var reading = Clamp(((Int128)(TrueStart.UtcTicks + (history.Now * TimeSpan.TicksPerSecond))) + ((Int128)Offset * TimeSpan.TicksPerSecond));
            RunOffset = (long)((reading - TrueStart).Ticks / TimeSpan.TicksPerSecond) - history.Now;
            game ??= new TimeHistoryLine(history.Now, name, RunOffset);
            Clock = new RunClock(history, reading);
            Paused = false;
            Installation.Open(Clock);
            LetGo(closedAt);
            if (settle)
            {
                Settle();
            }
        }

        /// <summary>Saves and closes the game; or, <paramref name="killed"/>, ends it where it stands.</summary>
        public void Quit(bool killed)
        {
            closedAt = Save?.TimeAway.PlayedUntil;
            if (Save is not null && !killed)
            {
                Installation.Quit();
                closedAt = Save?.TimeAway.PlayedUntil ?? closedAt;
            }

            Installation.Close();
            (Clock, Paused) = (null, false);
        }

        /// <summary>
        /// Settles the absence measured and holds what was paid against the line's timeline. The point here is set where the clock
        /// is not behind it, or where anything was paid, as the clock is then where it was accounted up to; and where it lay past the
        /// calendar, as it then counts as none and starts again from the clock.
        /// </summary>
        public void Settle()
        {
            var from = Save!.TimeAway.PlayedUntil;
            Data!.rubyMineTime = 0;
            Save.TimeAway.OfflineTime(new StatManager(Data));
            var paid = (long)Data.rubyMineTime;

            // The mines' count stops at its cap; how far the point moved tells how long the absence was.
            var away = (from, Save.TimeAway.PlayedUntil) is ({ } before, { } after) ? (after - before).Ticks / TimeSpan.TicksPerSecond : paid;
            Idle += Math.Max(0, away - LongestPaidAway);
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
            Installation.Write(key, text);
        }
    }

    /// <summary>The clock of a running game: what the computer's clock read at the start, carried on by the true time.</summary>
    private sealed class RunClock(TimeHistory history, DateTimeOffset reading) : TimeProvider
    {
        private readonly long startedAt = history.Now;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => Clamp(reading.UtcTicks + ((Int128)(history.Now - startedAt) * TimeSpan.TicksPerSecond));
    }
}
