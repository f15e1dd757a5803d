namespace Whirlway.Engine.Tracing;

/// <summary>A node whose doings, and those of the nodes below it, a <see cref="Trace"/> records under this name; none if it is null.</summary>
public interface ITraced
{
    string? TraceName { get; }
}
