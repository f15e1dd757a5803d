/*
 * Gives each test a loop of its own and the means to step it. xUnit makes a new instance of the
 * class for each test, so neither loop nor log carries anything over.
 */
namespace Whirlway.Engine.Tests;

/// <summary>A running loop with an empty scene, and a log for tests to write what happened in.</summary>
public abstract class Stage
{
    protected Loop Loop { get; } = new();

    /// <summary>
    /// Read through the loop each time, so it follows a change of scene.
    /// </summary>
    protected Node World => Loop.Scene.World;

    protected List<string> Log { get; } = [];

    protected void Run(double seconds)
    {
        // Rounded, since a division such as 0.3 / 0.1 can fall just below the whole number and a
        // plain cast would lose a tick.
        for (var ticks = (int)Math.Round(seconds / Loop.TickSeconds); ticks > 0; ticks--)
        {
            Loop.Tick();
        }
    }

    /// <summary>Logs its own life.</summary>
    protected sealed class Probe(string name, List<string> log) : Node, ITicking
    {
        public Action? Enabled { get; set; }

        public Action<Collider>? Touched { get; set; }

        /// <summary>
        /// Off unless set; contacts are logged either way.
        /// </summary>
        public bool LogsLife { get; init; }

        public void Tick() => Note("tick");

        protected override void OnEnable()
        {
            Note("enable");
            Enabled?.Invoke();
        }

        protected override void OnStart() => Note("start");

        protected override void OnDisable() => Note("disable");

        protected override void OnContact(Collider other)
        {
            log.Add($"{name} touched");
            Touched?.Invoke(other);
        }

        private void Note(string what)
        {
            if (LogsLife)
            {
                log.Add($"{name} {what}");
            }
        }
    }
}
