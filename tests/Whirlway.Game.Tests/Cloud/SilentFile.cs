using Whirlway.Game.Cloud.Database;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Cloud;

/// <summary>
/// A cloud file whose uploads land but, while it is <see cref="Silent"/>, are never answered, as on a share that stops answering
/// once the write is done: the game gives up on the answer and cannot tell whether the upload reached the cloud.
/// </summary>
internal sealed class SilentFile(ICloudDatabase file) : ICloudDatabase
{
    public bool Silent { get; set; }

    public string Address => file.Address;

    public bool Reachable => file.Reachable;

    public PlayerNotice Refusal => file.Refusal;

    public void Read(string node, Action<CloudRead> answer) => file.Read(node, answer);

    public void Update(string node, IReadOnlyDictionary<string, string> leaves, Action<CloudOutcome> answer, CloudGuard? guard = null) =>
        file.Update(node, leaves, Heard(answer), guard);

    public void Stage(string place, string node, IReadOnlyDictionary<string, string> leaves, Action<CloudOutcome> answer) =>
        file.Stage(place, node, leaves, Heard(answer));

    public void Publish(string place, string node, IReadOnlyDictionary<string, string> leaves, Action<CloudOutcome> answer, CloudGuard? guard = null) =>
        file.Publish(place, node, leaves, Heard(answer), guard);

    public void Replace(string node, string json, Action<CloudOutcome> answer) => file.Replace(node, json, Heard(answer));

    private Action<CloudOutcome> Heard(Action<CloudOutcome> answer) => outcome =>
    {
        if (!Silent)
        {
            answer(outcome);
        }
    };
}
