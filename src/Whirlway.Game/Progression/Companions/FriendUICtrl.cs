using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.Player;

namespace Whirlway.Game.Progression.Companions;

/// <summary>Buying companions, their skills and their evolutions, and choosing their skins.</summary>
public sealed class FriendUICtrl
{
    private const long OpensAtStage = 5;
    private const int MiningStage = 4;

    private readonly GameScene scene;

    /// <summary>The skin slot whose picture each companion's page shows, where it is not the chosen one.</summary>
    private readonly Dictionary<CompanionRow, int> previews = [];

    public FriendUICtrl(GameScene scene)
    {
        this.scene = scene;
        foreach (var row in CompanionTable.All)
        {
            scene.Dialog.On(row.Dialog, () => BuyFunction(row));
        }

        var tab = new Tab("ItemUIChange:1", () => scene.Text["CompanionsTab"], box => new CompanionTabs(box, scene, this));
        scene.Panels.AddPage(Panel.Item, 1, tab.OpenFromStage(scene, OpensAtStage));
    }

    /// <summary>A companion has joined or evolved; this is the skill whose row shows it.</summary>
    public event Action<CompanionSkill>? Celebrated;

    private DataManager Data => scene.Data;

    private FriendSpriteChangeManager Looks => scene.Player.Party.Looks;

    public void BuyQuestion(CompanionRow row)
    {
        if (!row.IsOwned(Data))
        {
            scene.Dialog.ItemBuyFunction(Data.ruby < row.Price ? DialogCodes.NotEnoughCurrency : row.Dialog);
        }
    }

    public void BuyFunction(CompanionRow row)
    {
        if (row.IsOwned(Data))
        {
            return;
        }

        if (Currency.Ruby.TrySpend(Data, row.Price))
        {
            row.Companion.Owned(Data) = true;
            FriendLockCheck();
            Celebrate(row.Skills[0]);
        }
        else if (row.ExplainsRefusal)
        {
            scene.Dialog.ItemBuyFunction(DialogCodes.NotEnoughCurrency);
        }
    }

    /// <summary>A skill of a companion not yet recruited is refused, whatever the button says.</summary>
    public LevelUpgrade UpgradeOf(CompanionRow row, CompanionSkill skill) =>
        new(scene, skill.Level, skill.Prices(scene.Prices), Currency.Ruby)
        {
            IsOpen = () => row.IsOwned(Data),
            Bought = () => EvolutionCheck(row),
        };

    public void EvolutionBuy(CompanionRow row, int stage)
    {
        if (stage != row.OfferedStage(Data))
        {
            return;
        }

        if (!EvolutionPriceTable.CanPay(stage, Data))
        {
            scene.Dialog.ItemBuyFunction(DialogCodes.NotEnoughCurrency);
            return;
        }

        // Every purse holds its share, as just checked.
        foreach (var (currency, amount) in EvolutionPriceTable.Of(stage))
        {
            _ = currency.TrySpend(Data, amount);
        }

        row.Companion.Evolutions(Data)[stage] = true;
        EvolutionCheck(row);
        row.Companion.Look(Data) = row.Skins.EvolutionSlots[stage - 1];
        SkinEvolutionCheck(row);
        Counts.Add(ref Data.mineTime, stage == MiningStage ? row.MineSeconds : 0);
        Celebrate(row.Skills[row.EvolutionFlash]);
    }

    public void CostumeChoice(CompanionRow row, int slot)
    {
        if (IsSkinOpen(row, slot))
        {
            row.Companion.Look(Data) = slot;
            Looks.CostumeCheck(row);
            previews.Remove(row);
        }
    }

    /// <summary>The picture on the companion's page: the chosen slot's, unless its page last showed the evolution reached.</summary>
    public string Preview(CompanionRow row) =>
        previews.TryGetValue(row, out var slot) ? row.Companion.LookPictures[slot] : row.Companion.Picture(Data);

    /// <summary>A costume offer's skin is open as soon as the offer is owned, for every companion alike.</summary>
    public bool IsSkinOpen(CompanionRow row, int slot) => row.Skins.IsOpen(row.Companion, slot, Data);

    /// <summary>
    /// The companions' page opens for the first time: the companions' checks, then each one's evolution view, which puts the
    /// evolution reached on the page of one that is ready to evolve.
    /// </summary>
    public void PanelStart()
    {
        FriendLockCheck();
        foreach (var row in CompanionTable.All)
        {
            EvolutionCheck(row);
        }
    }

    /// <summary>
    /// Each companion owned is dressed in its highest evolution, as the page first shows and as one joins. One wearing another skin
    /// shows it again once a skin is chosen or the scene starts anew.
    /// </summary>
    public void FriendLockCheck()
    {
        foreach (var row in CompanionTable.All.Where(row => row.IsOwned(Data)))
        {
            SkinEvolutionCheck(row);
        }
    }

    /// <summary>Once both skills are at their highest, the page shows the picture of the evolution reached, if any.</summary>
    private void EvolutionCheck(CompanionRow row)
    {
        if (row.IsTrained(Data) && row.Stages(Data) is > 0 and var stages)
        {
            previews[row] = row.Skins.EvolutionSlots[stages - 1];
        }
    }

    private void SkinEvolutionCheck(CompanionRow row)
    {
        Looks.EvolutionCheck(row);
        previews.Remove(row);
    }

    private void Celebrate(CompanionSkill skill)
    {
        scene.Audio.LevelUpSoundPlay();
        Celebrated?.Invoke(skill);
    }
}
