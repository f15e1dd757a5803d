namespace Whirlway.Game.Bosses.Scripts;

/// <summary>Its first defeat sends the whole game to the cloud at once, if the network can be reached.</summary>
public sealed class UploadsFirstClear : BossScript
{
    public override bool OnEmptied()
    {
        var first = !Scene.Data.bossClear[Boss.Row.Slot];
        Boss.GameEnd();
        if (first && Scene.Game.Cloud.InternetCheck())
        {
            Scene.Game.Cloud.AllDataServerSave();
        }

        return true;
    }
}
