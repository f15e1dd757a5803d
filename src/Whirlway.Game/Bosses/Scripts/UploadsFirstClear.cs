namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Its first defeat sends the whole game to the cloud at once, if the network can be reached. It sends once the win is paid, so
/// that the copy holds the winnings of the clear it was sent for.
/// </summary>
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
