namespace Whirlway.Game.Tests.State;

/// <summary>
/// One game's line on the true timeline, in seconds since a history began: when it began, the stretches in which a computer
/// played it, and the stretches its payments for time away went to. A payment goes to the latest stretches before it that nobody
/// played and nothing paid yet, so no stretch is ever paid twice; what finds no such stretch is paid ahead, and must be what a
/// clock set ahead made unavoidable. A first load on a computer that never held the line forfeits the stretches before it that it
/// ages the game by, unpaid: nobody may pay them later. A copy or a load takes the line as it stands and goes on from it on its own.
/// Where a computer meets a copy that went on from its line, the time that copy's line was played or paid in is no time in which
/// nobody played this line either: it is laid into this line's gaps as seen, and nothing may pay it here. What that copy forfeited
/// nobody played nor was paid for, and this line may still pay it.
/// </summary>
internal sealed class TimeHistoryLine
{
    private readonly List<(long From, long To)> played;
    private readonly List<(long From, long To)> paid;
    private readonly List<(long From, long To)> forfeited;
    private readonly List<(long From, long To)> seen;

    public TimeHistoryLine(long began, string computer, long offset)
        : this(began, [], [], [], [], new() { [computer] = new(offset, 0) }, [])
    {
    }

    private TimeHistoryLine(
        long began,
        List<(long, long)> played,
        List<(long, long)> paid,
        List<(long, long)> forfeited,
        List<(long, long)> seen,
        Dictionary<string, LinePoint> points,
        HashSet<string> holders)
    {
        Began = began;
        this.played = played;
        this.paid = paid;
        this.forfeited = forfeited;
        this.seen = seen;
        Points = points;
        Holders = holders;
    }

    public long Began { get; }

    /// <summary>Everything paid as away, wherever.</summary>
    public long PaidInAll { get; private set; }

    /// <summary>What was paid ahead of the true time, in all.</summary>
    public long PaidAhead { get; private set; }

    /// <summary>
    /// Play that no clock measured and no payment has paid ahead yet: a game may pay it as away once, as a clock set ahead.
    /// </summary>
    public long Unclocked { get; private set; }

    /// <summary>The true time in which a computer played the line.</summary>
    public long Played => played.Sum(span => span.To - span.From);

    /// <summary>The true time that copies gone on from this line were used in, as far as this line's computer has met them.</summary>
    public long Seen => seen.Sum(span => span.To - span.From);

    /// <summary>
    /// For each computer that has held the line, how far its clock was ahead of the true time where its point in the line was last
    /// set, and what the line had been paid ahead by then: an advance beyond that is what a payment there may pay ahead, once, less
    /// what the line was paid ahead since, wherever, as that moved this computer's point up with the game's age.
    /// </summary>
    public Dictionary<string, LinePoint> Points { get; }

    /// <summary>The computers whose points a copy of the line carries: those that have sent it.</summary>
    public HashSet<string> Holders { get; }

    public TimeHistoryLine Sent(string sender) => Copy([.. Holders, sender]);

    public TimeHistoryLine Loaded() => Copy([.. Holders]);

    /// <summary>
    /// Takes in the computers that held <paramref name="other"/>, a copy of another line looked at by <paramref name="looker"/>, that
    /// this line does not hold: their points there, as far ahead as their clocks were, with nothing paid ahead here since.
    /// </summary>
    public void Learn(TimeHistoryLine other, string looker)
    {
        foreach (var holder in other.Holders.Where(holder => holder != looker && !Holders.Contains(holder) && other.Points.ContainsKey(holder)))
        {
            Holders.Add(holder);
            Points[holder] = new(other.Points[holder].Offset, PaidAhead);
        }
    }

    /// <summary>
    /// Takes back, from <paramref name="own"/>, an earlier copy of this line, the computers in <paramref name="held"/> that it held, as
    /// a game whose list of points was damaged does from its own copy: their points there, with what was paid ahead then.
    /// </summary>
    public void Relearn(TimeHistoryLine own, IEnumerable<string> held)
    {
        foreach (var holder in held.Where(holder => !Holders.Contains(holder) && own.Holders.Contains(holder) && own.Points.ContainsKey(holder)))
        {
            Holders.Add(holder);
            Points[holder] = own.Points[holder];
        }
    }

    /// <summary>
    /// Play from <paramref name="from"/> to <paramref name="to"/>, of which <paramref name="unclocked"/> seconds on a clock that stood
    /// at the calendar's end, where nothing can measure it.
    /// </summary>
    public void Play(long from, long to, long unclocked)
    {
        Unclocked += unclocked;
        if (played.Count > 0 && played[^1].To == from)
        {
            played[^1] = (played[^1].From, to);
        }
        else
        {
            played.Add((from, to));
        }
    }

    public void SpendUnclocked(long seconds) => Unclocked -= Math.Clamp(seconds, 0, Unclocked);

    /// <summary>
    /// The true time before <paramref name="now"/> that nobody played, nothing paid and no first load forfeited, here or in a copy
    /// gone on from this line that its computer has met.
    /// </summary>
    public long Unpaid(long now) => Gaps(now).Sum(gap => gap.To - gap.From);

    /// <summary>Pays <paramref name="seconds"/> at <paramref name="now"/>; the part that found no stretch to pay, paid ahead.</summary>
    public long Pay(long now, long seconds)
    {
        PaidInAll += seconds;
        var left = Take(paid, now, seconds);
        PaidAhead += left;
        return left;
    }

    /// <summary>Forfeits the latest <paramref name="seconds"/> of unpaid time before <paramref name="now"/>, as far as there is any.</summary>
    public void Forfeit(long now, long seconds) => Take(forfeited, now, seconds);

    /// <summary>
    /// Lays what <paramref name="other"/>, a line gone on from this one, was played or paid in before <paramref name="now"/> into this
    /// line's gaps; returns how much of it was new here, and the stretches of it that the other line paid, which nobody played. What
    /// it forfeited is not laid: a game may still pay that here.
    /// </summary>
    public (long Laid, List<(long From, long To)> PaidThere) See(long now, TimeHistoryLine other)
    {
        // Its payments first, so that what lands of them is known apart from its play.
        var paidThere = Lay(now, other.paid);
        var laid = paidThere.Sum(span => span.To - span.From) + Lay(now, other.Used(forfeits: false)).Sum(span => span.To - span.From);
        return (laid, paidThere);
    }

    /// <summary>
    /// Takes the latest <paramref name="seconds"/> of <paramref name="paidThere"/>, stretches that <see cref="See"/> laid, out of
    /// what this line has seen: nobody played them, and a payment here may go to them.
    /// </summary>
    public void Unsee(List<(long From, long To)> paidThere, long seconds)
    {
        var left = seconds;
        foreach (var (from, to) in Enumerable.Reverse(paidThere))
        {
            var part = Math.Min(left, to - from);
            if (part <= 0)
            {
                break;
            }

            seen.Remove((from, to));
            if (part < to - from)
            {
                seen.Add((from, to - part));
            }

            left -= part;
        }
    }

    // Lays the stretches given into this line's gaps before now as seen; returns what landed.
    private List<(long From, long To)> Lay(long now, List<(long From, long To)> stretches)
    {
        var landed = new List<(long From, long To)>();
        foreach (var (from, to) in Gaps(now))
        {
            // The gaps lie apart and are left apart by what is laid into them, so each other stretch lands once.
            foreach (var (usedFrom, usedTo) in stretches)
            {
                var (start, end) = (Math.Max(from, usedFrom), Math.Min(to, usedTo));
                if (end > start)
                {
                    landed.Add((start, end));
                }
            }
        }

        landed.Sort();
        seen.AddRange(landed);
        return landed;
    }

    /// <summary>
    /// Whether any second was paid twice or both played and paid: the stretches are laid side by side, none may overlap another.
    /// </summary>
    public bool AnyPaidTwice()
    {
        var all = played.Concat(paid).OrderBy(span => span.From).ToList();
        return all.Zip(all.Skip(1)).Any(pair => pair.Second.From < pair.First.To);
    }

    /// <summary>
    /// How far <paramref name="computer"/>'s clock, now <paramref name="offset"/> ahead of the true time, may pay beyond the unpaid
    /// time: its advance since its point here was set, less what the line was paid ahead since; and the play no clock measured.
    /// </summary>
    public long Allowance(string computer, long offset) =>
        Math.Max(0, offset - Points[computer].Offset - (PaidAhead - Points[computer].AheadThen)) + Unclocked;

    public override string ToString() =>
        $"from {Began}: played {Spans(played)}, paid {Spans(paid)}, forfeited {Spans(forfeited)}, seen {Spans(seen)}";

    private static string Spans(IEnumerable<(long From, long To)> spans) => string.Join(" ", spans.Select(span => $"{span.From}-{span.To}"));

    private TimeHistoryLine Copy(HashSet<string> holders) =>
        new(Began, [.. played], [.. paid], [.. forfeited], [.. seen], new(Points), holders) { Unclocked = Unclocked, PaidInAll = PaidInAll, PaidAhead = PaidAhead };

    // Lays up to that many seconds of the latest gaps before now into the stretches given; returns what found no gap.
    private long Take(List<(long From, long To)> into, long now, long seconds)
    {
        var left = seconds;
        foreach (var (from, to) in Enumerable.Reverse(Gaps(now)))
        {
            var part = Math.Min(left, to - from);
            if (part > 0)
            {
                into.Add((to - part, to));
                left -= part;
            }
        }

        return left;
    }

    private List<(long From, long To)> Gaps(long now)
    {
        var gaps = new List<(long From, long To)>();
        var at = Began;
        foreach (var (from, to) in Used())
        {
            if (from > at)
            {
                gaps.Add((at, Math.Min(from, now)));
            }

            at = Math.Max(at, to);
        }

        if (now > at)
        {
            gaps.Add((at, now));
        }

        return [.. gaps.Where(gap => gap.To > gap.From)];
    }

    // Every stretch the line was played, paid, forfeited or seen in, joined where they touch, in order. What another line forfeited
    // is left out where that line is met: nobody played or was paid that time there, so it is still time in which no computer played.
    private List<(long From, long To)> Used(bool forfeits = true)
    {
        var used = new List<(long From, long To)>();
        foreach (var span in played.Concat(paid).Concat(forfeits ? forfeited : []).Concat(seen).OrderBy(span => span.From))
        {
            if (used.Count > 0 && span.From <= used[^1].To)
            {
                used[^1] = (used[^1].From, Math.Max(used[^1].To, span.To));
            }
            else
            {
                used.Add(span);
            }
        }

        return used;
    }
}

/// <summary>Where a computer's point in a line was set: how far its clock was ahead then, and what the line had been paid ahead by.</summary>
internal readonly record struct LinePoint(long Offset, long AheadThen);
