namespace Whirlway.Game.Cloud.Database;

/// <summary>A database with no file behind it. It answers within the call, unless it is told to fail or to hold requests back.</summary>
public sealed class MemoryCloudDatabase : ICloudDatabase
{
    private readonly Queue<Action> held = new();

    public string Address { get; init; } = "memory";

    public string? FormerAddress { get; init; }

    public bool Reachable { get; set; } = true;

    public PlayerNotice Refusal => new(CloudNotices.Refused, Address);

    /// <summary>Requests carried out while this is set fail, as they do while the database is not reachable.</summary>
    public bool Failing { get; set; }

    /// <summary>Requests made while this is set wait for <see cref="Release"/>.</summary>
    public bool Holding { get; set; }

    /// <summary>Every value, by its full path.</summary>
    public Dictionary<string, string> Leaves { get; } = new() { [GameVersion.Path] = GameVersion.Current };

    /// <summary>What each place holds aside, by full path.</summary>
    public Dictionary<string, KeyValuePair<string, string>[]> Staged { get; } = [];

    private bool Works => Reachable && !Failing;

    private CloudOutcome WriteOutcome =>
        !Works ? CloudOutcome.Failed
        : GameVersion.IsNewer(Leaves.GetValueOrDefault(GameVersion.Path)) ? CloudOutcome.NewerVersion
        : CloudOutcome.Done;

    /// <summary>Carries out the requests that were held back, and holds no more.</summary>
    public void Release()
    {
        Holding = false;
        while (held.TryDequeue(out var request))
        {
            request();
        }
    }

    public void Read(string node, Action<CloudRead> answer) => Request(() =>
    {
        var leaves = Leaves.Where(leaf => CloudTree.Holds(node, leaf.Key)).ToArray();
        answer(!Works ? new(CloudOutcome.Failed)
            : !CloudBounds.Hold(node, leaves) || Leaves.Keys.Any(CloudBounds.TooLong) ? new(CloudOutcome.Refused)
            : new(CloudOutcome.Done, CloudTree.ToJson(node, leaves)));
    });

    public void Update(string node, IReadOnlyDictionary<string, string> leaves, Action<CloudOutcome> answer, CloudGuard? guard = null)
    {
        var copy = Below(node, leaves);
        Request(() =>
        {
            if (Works && !Allows(node, guard))
            {
                answer(CloudOutcome.Overtaken);
                return;
            }

            Write(cleared: null, copy, answer);
        });
    }

    public void Stage(string place, string node, IReadOnlyDictionary<string, string> leaves, Action<CloudOutcome> answer)
    {
        var copy = Below(node, leaves);
        Request(() =>
        {
            var outcome = WriteOutcome;
            if (outcome == CloudOutcome.Done)
            {
                Staged[place] = copy;
            }

            answer(outcome);
        });
    }

    public void Publish(
        string place, string node, IReadOnlyDictionary<string, string> leaves, Action<CloudOutcome> answer, CloudGuard? guard = null)
    {
        var copy = Below(node, leaves);
        Request(() =>
        {
            if (WriteOutcome != CloudOutcome.Done)
            {
                answer(WriteOutcome);
            }
            else if (!Allows(node, guard))
            {
                Staged.Remove(place);
                answer(CloudOutcome.Overtaken);
            }
            else if (Staged.Remove(place, out var staged))
            {
                Write(cleared: null, [.. staged, .. copy], answer);
            }
            else
            {
                answer(CloudOutcome.Failed);
            }
        });
    }

    public void Replace(string node, string json, Action<CloudOutcome> answer)
    {
        var leaves = CloudTree.FromJson(node, json);
        Request(() => Write(node, leaves, answer));
    }

    private bool Allows(string node, CloudGuard? guard) => guard?.Allows(Leaves.GetValueOrDefault($"{node}/{guard.Path}")) ?? true;

    private static KeyValuePair<string, string>[] Below(string node, IReadOnlyDictionary<string, string> leaves) =>
        [.. leaves.Select(leaf => KeyValuePair.Create($"{node}/{leaf.Key}", leaf.Value))];

    private void Write(string? cleared, KeyValuePair<string, string>[] leaves, Action<CloudOutcome> answer)
    {
        if (WriteOutcome != CloudOutcome.Done)
        {
            answer(WriteOutcome);
            return;
        }

        var written = leaves.Select(leaf => leaf.Key).ToHashSet();
        foreach (var path in Leaves.Keys.Where(path => (cleared is not null && CloudTree.Holds(cleared, path)) || IsBelow(written, path)))
        {
            Leaves.Remove(path);
        }

        foreach (var (path, text) in leaves)
        {
            Leaves[path] = text;
        }

        answer(CloudOutcome.Done);
    }

    private static bool IsBelow(HashSet<string> paths, string path) =>
        path.Index().Any(letter => letter.Item == '/' && paths.Contains(path[..letter.Index]));

    private void Request(Action request)
    {
        if (Holding)
        {
            held.Enqueue(request);
        }
        else
        {
            request();
        }
    }
}
