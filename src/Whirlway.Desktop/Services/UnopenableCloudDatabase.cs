using Whirlway.Game.Cloud.Database;
using Whirlway.Game.State;

namespace Whirlway.Desktop.Services;

/// <summary>
/// The cloud where the settings name a file that the database can never open, such as one whose path is too long for it. Every
/// request is refused at once, with the notice that says so, so that the game plays on its own save and names what to change,
/// rather than call a file out of reach and try it again every few minutes.
/// </summary>
public sealed class UnopenableCloudDatabase(string path, string address, PlayerNotice refusal) : ICloudDatabase
{
    public string Address => address;

    public string? FormerAddress => Address == path ? null : path;

    // It answers every request, if only to refuse it: the cloud is no more out of reach later than now.
    public bool Reachable => true;

    public PlayerNotice Refusal => refusal;

    public void Read(string node, Action<CloudRead> answer) => answer(new CloudRead(CloudOutcome.Refused));

    public void Update(string node, IReadOnlyDictionary<string, string> leaves, Action<CloudOutcome> answer, CloudGuard? guard = null) =>
        answer(CloudOutcome.Refused);

    public void Stage(string place, string node, IReadOnlyDictionary<string, string> leaves, Action<CloudOutcome> answer) =>
        answer(CloudOutcome.Refused);

    public void Publish(
        string place, string node, IReadOnlyDictionary<string, string> leaves, Action<CloudOutcome> answer, CloudGuard? guard = null) =>
        answer(CloudOutcome.Refused);

    public void Replace(string node, string json, Action<CloudOutcome> answer) => answer(CloudOutcome.Refused);
}
