namespace Whirlway.Game.Shop.Costumes;

/// <summary>The costume shop.</summary>
public sealed class ShopManager(GameScene scene)
{
    /// <summary>Gives an item for nothing and puts it on; one that is owned already is put on again.</summary>
    public void Grant(CostumeKind kind, int item)
    {
        var costume = Balance.Costumes.Of(kind);
        scene.Audio.LevelUpSoundPlay();
        costume.Owns(scene.Data, item) = true;
        costume.Current(scene.Data) = costume.Selected(scene.Data) = item;
        scene.Stats.CurrentDamagePersentUpdate();
        scene.Game.Save();
    }
}
