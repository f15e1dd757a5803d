using System.Collections.Concurrent;

namespace Whirlway.Engine.Core;

/// <summary>The main loop of one running game. It owns the node tree and moves it on in fixed ticks.</summary>
public sealed class Loop
{
    public const float TickSeconds = 0.02f;

    internal const long TickMicroseconds = 20_000;

    private readonly ConcurrentQueue<Action> posted = new();
    private readonly List<(Node Node, int Life)> ticking = [];
    private readonly Queue<Node> starting = new();
    private Func<Scene>? nextScene;

    public Loop()
    {
        Root.BecomeRootOf(this);
        Input = new InputRouter(this);
        Views = new ViewRefresher();
        Scene = Root.Add(new Scene(string.Empty));
        Overlay = Root.Add(new Widget(Screen.Area) { Anchor = Anchor.Stretch });
    }

    /// <summary>Nodes added here outlive every scene.</summary>
    public Node Root { get; } = new();

    public Scene Scene { get; private set; }

    /// <summary>An interface layer above every scene, which outlives them.</summary>
    public Widget Overlay { get; }

    public InputRouter Input { get; }

    public ContactWorld Contacts { get; } = new();

    public long TickCount { get; private set; }

    /// <summary>
    /// The size at which a text fits its box in the language shown, where the platform can tell; widgets that must read as one
    /// size ask it.
    /// </summary>
    public Func<string, TextStyle, Vector2, float>? FitText { get; set; }

    /// <summary>How many lines a text takes in its box in the language shown, where the platform can tell.</summary>
    public Func<string, TextStyle, Vector2, int>? TextLines { get; set; }

    /// <summary>Records the doings of the traced nodes while it is set; null, as it usually is, costs nothing.</summary>
    public Trace? Trace { get; set; }

    /// <summary>Game time since the loop began.</summary>
    public double Seconds => TickCount * (TickMicroseconds / 1e6);

    /// <summary>
    /// The height of the interface, which is always <see cref="Screen.Width"/> wide: from <see cref="Screen.Height"/> to
    /// <see cref="Screen.TallestHeight"/>, and the nearest of those for one outside them.
    /// </summary>
    public float ScreenHeight
    {
        get;
        set
        {
            field = Math.Clamp(value, Screen.Height, Screen.TallestHeight);
            Overlay.Relayout(field - Screen.Height);
            Scene.Fit(field);
        }
    } = Screen.Height;

    internal Scheduler Routines { get; } = new();

    internal Tweener Tweens { get; } = new();

    internal ViewRefresher Views { get; }

    /// <summary>The tick in which a view last came into sight, such as a panel or a page of a menu.</summary>
    public long ViewAppearedTick => Views.LastAppeared;

    /// <summary>Replaces the scene when the current tick ends.</summary>
    public void LoadScene(Func<Scene> build) => nextScene = build;

    /// <summary>Runs an action on the main loop at the start of the next tick. Safe from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    public void Tick()
    {
        TickCount++;
        Routines.Now = TickCount * TickMicroseconds;
        RunPosted();

        Input.Deliver();
        StartNewNodes();
        TickNodes();
        Trace?.Settle();
        Tweens.Update(Routines.Now, Trace);
        Contacts.Update();
        Routines.Update();
        EnterNextScene();
        Views.Update(this);
    }

    /// <summary>
    /// Runs what has been posted so far, but nothing posted meanwhile; each tick starts so, and a loop that ticks no more, as after
    /// the game has ended, may still hear its answers.
    /// </summary>
    public void RunPosted()
    {
        for (var waiting = posted.Count; waiting > 0 && posted.TryDequeue(out var action); waiting--)
        {
            action();
        }
    }

    /// <summary>Brings scene and views up to date without letting time pass, after something changed them from outside a tick.</summary>
    public void Settle()
    {
        EnterNextScene();
        StartNewNodes();
        Views.RefreshAll(this);
    }

    internal static long Microseconds(float seconds) => (long)Math.Round(seconds * 1e4) * 100;

    internal void Enlist(Node node, bool needsStart)
    {
        if (needsStart)
        {
            starting.Enqueue(node);
        }

        if (node is ITicking)
        {
            ticking.Add((node, node.Life));
        }
    }

    private void StartNewNodes()
    {
        while (starting.TryDequeue(out var node))
        {
            node.StartOnce();
        }
    }

    private void TickNodes()
    {
        int kept = 0, count = ticking.Count;
        for (var i = 0; i < count; i++)
        {
            var entry = ticking[i];
            if (entry.Node.Life == entry.Life)
            {
                ticking[kept++] = entry;
                ((ITicking)entry.Node).Tick();
            }
        }

        ticking.RemoveRange(kept, count - kept);
    }

    private void EnterNextScene()
    {
        while (nextScene is { } build)
        {
            nextScene = null;
            Input.Release();
            Scene.Destroy();
            Scene = build();
            Root.Add(Scene);
            Scene.Fit(ScreenHeight);
            StartNewNodes();
        }
    }
}
