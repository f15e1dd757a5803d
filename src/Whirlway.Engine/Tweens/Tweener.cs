/*
 * Keeps the running tweens in order of start and recycles those that have ended. Start adds one,
 * Kill only ends it where it stands, and Update removes the ended ones after its pass, so
 * callbacks may start or kill tweens while the list is walked.
 */
namespace Whirlway.Engine.Tweens;

/// <summary>Moves every tween on, oldest first, so that the later of two on one value wins.</summary>
internal sealed class Tweener
{
    private readonly List<Tween> running = [];
    private readonly Stack<Tween> spare = new();

    /// <summary>Tweens started since the last update, written to the trace once their caller has finished setting them up.</summary>
    private readonly List<Tween> fresh = [];

    public Tween Start(Node target, Tweened kind, Vector3 end, float seconds)
    {
        var tween = spare.Count > 0 ? spare.Pop() : new Tween();
        tween.Begin(target, kind, end, target.Loop.Routines.StepTime, seconds);
        running.Add(tween);
        if (target.Loop.Trace is not null)
        {
            fresh.Add(tween);
        }

        return tween;
    }

    public void Kill(Node target, Tweened kinds)
    {
        target.Loop.Trace?.Note(target, $"tweens killed {kinds}");
        // The node's own count ends the search early, once none of its tweens is left.
        for (var i = running.Count - 1; i >= 0 && target.RunningTweens > 0; i--)
        {
            if (running[i].Target == target && (running[i].Kind & kinds) != 0)
            {
                running[i].End();
            }
        }
    }

    public void SetPaused(Node target, bool paused)
    {
        foreach (var tween in running)
        {
            if (tween.Target == target)
            {
                tween.Paused = paused;
            }
        }
    }

    public void Update(long now, Trace? trace)
    {
        if (fresh.Count > 0)
        {
            foreach (var tween in fresh)
            {
                tween.WriteTo(trace);
            }

            fresh.Clear();
        }

        // The count is taken first, so tweens started by callbacks wait for the next update.
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i].Target is not null)
            {
                running[i].Update(now);
            }
        }

        // Closes the gaps without changing the order: of four with the second ended, the last two
        // move to places 1 and 2, and one slot is cut off.
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            if (running[i].Target is null)
            {
                spare.Push(running[i]);
            }
            else
            {
                running[kept++] = running[i];
            }
        }

        running.RemoveRange(kept, running.Count - kept);
    }
}
