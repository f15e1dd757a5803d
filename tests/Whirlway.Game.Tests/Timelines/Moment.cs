namespace Whirlway.Game.Tests.Timelines;

/// <summary>
/// One key moment of a fight: in this situation, so many seconds after the boss came in, this is so. What is expected reads as
/// the trace and the samples of the script driver read:
/// <list type="bullet">
/// <item><c>x -3</c>, <c>y 5.09</c>, <c>hp 2,000</c>: where the boss stands, or how many hit points it has; a name before them
/// (<c>rope1 x 2.2</c>) asks it of another thing in the fight, and any thing of that name will do; <c>shows air-bosses/4</c>,
/// the picture it shows;</item>
/// <item><c>count wisp 1</c>: how many things of that name are in the fight;</item>
/// <item><c>no player hurt</c>: no line of the trace from this moment on says so;</item>
/// <item>anything else, such as <c>pose bosses/33-dash</c>: a line of the trace at this moment says so.</item>
/// </list>
/// </summary>
/// <param name="Boss">The boss's slot, or the air boss's number.</param>
public sealed record Moment(int Boss, Situation Situation, double At, string Expected)
{
    public override string ToString() => $"{Boss}, {Situation.Name}, at {At:0.00}: {Expected}";
}
