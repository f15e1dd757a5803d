namespace Whirlway.Desktop.Tests.Soak;

/// <summary>A long run that is asked for by name, with the number of kills in <see cref="Variable"/>.</summary>
public sealed class KillFactAttribute : FactAttribute
{
    public const string Variable = "WHIRLWAY_KILLS";

    public KillFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Variable) is null)
        {
            Skip = $"Set {Variable} to the number of kills; tools/scripts/kill-check.sh does.";
        }
    }
}
