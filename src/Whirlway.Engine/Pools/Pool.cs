namespace Whirlway.Engine.Pools;

/// <summary>Hands out reusable nodes as its children. A node comes out with none of its old tweens and routines.</summary>
public sealed class Pool : Node
{
    private readonly Dictionary<object, Stack<Node>> spareByTemplate = [];
    private readonly Dictionary<Node, Member> members = [];
    private readonly Dictionary<string, Template<Node>> named = [];

    /// <summary>How many nodes are out.</summary>
    public int Count { get; private set; }

    /// <summary>
    /// The nodes that are out, as they are now. A plain loop: the queries of pairs that this was, each compiled as first run, took
    /// 2 ms of the click that first emptied the stage.
    /// </summary>
    public List<Node> Spawned()
    {
        var spawned = new List<Node>(Count);
        foreach (var (node, member) in members)
        {
            if (member.Out)
            {
                spawned.Add(node);
            }
        }

        return spawned;
    }

    public void Register(string name, Func<Node> create) => named.Add(name, new Template<Node>(create));

    public Node Spawn(string name, Vector2 position, float rotation = 0) => Spawn(named[name], position, rotation);

    /// <summary>The node is created if need be, placed and enabled before this returns.</summary>
    public T Spawn<T>(Template<T> template, Vector2 position, float rotation = 0, float scale = 1)
        where T : Node
    {
        if (!spareByTemplate.TryGetValue(template, out var spare))
        {
            spareByTemplate.Add(template, spare = new Stack<Node>());
        }

        if (!spare.TryPop(out var node))
        {
            node = template.Create();
            node.Active = false;
            members.Add(Add(node), new Member(spare));
        }

        node.KillTweensBelow();
        node.Position = position;
        node.Rotation = rotation;
        node.Scale = new Vector2(scale);
        members[node].Out = true;
        Count++;
        node.Active = true;
        Trace?.NoteSpawn(node, $"spawn at {TraceText.Figure(node.WorldPosition)}");
        return (T)node;
    }

    /// <summary>Takes a node back. One that is not out of this pool is left alone.</summary>
    public void Despawn(Node node)
    {
        if (members.TryGetValue(node, out var member) && member.Out)
        {
            member.Out = false;
            Count--;
            Trace?.Note(node, $"returned at {TraceText.Figure(node.WorldPosition)}");
            node.Active = false;
            node.KillTweensBelow();
            if (node.Parent != this)
            {
                node.Reparent(this, keepWorldPosition: false);
            }

            member.Spare.Push(node);
        }
    }

    /// <summary>Takes a node back later, unless it has gone back meanwhile.</summary>
    public void Despawn(Node node, float seconds) => node.Start(DespawnLater(node, seconds));

    public void DespawnAll()
    {
        if (Count > 0)
        {
            Spawned().ForEach(Despawn);
        }
    }

    private IEnumerator<Wait> DespawnLater(Node node, float seconds)
    {
        yield return seconds;
        Despawn(node);
    }

    private sealed class Member(Stack<Node> spare)
    {
        public Stack<Node> Spare { get; } = spare;

        public bool Out { get; set; }
    }
}
