using System.Globalization;

namespace Whirlway.Engine.Tracing;

/// <summary>How a trace writes numbers and names: short, with a point, whatever the machine's culture.</summary>
public static class TraceText
{
    /// <summary>Seconds with two decimals, so that the lines of a trace line up.</summary>
    public static string Time(float seconds) => seconds.ToString("0.00", CultureInfo.InvariantCulture);

    public static string Figure(float number) => MathF.Round(number, 2).ToString("0.##", CultureInfo.InvariantCulture);

    public static string Figure(Vector2 point) => $"({Figure(point.X)}, {Figure(point.Y)})";

    public static string Figure(Rgba colour) => $"({Figure(colour.R)}, {Figure(colour.G)}, {Figure(colour.B)}, {Figure(colour.A)})";

    /// <summary>The traced node that <paramref name="node"/> belongs to, and its name; what is below it is named after it.</summary>
    public static string? NameOf(Node node)
    {
        for (Node? owner = node; owner is not null; owner = owner.Parent)
        {
            if (owner is ITraced traced)
            {
                return traced.TraceName is not { } name ? null : owner == node ? name : $"{name}.{node.GetType().Name}";
            }
        }

        return null;
    }
}
