namespace Whirlway.Game.Cloud.Database;

/// <summary>Gives every request to the database exactly one answer, on the main loop and after the calling step.</summary>
public sealed class CloudClient(ICloudDatabase database) : Node
{
    /// <summary>
    /// A request that takes longer is answered as cancelled. Its own answer, should it come after all, goes only to the write's
    /// <c>late</c>, if it has one: the game no longer waits for it, but what it tells of the cloud is still true.
    /// </summary>
    public const float TimeoutSeconds = 20;

    public void Read(string node, Action<CloudRead> answer) => database.Read(node, Once(answer, new CloudRead(CloudOutcome.Cancelled)));

    public void Update(
        string node, IReadOnlyDictionary<string, string> leaves, Action<CloudOutcome> answer, CloudGuard? guard = null, Action<CloudOutcome>? late = null) =>
        database.Update(node, leaves, Once(answer, CloudOutcome.Cancelled, late), guard);

    public void Stage(string place, string node, IReadOnlyDictionary<string, string> leaves, Action<CloudOutcome> answer) =>
        database.Stage(place, node, leaves, Once(answer, CloudOutcome.Cancelled));

    public void Publish(
        string place, string node, IReadOnlyDictionary<string, string> leaves, Action<CloudOutcome> answer, CloudGuard? guard = null,
        Action<CloudOutcome>? late = null) =>
        database.Publish(place, node, leaves, Once(answer, CloudOutcome.Cancelled, late), guard);

    private Action<T> Once<T>(Action<T> answer, T timedOut, Action<T>? late = null)
    {
        var loop = Loop;
        var answered = false;
        var timeout = this.After(TimeoutSeconds, () => Answer(timedOut));
        return result => loop.Post(() =>
        {
            timeout.Stop();
            if (answered)
            {
                late?.Invoke(result);
            }
            else
            {
                Answer(result);
            }
        });

        void Answer(T result)
        {
            if (!answered)
            {
                answered = true;
                answer(result);
            }
        }
    }
}
