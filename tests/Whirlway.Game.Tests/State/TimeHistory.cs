using System.Text.Json;
using Whirlway.Desktop.Services;
using Whirlway.Game.Balance;
using Whirlway.Game.Cloud;
using Whirlway.Game.Cloud.Database;
using Whirlway.Game.Cloud.Layout;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.State;

/// <summary>
/// What a player does in a history, on one computer: <see cref="Amount"/> is seconds, a clock's move, a copy's number, or the answer
/// to a question about the copy in the cloud. A <see cref="TimeStep.Start"/> starts the game and its look at the cloud answers; where
/// it asks about the copy, the player answers Replace for an even amount and Load for an odd. An <see cref="TimeStep.Open"/> starts
/// it and goes no further than the title, whose look has not answered yet: it answers, and asks what it asks, before any time
/// passes there but while the game is paused, as the game's answers within a second or two. A <see cref="TimeStep.Restore"/> brings the game back
/// from a pause, and the look that this brings answers; where it asks, the player answers Replace, Load, Back or nothing, by the
/// amount. A <see cref="TimeStep.Hand"/> takes the game to another computer: sent and closed here, and after that many seconds
/// started and loaded there, on one of the others by the amount. A <see cref="TimeStep.KillUnanswered"/> saves and uploads, and the
/// game is killed once the cloud has stored the upload and before its answer comes.
/// </summary>
public enum TimeStep
{
    Wait,
    Start,
    Open,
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
}

public readonly record struct TimeMove(TimeStep Step, int Computer, long Amount)
{
    public override string ToString() => $"{Step} {Computer} {Amount}";
}

/// <summary>
/// A settlement: its computer, what it paid, the true time before it in which nobody played its line or any copy gone on from it
/// that the cloud showed, and nothing paid or forfeited it (of what such a copy paid, which nobody played, as much as a load of
/// that copy may pay beyond what this line may, is still this line's), and what it may pay
/// beyond that: how far that computer's clock has moved ahead since its own point in the line was last set, less what the line was
/// paid ahead since, which moved that point up with the game's age.
/// </summary>
public readonly record struct TimeSettlement(int Computer, long Paid, long Unpaid, long Allowance)
{
    public override string ToString() => $"computer {Computer} paid {Paid}, unpaid {Unpaid}, allowance {Allowance}";
}

/// <summary>
/// What the same settlement paid the mines, which stay on their computer whatever copy is loaded, against the true time before it
/// in which that computer neither ran the game nor paid its mines, and no copy it met was used.
/// </summary>
public readonly record struct MineSettlement(int Computer, long Paid, long Unpaid, long Allowance)
{
    public override string ToString() => $"computer {Computer}'s mines paid {Paid}, unpaid {Unpaid}, allowance {Allowance}";
}

/// <summary>
/// Two to a dozen computers that share one cloud file, each with a clock set anywhere, and the true time: a model of what really
/// passed, in which a history is played on the game's own installations, each with its saved game on disk in a folder of its own
/// and the game's own cloud code on one cloud file, all in a temporary folder. Each game's line keeps its true timeline
/// (<see cref="TimeHistoryLine"/>), and each computer's point in it, as far ahead as its clock was; each copy that reaches the
/// cloud, by whatever step of the game sent it, takes the line of the computer that sent it as it stood. Each step that looks at the
/// cloud as the game does (a start, a return, an upload, a load) meets the copy there: where it went on from the computer's line,
/// the time it was used in is no longer the computer's to be paid, whatever the game makes of it, and in whatever order.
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

    public List<MineSettlement> Mined { get; } = [];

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
        // Only a step that the game takes looks at the cloud: a start of a game that runs, a restore of one that is not paused, and
        // the like, do nothing.
        var cloudStep = move.Step switch
        {
            TimeStep.Start or TimeStep.Open => computer.Save is null,
            TimeStep.Restore => computer is { Save: not null, Paused: true },
            TimeStep.Upload or TimeStep.KillUnanswered => computer is { Save: not null, Paused: false },
            TimeStep.Load => computer is { Save: not null, Paused: false } && uploads.Count > 0,
            TimeStep.Look => computer.Save is not null && (uploads.Count > 0 || computer.LookPending),
            _ => false,
        };

        // An upload saves the game before its look, and the kill comes before any later save: the points that look took from the copy
        // it met never reached this computer's store.
        var heldBefore = move.Step == TimeStep.KillUnanswered && computer is { Save: not null, Paused: false } ? computer.Game.Holders.ToHashSet() : null;

        // No true time passes within any other step, so what moves the point in it is the game's own doing.
        if (computer.Save is not null && move.Step is not (TimeStep.Hand or TimeStep.Wait))
        {
            computer.BeginStep(meet: cloudStep);
        }

        var killed = Act(move, computer);
        if (computer.Save is not null && computer.Stepping)
        {
            computer.EndStep();
        }

        // A copy that a step of the game's cloud code sent, as an upload, a look that sent what had not reached the cloud, a Replace
        // or a first connection, holds the sender's line as it stands: no true time passes within a step, and the game settles before
        // it sends. No other step writes to the cloud.
        if (cloudStep && Cloud() is { Mark: { } mark } copy && !copies.ContainsKey(mark))
        {
            copies[mark] = new Copy(copy.Json, computer.Game.Sent(computer.Name), Now);
            uploads.Add(copies[mark]);
        }

        if (killed)
        {
            if (heldBefore is not null)
            {
                computer.Game.Holders.IntersectWith(heldBefore);
            }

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
            case TimeStep.Start or TimeStep.Open when computer.Save is null:
                computer.Start();

                // The title's look is the one that meets the copy; an open goes no further than the title before it answers.
                computer.BeginStep(meet: move.Step == TimeStep.Start);
                computer.LookPending = move.Step == TimeStep.Open;
                if (move.Step == TimeStep.Start && computer.Installation.StartLook() is FirstConnection.CopyFound or FirstConnection.Overtaken)
                {
                    Answer(computer, move.Amount % 2);
                }

                break;
            case TimeStep.Quit when computer.Save is not null:
                computer.Quit(killed: false);
                break;
            case TimeStep.Minimise when computer is { Save: not null, Paused: false }:
                computer.Installation.Pause();
                computer.Paused = true;
                break;
            case TimeStep.Restore when computer is { Save: not null, Paused: true }:
                var paused = computer.Save!.TimeAway.PlayedUntil;
                computer.Paused = false;
                computer.Installation.Return();
                computer.LetGo(paused);
                if (computer.LookPending)
                {
                    // The title's look, held up while the game was paused, answers as it runs again.
                    computer.Installation.StartLook();
                    computer.LookPending = false;
                }

                if (computer.Installation.Cloud!.Question is not null)
                {
                    Answer(computer, move.Amount);
                }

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
            case TimeStep.Load when computer is { Save: not null, Paused: false } && uploads.Count > 0:
                Answer(computer, 1);
                break;
            case TimeStep.Look when computer.Save is not null && (uploads.Count > 0 || computer.LookPending):
                computer.Installation.Look();
                computer.LookPending = false;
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
                Play([new(TimeStep.Restore, here, 3), new(TimeStep.Upload, here, 0), new(TimeStep.Quit, here, 0), new(TimeStep.Wait, here, move.Amount),
                    new(TimeStep.Start, next, 1), new(TimeStep.Restore, next, 1), new(TimeStep.Load, next, 0)]);
                break;
            default:
                break;
        }

        return false;
    }

    /// <summary>
    /// The player answers the question about the copy: 0 Replace, 1 Load, 2 Back, 3 nothing. The copy loaded is the one in the cloud
    /// now, as a load writes none. Where it carries no point of this computer's, or one that names no time, nothing here measured the
    /// game: what this clock reads past the sender's moment is forfeited, and the point is set
    /// here and now.
    /// </summary>
    private void Answer(Computer computer, long answer)
    {
        // What the look before it settled went to the game here, and what a load settles to the copy's.
        computer.EndStep();
        computer.BeginStep(meet: false);
        if (!computer.Installation.Answer(answer))
        {
            return;
        }

        var (json, mark) = Cloud()!.Value;
        var copy = copies[mark!];
        var line = copy.Game.Loaded();
        var time = UploadMoment.TimeOf(json);

        // A point the load takes whole keeps what the copy says absences moved it past a day each; one set otherwise keeps none.
        var whole = false;

        // A clock past the calendar reads its very end, and a point there names a time until the game ages past it.
        if (!copy.Game.Holders.Contains(computer.Name)
            || (PastTheCalendar(copy.Game.Points[computer.Name].Offset) && time.Ledger?.AccountedUntil(computer.Name) is null))
        {
            var skipped = time.PlayedUntil is { } sent ? (computer.Clock!.GetUtcNow() - sent).Ticks / TimeSpan.TicksPerSecond : 0;
            line.Forfeit(Now, Math.Max(0, skipped));
            line.Points[computer.Name] = new(computer.RunOffset, line.PaidAhead);
        }
        else if ((time.Ledger?.AccountedUntil(computer.Name), computer.Save!.TimeAway.PlayedUntil, computer.Clock!.GetUtcNow()) is ({ } named, { } to, { } now)
            && named - now > TimeAway.LongestPaidAway && to < named)
        {
            // A point more than a day ahead of this clock goes back by what absences moved it past a day each, as at a start, and may
            // then pay that again: nothing tells a clock put right from far ahead from one set back that far.
            line.Points[computer.Name] = new(computer.RunOffset + ((to - now).Ticks / TimeSpan.TicksPerSecond), line.PaidAhead);
        }
        else
        {
            whole = (time.Ledger?.AccountedUntil(computer.Name), computer.Clock!.GetUtcNow()) is ({ } mine, { } reads) && mine - reads <= TimeAway.LongestPaidAway;
        }

        computer.Game = line;
        computer.Idle = whole ? (time.Ledger?.IdleOf(computer.Name).Ticks ?? 0) / TimeSpan.TicksPerSecond : 0;
        computer.ListDamaged = false;
    }

    /// <summary>Every computer's game is closed, its clock set right, then started, left for <paramref name="seconds"/> and started again.</summary>
    public void ClocksRightThenAway(long seconds)
    {
        foreach (var computer in computers)
        {
            computer.Offset = 0;
            computer.Quit(killed: false);
            Do(new(TimeStep.Start, Array.IndexOf(computers, computer), 0));
            computer.Quit(killed: false);
        }

        Wait(seconds);
        foreach (var computer in computers)
        {
            Do(new(TimeStep.Start, Array.IndexOf(computers, computer), 0));
        }
    }

    /// <summary>Whether a point as far ahead as <paramref name="offset"/> lies past the calendar now, and so counts as none.</summary>
    private bool PastTheCalendar(long offset) =>
        (Int128)TrueStart.UtcTicks + ((Int128)(Now + offset) * TimeSpan.TicksPerSecond) > DateTimeOffset.MaxValue.UtcTicks;

    private void Wait(long seconds)
    {
        // The title's look answers within a second or two, as the cloud answers or is found out of reach: no time passes before it
        // but while the game is paused. A question that it asks stands.
        foreach (var (index, computer) in computers.Index().Where(entry => entry.Item is { LookPending: true, Paused: false }))
        {
            Do(new(TimeStep.Look, index, 0));
        }

        var running = computers.Where(computer => computer is { Save: not null, Paused: false }).ToList();
        var readings = running.Select(computer => computer.Clock!.GetUtcNow()).ToList();
        Now += seconds;
        foreach (var (computer, before) in running.Zip(readings))
        {
            computer.Mines.Play(Now - seconds, Now, unclocked: 0);
            computer.Game.Play(Now - seconds, Now, unclocked: seconds - ((computer.Clock!.GetUtcNow() - before).Ticks / TimeSpan.TicksPerSecond));
            computer.Save!.TimeAway.Stamp();
        }
    }

    /// <summary>The copy in the cloud, as its node reads, and its mark; null for none.</summary>
    internal (string Json, string? Mark)? Cloud()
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

    // A copy, the line it took, and when it reached the cloud.
    private sealed record Copy(string Json, TimeHistoryLine Game, long At);

    private sealed class Computer(TimeHistory history, string name, string cloudFile)
    {
        private TimeHistoryLine? game;
        private TimeHistoryLine? mines;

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

        /// <summary>The true timeline of this computer's mines: when it ran the game, and which stretches their payments went to.</summary>
        public TimeHistoryLine Mines => mines!;

        public TimeHistoryInstallation Installation { get; } = new(Path.Combine(history.folder, name), cloudFile, name);

        public SaveGame? Save => Installation.Save;

        public TimeProvider? Clock { get; private set; }

        public DataManager? Data => Installation.Data;

        public bool Paused { get; set; }

        /// <summary>Whether the game was opened to its title and the look that the title makes has not answered yet.</summary>
        public bool LookPending { get; set; }

        /// <summary>Whether a step of this computer's is under way, begun by <see cref="BeginStep"/>.</summary>
        public bool Stepping { get; private set; }

        // Where the step began: the line, the point, what the mines had counted and the game had settled, and how often the game had
        // been told to settle.
        private (TimeHistoryLine Line, DateTimeOffset? Point, int Mines, long Paid, long PastADay, int Calls) step;

        // What the step's look lets it pay beyond this line's own time and allowance, as a load of the copy it met would.
        private long looked;

        // The point was damaged into one that names no time since the game last ran.
        private bool pointLost;

        // What copies met in the cloud laid into the line that no move of the point has accounted for yet, as a look that comes later.
        private (TimeHistoryLine? Line, long Seconds) seen;

        // When the copy that the step met reached the cloud; where it met none, when the step was taken.
        private long metAt;

        // The copy that the step met, and whether the list of the other computers' points was damaged since the game last took
        // them from a copy.
        private Copy? met;

        public bool ListDamaged { get; set; }


        /// <summary>
        /// What this computer's settlements paid past a day each, which no absence pays for, until a start lets it go; a loaded copy
        /// brings what it names for this computer where the load takes its point whole, and none otherwise.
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
            if ((before, Installation.ResumedAt, Clock?.GetUtcNow()) is not ({ } from, { } to, { } now)
                || from - to <= TimeSpan.FromSeconds(TimeAway.StampSeconds))
            {
                return;
            }

            var (ahead, back) = ((from - now).Ticks / TimeSpan.TicksPerSecond, (from - to).Ticks / TimeSpan.TicksPerSecond);
            Assert.True(ahead > LongestPaidAway && back <= Idle + TimeAway.StampSeconds, $"{name} let its point go back by {back}, {ahead} ahead, {Idle} idle");
            Game.Points[name] = new(RunOffset + ((to - now).Ticks / TimeSpan.TicksPerSecond), Game.PaidAhead);
            Idle = 0;
        }

        public void Start()
        {
            var reading = Clamp(((Int128)(TrueStart.UtcTicks + (history.Now * TimeSpan.TicksPerSecond))) + ((Int128)Offset * TimeSpan.TicksPerSecond));
            RunOffset = (long)((reading - TrueStart).Ticks / TimeSpan.TicksPerSecond) - history.Now;
            game ??= new TimeHistoryLine(history.Now, name, RunOffset);
            mines ??= new TimeHistoryLine(history.Now, name, RunOffset);
            Clock = new RunClock(history, reading);
            Paused = false;
            Installation.Open(Clock);
            LetGo(closedAt);

            // A point that names no time starts the game again from the clock: what lay unpaid before it is nobody's to pay now.
            if (pointLost)
            {
                Game.Forfeit(history.Now, Game.Unpaid(history.Now));
                Mines.Forfeit(history.Now, mines.Unpaid(history.Now));
            }

            pointLost = false;
        }

        /// <summary>
        /// Notes where a step begins; with <paramref name="meet"/>, a step that looks at the cloud, the copy there, where it went on from
        /// this computer's line, lays the time it was used in into this line, before anything the step pays.
        /// </summary>
        public void BeginStep(bool meet)
        {
            // A copy that names no time for this computer's point, as where that point moved up by the copy's use since lies past the
            // calendar, or where the age ran past its longest and started again, tells nothing of it: a first load, so to speak.
            if (seen.Line != Game)
            {
                seen = (Game, 0);
            }

            metAt = history.Now;
            met = meet && history.Cloud() is { Mark: { } metMark } && history.copies.TryGetValue(metMark, out var metCopy) ? metCopy : null;
            if (meet && history.Cloud() is { Mark: { } mark } found && history.copies.TryGetValue(mark, out var copy) && copy.Game.Holders.Contains(name)
                && UploadMoment.TimeOf(found.Json).Ledger is { } ledger && ledger.AccountedUntil(name) is not null)
            {
                // Where the game here has not been used since the copy went on from this computer's point, the look gives it the
                // points of the computers that held that copy: after a Replace each of them is measured on its own clock.
                if (Save!.TimeAway.PlayedUntil is { } at && ledger.Points.First(entry => entry.Device == name).Point >= at)
                {
                    Game.Learn(copy.Game, name);
                }

                metAt = copy.At;

                // The copy names this computer's point on its clock as it read when the point was set there, and the look moves the
                // point here no further than that, so the game pays as a load of that copy would: more than this line may where this
                // clock has moved ahead since, or where that copy's line was left unaged by a stretch that it did not pay and this line
                // did (a load elsewhere paid nothing, its point lifted past its clock by a clock ahead, or a first load on a clock behind
                // the sender's). Only comparing two clocks could tell those from time used here. Of what the copy paid, which nobody
                // played, so much is this line's to pay still; what lies beyond that, where the look takes the copy's point, it may pay
                // ahead, once, as a clock's lead.
                var asLoad = copy.Game.Points.ContainsKey(name) ? copy.Game.Unpaid(history.Now) + copy.Game.Allowance(name, RunOffset) : 0;
                var (laid, paidThere) = Game.See(history.Now, copy.Game);
                var beyond = Math.Max(0, asLoad - Game.Unpaid(history.Now) - Game.Allowance(name, RunOffset));
                var left = Math.Min(beyond, paidThere.Sum(span => span.To - span.From));
                Game.Unsee(paidThere, left);
                seen.Seconds += laid - left;
                Mines.Unsee(Mines.See(history.Now, copy.Game).PaidThere, left);
                // The copy names this computer's point moved up by what it was used for since, as its clocks measured it, and no
                // more: a first load there on a clock behind the sender's moment aged the game by nothing for the time before it, and
                // play on a clock that stood at the calendar's end by nothing at all. So where the look moves nothing, the copy's use
                // may lie past this computer's point here without the copy saying so, and only comparing this clock with that
                // computer's could tell; the game pays it as time away, by no more than how far this clock runs ahead of that
                // computer's, and that unmeasured play.
                var lead = copy.Game.Points.Where(entry => entry.Key != name).Select(entry => RunOffset - entry.Value.Offset).DefaultIfEmpty(0).Max();
                looked = ledger.AccountedUntil(name) > Save!.TimeAway.PlayedUntil
                    ? beyond - left
                    : Math.Min(Math.Max(0, lead) + copy.Game.Unclocked, laid - left);
            }
            else
            {
                looked = 0;
            }

            Data!.rubyMineTime = 0;
            step = (Game, Save!.TimeAway.PlayedUntil, Data.rubyMineTime, Installation.SettledSeconds, Installation.PastADay, Installation.SettleCalls);
            Stepping = true;
        }

        /// <summary>
        /// Holds what the step did against the line's timeline. What the game moved its point up by beyond what it paid, a look at a
        /// copy that went on from this computer's point, is no time away here: the part of it that the copy met does not account for
        /// is forfeited from the latest unpaid seconds, whatever the player then chose, as a first load forfeits what it ages the game
        /// by. Where the game was told to settle, or paid anything, the settlement is held, and what the mines counted beside it.
        /// The point here is set where the clock is not behind it, or where anything was paid, as the clock is then where it was
        /// accounted up to; and where it lay past the calendar, as it then counts as none and starts again from the clock.
        /// </summary>
        public void EndStep()
        {
            Stepping = false;
            var (paid, mined) = (Installation.SettledSeconds - step.Paid, (long)Data!.rubyMineTime - step.Mines);
            Idle += Installation.PastADay - step.PastADay;

            // A damaged list of points is taken again from the copy of this game's own that the step met.
            if (ListDamaged && met is { } own && Game == step.Line)
            {
                var held = Save!.TimeAway.ForCopy(name).Ledger!.Points.Select(point => point.Device).Where(device => device != name).ToList();
                if (held.Count > 0)
                {
                    Game.Relearn(own.Game, held);
                    ListDamaged = false;
                }
            }
            if (Game == step.Line && (step.Point, Save!.TimeAway.PlayedUntil) is ({ } from, { } to) && to > from)
            {
                var moved = ((to - from).Ticks / TimeSpan.TicksPerSecond) - paid;
                // What the copy was used for came before it reached the cloud, and the point moves over nothing later: what it moves
                // beyond the time unpaid by then is age that first loads on clocks far apart gave the copy, which no true time stands
                // for, and what nobody played since the copy was sent is still unpaid.
                if (moved > seen.Seconds)
                {
                    Game.Forfeit(metAt, moved - seen.Seconds);
                }

                seen.Seconds = Math.Max(0, seen.Seconds - moved);
            }

            if ((Installation.SettleCalls == step.Calls || Paused) && paid == 0 && mined == 0)
            {
                return;
            }

            var point = Game.Points[name].Offset;
            var ahead = Game.Allowance(name, RunOffset) - Game.Unclocked + looked;
            var computer = Array.IndexOf(history.computers, this);
            history.Settled.Add(new(computer, paid, Game.Unpaid(history.Now), ahead + Game.Unclocked));
            history.Mined.Add(new(computer, mined, Mines.Unpaid(history.Now), ahead + Game.Unclocked));
            Mines.Pay(history.Now, mined);
            Game.SpendUnclocked(Game.Pay(history.Now, paid) - ahead);
            if (RunOffset >= point || paid > 0 || history.PastTheCalendar(point))
            {
                Game.Points[name] = new(RunOffset, Game.PaidAhead);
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
            (Clock, Paused, Stepping, LookPending) = (null, false, false, false);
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
            pointLost |= key == TimeAway.Key;
            ListDamaged |= which % 4 is 0 or 2 or 3;

            // Whichever value it is, the next start reads no point of another computer's: a point that names no time or an age past
            // the longest take the others with them, and a damaged list holds none. What the game sends from here names none of them,
            // so each of them loads it next as a game it never held.
            game?.Holders.RemoveWhere(holder => holder != name);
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
