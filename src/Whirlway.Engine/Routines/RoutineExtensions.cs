namespace Whirlway.Engine.Routines;

/// <summary>Timed routines belong to a node and end for good when it is deactivated. An inactive node starts none.</summary>
public static class RoutineExtensions
{
    /// <summary>Runs the routine to its first wait, inside this call.</summary>
    public static Routine Start(this Node owner, IEnumerator<Wait> steps) =>
        owner.ActiveInTree ? owner.Loop.Routines.Start(owner, steps) : default;

    public static Routine After(this Node owner, float seconds, Action action) => owner.Start(Once(seconds, action));

    /// <summary>Runs the action after each wait, for as long as the node stays active.</summary>
    public static Routine Every(this Node owner, float seconds, Action action) => owner.Start(Repeat(seconds, action));

    private static IEnumerator<Wait> Once(float seconds, Action action)
    {
        yield return seconds;
        action();
    }

    private static IEnumerator<Wait> Repeat(float seconds, Action action)
    {
        while (true)
        {
            yield return seconds;
            action();
        }
    }
}
