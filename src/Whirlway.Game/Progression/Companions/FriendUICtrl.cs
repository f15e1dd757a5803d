using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;

namespace Whirlway.Game.Progression.Companions;

/// <summary>Buying companions, their skills and their evolutions, and choosing their skins.</summary>
public sealed class FriendUICtrl
{
    private const long OpensAtStage = 5;
    private const int MiningStage = 4;

    private readonly GameScene scene;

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
            Celebrate(row.Skills[0]);
        }
        else if (row.ExplainsRefusal)
        {
            scene.Dialog.ItemBuyFunction(DialogCodes.NotEnoughCurrency);
        }
    }

    /// <summary>A skill of a companion not yet recruited is refused, whatever the button says.</summary>
    public LevelUpgrade UpgradeOf(CompanionRow row, CompanionSkill skill) =>
        new(scene, skill.Level, skill.Prices(scene.Prices), Currency.Ruby) { IsOpen = () => row.IsOwned(Data) };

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

        foreach (var (currency, amount) in EvolutionPriceTable.Of(stage))
        {
            currency.Add(Data, -amount);
        }

        row.Companion.Evolutions(Data)[stage] = true;
        row.Companion.Look(Data) = row.Skins.EvolutionSlots[stage - 1];
        Data.mineTime += stage == MiningStage ? row.MineSeconds : 0;
        Celebrate(row.Skills[row.EvolutionFlash]);
    }

    public void CostumeChoice(CompanionRow row, int slot)
    {
        if (row.Skins.IsOpen(row.Companion, slot, Data))
        {
            row.Companion.Look(Data) = slot;
        }
    }

    private void Celebrate(CompanionSkill skill)
    {
        scene.Audio.LevelUpSoundPlay();
        Celebrated?.Invoke(skill);
    }
}
