using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.Shop.Costumes.Views;

namespace Whirlway.Game.Shop.Costumes;

/// <summary>The wardrobe: which item of each kind is being tried on, and the enhancing of auroras and water pets.</summary>
public sealed class CostumeSelect
{
    private readonly GameScene scene;

    public CostumeSelect(GameScene scene)
    {
        this.scene = scene;
        ShowWhatIsWorn();
        foreach (var (number, rack) in Rack.All.Index())
        {
            var tab = new Tab($"CostumeUIChange:{number}", () => scene.Text[$"Wardrobe{rack.Kind}"], box => new RackPage(box, scene, rack));
            scene.Panels.AddPage(Panel.Costume, number, rack.OpenFrom > 0 ? tab.OpenFromStage(scene, rack.OpenFrom) : tab);
        }
    }

    private DataManager Data => scene.Data;

    /// <summary>
    /// Whether the fitting room shows the pet: not as the scene starts, nor while none is tried on. One tried on while the
    /// wardrobe is closed waits for the room to show.
    /// </summary>
    public bool PetInPreview { get; private set; }

    /// <summary>Whether the hero in the fitting room wears the shown aurora: not after a start with none worn, until one is tried on.</summary>
    public bool AuroraInPreview { get; private set; }

    /// <summary>Tries an item on. Nothing is worn, bought or saved by that, but an aurora of none keeps the one shown.</summary>
    public void Select(CostumeKind kind, int item)
    {
        switch (kind)
        {
            case CostumeKind.Aurora:
                AuroraInPreview = item != Costume.None;
                if (!AuroraInPreview)
                {
                    return;
                }

                break;
            case CostumeKind.Pet:
                PetInPreview = item != Costume.None && (PetInPreview || scene.Panels.IsOpen(Panel.Costume));
                break;
        }

        Rack.Of(kind).Costume.Selected(Data) = item;
    }

    /// <summary>Opens the wardrobe at an item; false if its tab is still locked, which it then says.</summary>
    public bool Show(CostumeKind kind, int item)
    {
        if (scene.Panels.OpenPage(Panel.Costume, Rack.All.IndexOf(Rack.Of(kind))) is not RackPage page)
        {
            return false;
        }

        Select(kind, item);
        page.ScrollToShown();
        return true;
    }

    /// <summary>The price of an item's next level; null at the highest level, and for a kind without levels.</summary>
    public long? EnhancementPrice(Rack rack, int item)
    {
        if (rack.Enhancement is not { } enhancement)
        {
            return null;
        }

        var (level, prices) = (enhancement.Levels(Data)[item], enhancement.Prices(scene.Prices));
        return level < prices.Length ? prices[level] : null;
    }

    /// <summary>Raises the shown item by a level, if it is owned. Says whether it did.</summary>
    public bool Enhance(CostumeKind kind)
    {
        var rack = Rack.Of(kind);
        var item = rack.Costume.Shown(Data);
        if (item < 0 || !rack.Costume.Owns(Data, item) || EnhancementPrice(rack, item) is not { } price)
        {
            return false;
        }

        if (!rack.Currency.TrySpend(Data, price))
        {
            scene.Dialog.ItemBuyFunction(DialogCodes.NotEnoughCurrency);
            return false;
        }

        rack.Enhancement!.Levels(Data)[item]++;
        scene.Stats.UpdateAll();
        return true;
    }

    /// <summary>Cars, water pets and cloths keep their stored selection, and so does the aurora while none is worn.</summary>
    private void ShowWhatIsWorn()
    {
        (Data.uiSelectCap, Data.uiSelectClothes, Data.uiSelectShoes) = (Data.currentCap, Data.currentClothes, Data.currentShoes);
        (Data.uiSelectFace, Data.uiSelectPet) = (Data.currentFace, Data.currentPet);
        Select(CostumeKind.Aurora, Data.currentAurora);
    }
}
