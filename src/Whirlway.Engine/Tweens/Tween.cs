/*
 * Moves one value of a node towards an end over time, counted in microseconds. Begin sets up a
 * reused object, the chained calls adjust it, and Update turns the time since start into a share
 * of a pass, which ValueAt shapes and Write puts on the node. Values travel in a Vector3, single
 * numbers in its X. End clears Target, and a null Target tells Tweener that the tween is over.
 */
namespace Whirlway.Engine.Tweens;

/// <summary>One running change of one node. Tweens are reused: set one up where it is started, and do not keep it.</summary>
public sealed class Tween
{
    public const int Forever = -1;

    /// <summary>How often a shake swings unless it is told otherwise.</summary>
    public const float ShakesPerSecond = 10;

    private Vector3 from;
    private Vector3 to;
    private long start;
    private long length;
    private long loopsDone;
    private int loops;
    private bool yoyo;
    /// <summary>
    /// False while from is still to be read, which a postponed tween does at its first update past
    /// start.
    /// </summary>
    private bool begun;
    private Ease ease;
    private Action? done;
    private Action? looped;
    private long startedAt;

    internal Node? Target { get; private set; }

    internal Tweened Kind { get; private set; }

    internal bool Paused { get; set; }

    internal Vector2 JumpHeightAndHops { get; set; }

    internal Action<float>? Setter { get; set; }

    public Tween Eased(Ease curve)
    {
        ease = curve;
        return this;
    }

    public Tween Linear() => Eased(Ease.Linear);

    /// <summary>Waits first, and then starts from wherever the node is.</summary>
    public Tween Delayed(float seconds) => Postpone(Loop.Microseconds(seconds));

    /// <summary>Makes a sequence: the next tween waits for this one's end. Returns the next one.</summary>
    public Tween Then(Tween next) => next.Postpone(start + length * Math.Max(loops, 1) - next.start);

    /// <summary>Plays the tween again from its start; with <paramref name="backAndForth"/> every second pass runs backwards.</summary>
    public Tween Looping(int passes = Forever, bool backAndForth = false)
    {
        loops = passes;
        yoyo = backAndForth;
        return this;
    }

    /// <summary>Runs when the tween ends by itself, never when it is killed.</summary>
    public Tween OnDone(Action action)
    {
        done = action;
        return this;
    }

    public Tween OnLoop(Action action)
    {
        looped = action;
        return this;
    }

    internal Tween From(float value)
    {
        from = new Vector3(value, 0, 0);
        return this;
    }

    /// <summary>
    /// Callbacks, curve and loops of an earlier use must not leak into this one, so they are all
    /// set anew before the chained calls.
    /// </summary>
    internal void Begin(Node target, Tweened kind, Vector3 end, long now, float seconds)
    {
        (Target, Kind, to, start, length) = (target, kind, end, now, Loop.Microseconds(seconds));
        (loops, loopsDone, yoyo, ease, Paused, done, looped, Setter) = (1, 0, false, Ease.OutQuad, false, null, null, null);
        startedAt = now;
        target.RunningTweens++;
        from = Read();
        begun = true;
    }

    /// <summary>Says what the tween will do, at the moment it was started.</summary>
    internal void WriteTo(Trace? trace)
    {
        if (trace is null || Target is null)
        {
            return;
        }

        var end = Kind switch
        {
            Tweened.Position or Tweened.Jump or Tweened.Scale => TraceText.Figure(new Vector2(to.X, to.Y)),
            Tweened.Tint => $"({TraceText.Figure(to.X)}, {TraceText.Figure(to.Y)}, {TraceText.Figure(to.Z)})",
            _ => TraceText.Figure(to.X),
        };
        var delay = start > startedAt ? $" after {TraceText.Figure((start - startedAt) / 1e6f)}" : string.Empty;
        var passes = loops == 1 ? string.Empty : $" {(loops == Forever ? "for ever" : $"{loops} times")}{(yoyo ? " back and forth" : string.Empty)}";
        var jump = Kind == Tweened.Jump ? $" height {TraceText.Figure(JumpHeightAndHops.X)} hops {JumpHeightAndHops.Y}" : string.Empty;
        trace.NoteAt(startedAt, Target, $"tween {Kind} to {end} in {TraceText.Figure(length / 1e6f)} {ease}{delay}{passes}{jump}");
    }

    /// <summary>
    /// Must run once for each Begin, or the node's count of running tweens goes wrong and Kill,
    /// which relies on it, stops too early or too late.
    /// </summary>
    internal void End()
    {
        // The last Write of a shake can leave its strength and swing rate in Jolt, so Jolt returns
        // to zero here, as it does after a kill.
        if (Kind == Tweened.Shake)
        {
            Target!.Jolt = Vector2.Zero;
        }

        Target!.RunningTweens--;
        (Target, done, looped, Setter) = (null, null, null, null);
    }

    internal void Update(long now)
    {
        // Sliding the start by one tick per update freezes a delay as well as the progress made;
        // this counts on one update per tick.
        if (Paused)
        {
            start += Loop.TickMicroseconds;
            return;
        }

        if (now < start)
        {
            return;
        }

        if (!begun)
        {
            begun = true;
            from = Read();
        }

        // With a length of 200,000 and 450,000 gone by, pass is 2 and time below is 0.25. A zero
        // length cannot be divided by, and ends at once even when looping for ever.
        var pass = length == 0 ? long.MaxValue : (now - start) / length;
        if (length == 0 || (loops != Forever && pass >= loops))
        {
            var finish = done;
            // An even number of back-and-forth passes ends where it began.
            Write(yoyo && loops % 2 == 0 ? from : to);
            // A setter may kill its own tween during Write; it has then ended already, and OnDone
            // must not run.
            if (Target is not null)
            {
                End();
                finish?.Invoke();
            }

            return;
        }

        var time = (now - start) % length / (float)length;
        Write(ValueAt(yoyo && pass % 2 == 1 ? 1 - time : time));
        // Runs at most once per update, however many passes went by, and not for the last pass,
        // which returns above.
        if (pass > loopsDone)
        {
            loopsDone = pass;
            looped?.Invoke();
        }
    }

    /// <summary>
    /// Makes the tween read the node again once its start comes, so that a chained one goes on from
    /// where the one before left it.
    /// </summary>
    private Tween Postpone(long microseconds)
    {
        start += microseconds;
        begun = false;
        return this;
    }

    private Vector3 ValueAt(float time)
    {
        if (Kind == Tweened.Shake)
        {
            // Seconds gone by, times swings per second, as an angle: halfway through 0.5 seconds
            // at 10 swings that is 2.5 turns, at half strength. The curve plays no part.
            var angle = time * length / 1e6f * to.Y * MathF.Tau;
            return new Vector3(MathF.Sin(angle * 0.73f), MathF.Cos(angle), 0) * to.X * (1 - time);
        }

        var progress = ease.At(time);
        var value = Vector3.Lerp(from, to, progress);
        if (Kind == Tweened.Jump)
        {
            // Each hop is a parabola that peaks at its middle: with 2 hops, progress 0.25 gives
            // hop 0.5 and adds the full height.
            var hop = progress * JumpHeightAndHops.Y % 1;
            value.Y += JumpHeightAndHops.X * 4 * hop * (1 - hop);
        }

        return value;
    }

    /// <summary>
    /// Shake and Value have nothing to read on the node and keep from, so a delayed Value still
    /// starts at its given number.
    /// </summary>
    private Vector3 Read() => Kind switch
    {
        Tweened.Position or Tweened.Jump => new Vector3(Target!.Position, 0),
        Tweened.X => new Vector3(Target!.X, 0, 0),
        Tweened.Y => new Vector3(Target!.Y, 0, 0),
        Tweened.Rotation => new Vector3(Target!.Rotation, 0, 0),
        Tweened.Scale => new Vector3(Target!.Scale, 0),
        Tweened.Alpha => new Vector3(Target!.Alpha, 0, 0),
        Tweened.Tint => new Vector3(Target!.Tint.R, Target.Tint.G, Target.Tint.B),
        Tweened.Fill => new Vector3(((IFillable)Target!).Fill, 0, 0),
        _ => from,
    };

    private void Write(Vector3 value)
    {
        var target = Target!;
        switch (Kind)
        {
            case Tweened.Position or Tweened.Jump: target.Position = value.AsVector2(); break;
            case Tweened.X: target.X = value.X; break;
            case Tweened.Y: target.Y = value.X; break;
            case Tweened.Rotation: target.Rotation = value.X; break;
            case Tweened.Scale: target.Scale = value.AsVector2(); break;
            case Tweened.Shake: target.Jolt = value.AsVector2(); break;
            case Tweened.Alpha: target.Alpha = value.X; break;
            case Tweened.Tint: target.Tint = new Rgba(value.X, value.Y, value.Z, target.Tint.A); break;
            case Tweened.Fill: ((IFillable)target).Fill = value.X; break;
            default: Setter!(value.X); break;
        }
    }
}
