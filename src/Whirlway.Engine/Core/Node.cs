using System.Runtime.InteropServices;

namespace Whirlway.Engine.Core;

/// <summary>
/// A thing in a scene. A constructor builds children only; routines and tweens can start once the node is in a running tree,
/// from <see cref="OnEnable"/> on. Children are enabled before their parent.
/// </summary>
public class Node
{
    private static readonly List<Node> NoChildren = [];

    private List<Node> children = NoChildren;
    private Loop? loop;
    private Vector2 position;
    private Vector2 positionLastTick;
    private long movedInTick = -1;
    private long enabledInTick;
    private bool active = true;
    private bool enabled;
    private bool started;

    public Loop Loop => loop ?? throw new InvalidOperationException($"{GetType().Name} is not in a running scene yet.");

    /// <summary>The trace of the running game, if one is being kept and the node is in it.</summary>
    public Trace? Trace => loop?.Trace;

    /// <summary>Whether the node is in a running scene, which <see cref="Loop"/> needs.</summary>
    internal bool Running => loop is not null;

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>The same, for the painter, which walks every node of every frame and is quicker without the interface's calls.</summary>
    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(children);

    /// <summary>The node's own flag; it shows and acts only while its ancestors are active too.</summary>
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            UpdateActivity();
        }
    }

    public bool ActiveInTree { get; private set; }

    public Vector2 Position
    {
        get => position;
        set
        {
            if (loop is not null && movedInTick != loop.TickCount)
            {
                movedInTick = loop.TickCount;
                positionLastTick = position;
            }

            position = value;
        }
    }

    public float X { get => position.X; set => Position = position with { X = value }; }

    public float Y { get => position.Y; set => Position = position with { Y = value }; }

    /// <summary>Degrees: anticlockwise in the world (y up), clockwise in the interface (y down).</summary>
    public float Rotation { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Opacity of the node and all below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Multiplies the colours of the node and all below it.</summary>
    public Rgba Tint { get; set; } = Rgba.White;

    /// <summary>Drawing order in the world, higher in front; null takes the parent's. Equal orders are drawn in tree order.</summary>
    public int? Order { get; set; }

    public Collider? Collider
    {
        get;
        init
        {
            field = value;
            value?.Bind(this);
        }
    }

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix(position) : LocalMatrix(position) * Parent.WorldMatrix;

    public Vector2 WorldPosition
    {
        get => Parent is null ? position : Vector2.Transform(position, Parent.WorldMatrix);
        set => Position = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>Rises whenever the node is deactivated, which ends everything that was started in the life before.</summary>
    internal int Life { get; private set; }

    internal int RunningTweens { get; set; }

    /// <summary>What a shake adds to the drawn position; it never moves colliders.</summary>
    internal Vector2 Jolt { get; set; }

    /// <summary>The local point that the node turns and scales about.</summary>
    internal virtual Vector2 Pivot => Vector2.Zero;

    /// <summary>The scale the node is placed and drawn at, which may be more than its own for a text that keeps its size on screen.</summary>
    private protected virtual Vector2 ShownScale => Scale;

    public T Add<T>(T child)
        where T : Node
    {
        if (child.Parent is not null)
        {
            throw new InvalidOperationException($"{child.GetType().Name} already has a parent.");
        }

        if (children == NoChildren)
        {
            children = [];
        }

        children.Add(child);
        child.Parent = this;
        child.OnAdded();
        child.Join(loop);
        child.UpdateActivity();
        return child;
    }

    /// <summary>Moves the node, last in line, under another parent without switching it off and on.</summary>
    public void Reparent(Node parent, bool keepWorldPosition = true)
    {
        var place = WorldPosition;
        Parent?.children.Remove(this);
        Parent = null;
        parent.Add(this);
        if (keepWorldPosition)
        {
            WorldPosition = place;
            movedInTick = -1;
        }
    }

    public void BringToFront() => Reparent(Parent!, keepWorldPosition: false);

    /// <summary>Takes the node out of the tree for good, with its routines and tweens.</summary>
    public void Destroy()
    {
        Active = false;
        KillTweensBelow();
        Parent?.children.Remove(this);
        Parent = null;
    }

    /// <summary>Switches the node off and on, so that it starts afresh.</summary>
    public void Restart()
    {
        Active = false;
        Active = true;
    }

    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(worldPoint, inverse) : new Vector2(float.NaN);

    /// <summary>This node and everything below it, parents first.</summary>
    public IEnumerable<Node> Subtree() => children.ToArray().SelectMany(child => child.Subtree()).Prepend(this);

    /// <summary>
    /// The nodes of that kind at or below this one that are active in the tree, parents first. Only what is active is looked into,
    /// as nothing under the rest is: an interface keeps every closed panel's pages, and walking them all takes milliseconds.
    /// </summary>
    public List<T> ActiveBelow<T>()
        where T : Node
    {
        var found = new List<T>();
        if (ActiveInTree)
        {
            AddActive(found);
        }

        return found;
    }

    private void AddActive<T>(List<T> found)
        where T : Node
    {
        if (this is T kind)
        {
            found.Add(kind);
        }

        // Indexed, as the walk runs while a notice is placed in a fight: a loop over the list as a sequence would make garbage.
        for (var index = 0; index < children.Count; index++)
        {
            if (children[index].ActiveInTree)
            {
                children[index].AddActive(found);
            }
        }
    }

    internal Matrix3x2 LocalMatrix(Vector2 at)
    {
        var (sin, cos) = Rotation == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(Rotation));
        var scale = ShownScale;
        var matrix = new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, 0, 0);
        var pivot = Pivot;
        matrix.Translation = at + pivot - Vector2.TransformNormal(pivot, matrix);
        return matrix;
    }

    /// <summary>Where the node is drawn part of the way through a tick. A leap is not smoothed.</summary>
    internal Vector2 DrawnPosition(float blend, float leap) =>
        Jolt + (movedInTick == loop!.TickCount && enabledInTick != movedInTick && Vector2.Distance(positionLastTick, position) < leap
            ? Vector2.Lerp(positionLastTick, position, blend)
            : position);

    internal void BecomeRootOf(Loop owner)
    {
        loop = owner;
        ActiveInTree = true;
    }

    internal void StartOnce()
    {
        if (ActiveInTree && !started)
        {
            started = true;
            OnStart();
        }
    }

    internal void KillTweensBelow()
    {
        this.KillTweens();
        foreach (var child in children)
        {
            child.KillTweensBelow();
        }
    }

    /// <summary>Another collider has begun to touch this node's collider.</summary>
    protected internal virtual void OnContact(Collider other)
    {
    }

    /// <summary>Adds what the node itself looks like; its children follow.</summary>
    protected internal virtual void Draw(Painter painter)
    {
    }

    /// <summary>Runs every time the node becomes active in the tree, inside the call that makes it so.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, before the node's first tick and after everything else in its scene is enabled.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnDisable()
    {
    }

    private protected virtual void OnAdded()
    {
    }

    private protected virtual void OnActivityChanged()
    {
    }

    private void Join(Loop? owner)
    {
        if (loop != owner)
        {
            loop = owner;
            foreach (var child in children)
            {
                child.Join(owner);
            }
        }
    }

    private void UpdateActivity()
    {
        var now = active && Parent is { ActiveInTree: true };
        if (now == ActiveInTree)
        {
            return;
        }

        ActiveInTree = now;
        if (now)
        {
            enabledInTick = Loop.TickCount;
            Loop.Enlist(this, needsStart: !started);
        }
        else
        {
            Life++;
        }

        Collider?.Update();
        OnActivityChanged();
        for (var i = 0; i < children.Count; i++)
        {
            children[i].UpdateActivity();
        }

        // A child may have switched this node back meanwhile; the two callbacks must still alternate.
        if (enabled != ActiveInTree)
        {
            enabled = ActiveInTree;
            if (enabled)
            {
                OnEnable();
            }
            else
            {
                OnDisable();
            }
        }
    }
}
