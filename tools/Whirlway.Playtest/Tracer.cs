using System.Globalization;
using Whirlway.Engine.Tracing;
using Whirlway.Game;
using Whirlway.Game.Air;
using Whirlway.Game.Combat;

namespace Whirlway.Playtest;

/// <summary>Plays a fight on and writes down its events, or where everything in it stands at given moments.</summary>
public sealed class Tracer(Driver driver, TextWriter output)
{
    /// <summary>The first of the stun codes, which stuns for the longest.</summary>
    private const int LongestStun = 11;

    /// <summary>A boomerang's ability always works when its chance is this, in thousandths.</summary>
    private const int Certain = 1_000;

    private static readonly WeaponTag Boomerang = new(WeaponKind.Boomerang);

    private Loop Loop => driver.Game.Loop;

    /// <summary>
    /// One line an event for so many seconds; a filter keeps the lines that contain it. A trace that a strike began counts from the
    /// strike and starts with what it did.
    /// </summary>
    public void Trace(double seconds, string? filter)
    {
        var trace = Loop.Trace ??= new Trace(Loop);
        try
        {
            driver.Wait(seconds);
        }
        finally
        {
            Loop.Trace = null;
        }

        foreach (var line in trace.Take().Where(line => filter is null || line.Contains(filter, StringComparison.Ordinal)))
        {
            output.WriteLine(line);
        }
    }

    /// <summary>
    /// The player's boomerang hits the boss: it takes the last hit point, or carries the longest stun. What it does is kept for the
    /// next trace.
    /// </summary>
    public void Strike(bool fells)
    {
        var boss = Boss() ?? throw new PlaytestException("no boss stands in this scene");
        Loop.Trace ??= new Trace(Loop);
        var data = driver.Game.Data;
        var (ability, chance) = (data.currentAbility[Boomerang.Level], data.currentAbilityPercent[Boomerang.Level]);
        if (fells)
        {
            boss.hp = 1;
        }
        else
        {
            (data.currentAbility[Boomerang.Level], data.currentAbilityPercent[Boomerang.Level]) = (LongestStun, Certain);
        }

        try
        {
            boss.HitByTag(Boomerang, boss.WorldPosition);
        }
        finally
        {
            (data.currentAbility[Boomerang.Level], data.currentAbilityPercent[Boomerang.Level]) = (ability, chance);
        }
    }

    /// <summary>At each moment, counted from now, a line for each thing of the fight: where it is and how it stands.</summary>
    public void Sample(IEnumerable<double> moments)
    {
        var start = Loop.Seconds;
        foreach (var moment in moments.Order())
        {
            driver.Wait(start + moment - Loop.Seconds);
            foreach (var node in Loop.Scene.Subtree().Where(Follows))
            {
                var state = node is ITracedState traced ? $" {traced.TraceState}" : string.Empty;
                var seen = node.Alpha < 1 ? $", alpha {node.Alpha.ToString("0.####", CultureInfo.InvariantCulture)}" : string.Empty;
                output.WriteLine($"{TraceText.Time((float)moment)} {((ITraced)node).TraceName} at {TraceText.Figure(node.WorldPosition)}{state}{seen}");
            }
        }
    }

    /// <summary>Each traced thing once, not its parts, and not the bare walls of the road.</summary>
    private static bool Follows(Node node) =>
        node is ITraced { TraceName: not null } && node.ActiveInTree && node.GetType() != typeof(Actor)
        && (node.Parent is null || TraceText.NameOf(node.Parent) is null);

    /// <summary>The first body of the fight that still stands, or the air boss.</summary>
    private Target? Boss() => Loop.Scene switch
    {
        GameScene main => main.Bosses.Fight?.Bodies.FirstOrDefault(body => !body.isDie),
        AirStageManager air => air.Boss is { isDie: false } boss ? boss : null,
        _ => null,
    };
}
