using Whirlway.Game.Cloud.Database;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Cloud;

/// <summary>
/// A cloud file whose writes are carried out but, while it is <see cref="Silent"/>, not answered, as on a share that stops answering
/// once the write is done: the game gives up on the answer and cannot tell whether the upload reached the cloud. The answers held
/// come with <see cref="Speak"/>, as the share's do once it answers again, or never.
/// </summary>
internal sealed class SilentFile(ICloudDatabase file) : ICloudDatabase
{
    private readonly List<Action> held = [];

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

    /// <summary>
    /// Answers again, beginning with what it held; or gives only the first <paramref name="heard"/> of the answers held, and stays
    /// silent.
    /// </summary>
    public void Speak(int? heard = null)
    {
        var given = held[..(heard ?? held.Count)];
        held.RemoveRange(0, given.Count);
        Silent = heard is not null;
        given.ForEach(answer => answer());
    }

    private Action<CloudOutcome> Heard(Action<CloudOutcome> answer) => outcome =>
    {
        if (Silent)
        {
            held.Add(() => answer(outcome));
        }
        else
        {
            answer(outcome);
        }
    };
}
