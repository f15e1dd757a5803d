/*
 * Joins a DataManager, its local save and an FbMng on a bare loop, so that a test drives cloud
 * requests by ticks alone; two instances given one database can stand for two devices.
 */
using Whirlway.Game.Cloud;
using Whirlway.Game.Cloud.Database;
using Whirlway.Game.State;
using Whirlway.Game.Tests.State;

namespace Whirlway.Game.Tests.Cloud;

/// <summary>A state, its store and its cloud connection, with no scene around them.</summary>
internal sealed class CloudDevice
{
    private readonly Loop loop = new();

    public CloudDevice(ICloudDatabase database, IPreferenceStore? store = null)
    {
        Store = store ?? new MemoryPreferenceStore();
        var save = new SaveGame(Data, Store, Clock);
        // The local save is read before FbMng gets the data. Data has its account id by then,
        // since property initializers run ahead of this body.
        save.Load();
        Cloud = loop.Root.Add(new FbMng(database, Data, save, Store, () => Clock.GetLocalNow().DateTime, "device"));
        Cloud.Noticed += Dialogs.Add;
    }

    public DataManager Data { get; } = new() { account_id = "ann" };

    public SteppedClock Clock { get; } = new();

    public IPreferenceStore Store { get; }

    public FbMng Cloud { get; }

    public List<int> Dialogs { get; } = [];

    public void Run(float seconds)
    {
        // Rounds to whole ticks and moves only the loop; Clock stays where the test put it.
        for (var tick = 0; tick < MathF.Round(seconds / Loop.TickSeconds); tick++)
        {
            loop.Tick();
        }
    }

    /// <summary>The one answer that a request gets within the time.</summary>
    public T Await<T>(Action<Action<T>> request, float seconds = 1)
    {
        // Fails if the answer comes inside the call itself, or if none or more than one has come
        // after the ticks.
        var answers = new List<T>();
        request(answers.Add);
        Assert.Empty(answers);
        Run(seconds);
        return Assert.Single(answers);
    }

    public FirstConnection Connect(float seconds = 1) => Await<FirstConnection>(Cloud.FirstConnect, seconds);

    public bool Load(float seconds = 1) => Await<bool>(Cloud.AllDataLoad, seconds);
}
