namespace Whirlway.Game.Cloud.Database;

/// <summary>
/// A tree of text values under '/'-separated paths, kept apart from this device's save. Requests are carried out in the order
/// they were made and return at once; each is answered at most once, on any thread. While <see cref="GameVersion.Path"/> names
/// a version newer than this game's, every write is answered <see cref="CloudOutcome.NewerVersion"/> and changes nothing.
/// </summary>
public interface ICloudDatabase
{
    /// <summary>
    /// Tells one database from another in what this device keeps of it. A file that lies within the data folder is named by its place
    /// there, so that the record goes with the folder wherever it is moved.
    /// </summary>
    string Address { get; }

    /// <summary>What older versions called this database in that record, where it was another name; null where it was the same.</summary>
    string? FormerAddress => null;

    /// <summary>
    /// Whether a database that this device's record names <paramref name="address"/> may still be there, apart from this one: a
    /// file is while anything but this very file lies at that path. Where nothing does, this one may be that database moved, as its
    /// copies tell.
    /// </summary>
    bool MayStillBeAt(string address) => true;

    /// <summary>Whether a request has any chance now. Never waits for the database.</summary>
    bool Reachable { get; }

    /// <summary>What the player is told when a request is answered <see cref="CloudOutcome.Refused"/>: which file it is, and why.</summary>
    PlayerNotice Refusal { get; }

    /// <summary>
    /// Answers <see cref="CloudOutcome.Refused"/>, having read nothing, for a node past <see cref="CloudBounds"/>, and while a path
    /// anywhere is <see cref="CloudBounds.TooLong"/>.
    /// </summary>
    void Read(string node, Action<CloudRead> answer);

    /// <summary>
    /// Sets values below a node, all or none, and leaves its other values; a value replaces whatever lay below its path. The map is
    /// copied within the call. With a <paramref name="guard"/> that does not allow the node as it is, nothing is set.
    /// </summary>
    void Update(string node, IReadOnlyDictionary<string, string> leaves, Action<CloudOutcome> answer, CloudGuard? guard = null);

    /// <summary>
    /// Keeps values of a node aside, where no read finds them, in a place that belongs to one upload; whatever that place held
    /// before is dropped. The map is copied within the call. A place that is never published may be dropped once many later
    /// uploads have been kept aside.
    /// </summary>
    void Stage(string place, string node, IReadOnlyDictionary<string, string> leaves, Action<CloudOutcome> answer);

    /// <summary>
    /// Sets the values staged in the place together with these below the node, all or none, and empties the place. Fails, and sets
    /// nothing, when nothing is staged there. The map is copied within the call. With a <paramref name="guard"/> that does not allow
    /// the node as it is, nothing is set and the place is emptied.
    /// </summary>
    void Publish(string place, string node, IReadOnlyDictionary<string, string> leaves, Action<CloudOutcome> answer, CloudGuard? guard = null);

    /// <summary>Makes the JSON value all that the node holds.</summary>
    void Replace(string node, string json, Action<CloudOutcome> answer);
}
