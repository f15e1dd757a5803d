/*
 * Keeps a cloud database in a dictionary of full paths and text values, and answers through
 * callbacks as a database reached over a network would. Each operation goes through Request, which
 * runs it at once or queues it while Holding is set. Conditions such as reachability, version and
 * guards are judged when a request runs, not when it is made. Update, Publish and Replace all
 * change the leaves through Write, while Stage only sets values aside for a later Publish under
 * the same place.
 */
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

    /// <summary>
    /// The first obstacle decides the answer: a database that is down hides a newer version, and a
    /// newer version hides an unreadable node.
    /// </summary>
    private CloudOutcome WriteOutcome(string node) =>
        !Works ? CloudOutcome.Failed
        : GameVersion.IsNewer(Leaves.GetValueOrDefault(GameVersion.Path)) ? CloudOutcome.NewerVersion
        : !Readable(node) ? CloudOutcome.Refused
        : CloudOutcome.Done;

    // A node that a read refuses is left as it is, by writes too.
    private bool Readable(string node) =>
        CloudBounds.Hold(node, Leaves.Where(leaf => CloudTree.Holds(node, leaf.Key)).ToArray()) && !Leaves.Keys.Any(CloudBounds.TooLong);

    /// <summary>Carries out the requests that were held back, and holds no more.</summary>
    public void Release()
    {
        // Cleared before the queue is drained, so a request made from within an answer runs at
        // once, ahead of those still queued.
        Holding = false;
        while (held.TryDequeue(out var request))
        {
            request();
        }
    }

    public void Read(string node, Action<CloudRead> answer) => Request(() =>
    {
        // The version is not looked at here, so a node can still be read where a newer version
        // makes writes fail.
        answer(!Works ? new(CloudOutcome.Failed)
            : !Readable(node) ? new(CloudOutcome.Refused)
            : new(CloudOutcome.Done, CloudTree.ToJson(node, Leaves.Where(leaf => CloudTree.Holds(node, leaf.Key)))));
    });

    public void Update(string node, IReadOnlyDictionary<string, string> leaves, Action<CloudOutcome> answer, CloudGuard? guard = null)
    {
        // Copied before queueing, so changes the caller makes to its dictionary while the request
        // is held do not reach the database.
        var copy = Below(node, leaves);
        Request(() =>
        {
            // When the database is down the guard is skipped, so that Write answers Failed rather
            // than Overtaken.
            if (Works && !Allows(node, guard))
            {
                answer(CloudOutcome.Overtaken);
                return;
            }

            Write(node, cleared: null, copy, answer);
        });
    }

    public void Stage(string place, string node, IReadOnlyDictionary<string, string> leaves, Action<CloudOutcome> answer)
    {
        var copy = Below(node, leaves);
        Request(() =>
        {
            var outcome = WriteOutcome(node);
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
            // A failure here leaves the staged values in place, so the same Publish can be tried
            // again; an overtaken one drops them.
            if (WriteOutcome(node) is not CloudOutcome.Done and var outcome)
            {
                answer(outcome);
            }
            else if (!Allows(node, guard))
            {
                Staged.Remove(place);
                answer(CloudOutcome.Overtaken);
            }
            else if (Staged.Remove(place, out var staged))
            {
                // Staged values come first, so where both hold a path the value given to Publish
                // wins.
                Write(node, cleared: null, [.. staged, .. copy], answer);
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
        // Passing the node as cleared removes what it held before, including leaves the new JSON
        // lacks.
        Request(() => Write(node, node, leaves, answer));
    }

    private bool Allows(string node, CloudGuard? guard) => guard?.Allows(Leaves.GetValueOrDefault($"{node}/{guard.Path}")) ?? true;

    private static KeyValuePair<string, string>[] Below(string node, IReadOnlyDictionary<string, string> leaves) =>
        [.. leaves.Select(leaf => KeyValuePair.Create($"{node}/{leaf.Key}", leaf.Value))];

    private void Write(string node, string? cleared, KeyValuePair<string, string>[] leaves, Action<CloudOutcome> answer)
    {
        if (WriteOutcome(node) is not CloudOutcome.Done and var outcome)
        {
            answer(outcome);
            return;
        }

        var written = leaves.Select(leaf => leaf.Key).ToHashSet();
        // A path cannot hold both a value and children: writing "a/b" removes "a/b/c". Removing
        // entries during enumeration is allowed by Dictionary.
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

    /// <summary>
    /// Tests each proper ancestor: for "a/b/c" these are "a" and "a/b", so a path is not below
    /// itself.
    /// </summary>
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
