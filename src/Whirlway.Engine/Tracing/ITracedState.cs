namespace Whirlway.Engine.Tracing;

/// <summary>A node that can say in a few words how it stands: its speed, whether it hurts, its hit points.</summary>
public interface ITracedState
{
    string TraceState { get; }
}
