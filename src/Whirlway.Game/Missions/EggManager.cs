namespace Whirlway.Game.Missions;

/// <summary>Counts the taps on the eggs; the counts last as long as the main scene does.</summary>
public sealed class EggManager(GameScene scene)
{
    private readonly int[] touchCounts = new int[Egg.Count];

    public void EggTouch(Egg egg)
    {
        if (++touchCounts[egg.Number - 1] % egg.Taps == 0)
        {
            EggGet(egg);
        }
    }

    private void EggGet(Egg egg)
    {
        ref var found = ref scene.Data.egg[egg.Number];
        if (found)
        {
            scene.Dialog.ItemBuyFunction(Egg.FoundAgainDialog);
            return;
        }

        found = true;
        Currency.Ruby.Add(scene.Data, egg.Rubies);
        scene.Dialog.ItemBuyFunction(egg.Dialog);
    }
}
