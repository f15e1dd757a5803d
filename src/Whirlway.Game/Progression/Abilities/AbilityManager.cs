using System.Collections.Immutable;
using Whirlway.Game.Combat;
using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;

namespace Whirlway.Game.Progression.Abilities;

/// <summary>
/// Rolling the special ability of each boomerang level, and switching between the presets that hold them. A high roll's candidates
/// lie in the saved state until the player takes one or keeps the old ability, so a game that ends first offers them again at its
/// next start.
/// </summary>
public sealed class AbilityManager : Node
{
    public const long RollPrice = 30;
    public const long HighRollPrice = 300;
    public const int CandidateCount = DataManager.HighRollCandidates;

    /// <summary>In place of a level: the one that was rolled last.</summary>
    public const int Again = -1;

    /// <summary>In rubies; the first two presets are free.</summary>
    public static readonly ImmutableArray<long> PresetPrices = [0, 0, 100_000, 200_000];

    private const int ThirdPresetQuestion = 566;
    private const int FourthPresetQuestion = 592;

    private readonly GameScene scene;

    public AbilityManager(GameScene scene)
    {
        this.scene = scene;
        scene.Dialog.On(ThirdPresetQuestion, BuyPreset1);
        scene.Dialog.On(FourthPresetQuestion, BuyPreset2);
        foreach (var level in Enumerable.Range(0, DataManager.BoomerangLevels))
        {
            scene.Dialog.On(DialogCodes.AbilityChange[level], () => AbilityFunction(level));
            scene.Dialog.On(DialogCodes.AdvancedAbilityChange[level], () => HighAbilityFunction(level));
        }
    }

    /// <summary>A roll of this boomerang level has come to its end.</summary>
    public event Action<int>? Settled;

    public int RolledLevel { get; private set; }

    /// <summary>The level of the last high roll; a stored level set outside the board reads as its nearest end.</summary>
    public int HighRolledLevel => Math.Clamp(Data.tempAbilityCount, 0, DataManager.BoomerangLevels - 1);

    private DataManager Data => scene.Data;

    /// <summary>What the last high roll offers in this place.</summary>
    public Ability Candidate(int index) => new(Data.tempAbilityRand[index], Data.tempAbilityPercentRand[index]);

    public Ability Current(int level) => new(Data.currentAbility[level], Data.currentAbilityPercent[level]);

    public bool OwnsPreset(int preset) => preset switch { 2 => Data.buyPreset1, 3 => Data.buyPreset2, _ => true };

    /// <summary>Switches to a preset, or offers it for sale.</summary>
    public void CurrentAbilityChange(int preset)
    {
        if (scene.Stage.Fight is not null)
        {
            scene.Notice.NoticeMessageCoroutine(scene.Text["PresetNotInBattle"]);
        }
        else if (preset is < 0 or >= AbilityPresets.Count)
        {
            return;
        }
        else if (OwnsPreset(preset))
        {
            Use(preset);
        }
        else if (CanPay(PresetPrices[preset]))
        {
            scene.Dialog.ItemBuyFunction(preset == 2 ? ThirdPresetQuestion : FourthPresetQuestion);
        }
    }

    public void BuyPreset1() => BuyPreset(2, ref Data.buyPreset1);

    public void BuyPreset2() => BuyPreset(3, ref Data.buyPreset2);

    public void AbilityChange(int level) => Ask(RollPrice, DialogCodes.AbilityChange, level == Again ? RolledLevel : level);

    public void HighAbilityChange(int level) =>
        Ask(HighRollPrice, DialogCodes.AdvancedAbilityChange, level == Again ? HighRolledLevel : level);

    public void AbilityFunction(int level)
    {
        if (Currency.Ruby.TrySpend(Data, RollPrice))
        {
            RolledLevel = level;
            Settle(level, Roll());
            scene.Audio.LevelUpSoundPlay();
            scene.Panels.Open(Panel.AbilityResult);
        }
    }

    /// <summary>Draws the candidates. The rubies are spent whatever the player then chooses.</summary>
    public void HighAbilityFunction(int level)
    {
        if (!Currency.Ruby.TrySpend(Data, HighRollPrice))
        {
            return;
        }

        Data.tempAbilityCount = level;
        for (var i = 0; i < CandidateCount; i++)
        {
            (Data.tempAbilityRand[i], Data.tempAbilityPercentRand[i]) = Roll();
        }

        Data.highAbilityChoiceWaits = true;

        scene.Game.Cloud.AllDataServerSave();
        scene.Audio.LevelUpSoundPlay();
        scene.Panels.Open(Panel.AbilityChoice);
    }

    public void HighAbilityBefore() => Choose(Current(HighRolledLevel));

    public void HighAbilityAfter(int candidate) => Choose(Candidate(candidate));

    protected override void OnStart()
    {
        if (Data.highAbilityChoiceWaits)
        {
            scene.Panels.Open(Panel.AbilityChoice);
        }
    }

    /// <summary>Only once for each high roll, whatever is pressed after.</summary>
    private void Choose(Ability ability)
    {
        scene.Panels.Close(Panel.AbilityChoice);
        if (Data.highAbilityChoiceWaits)
        {
            Data.highAbilityChoiceWaits = false;
            Settle(HighRolledLevel, ability);
        }
    }

    private Ability Roll() =>
        new(scene.Dice.Roll(1, AbilityEffect.LastCode), scene.Dice.Roll(AbilityTable.LowestPower, AbilityTable.HighestPower));

    private void Settle(int level, Ability ability)
    {
        var (codes, powers) = AbilityPresets.Of(Data, Data.abilityPreset);
        (codes[level], powers[level]) = ability;
        AbilityPresets.CurrentAbilityUpdate(Data);
        scene.Game.Cloud.AllDataServerSave();
        Settled?.Invoke(level);
    }

    /// <summary>The purse and the network are checked first, so a level with no question still hears of a short purse.</summary>
    private void Ask(long price, ImmutableArray<int> questions, int level)
    {
        if (CanPay(price) && scene.Game.Cloud.InternetCheck(showDialog: true) && level >= 0 && level < questions.Length)
        {
            scene.Dialog.ItemBuyFunction(questions[level]);
        }
    }

    private void BuyPreset(int preset, ref bool owned)
    {
        if (!owned && CanPay(PresetPrices[preset]) && Currency.Ruby.TrySpend(Data, PresetPrices[preset]))
        {
            owned = true;
            Use(preset);
        }
    }

    private void Use(int preset)
    {
        Data.abilityPreset = preset;
        AbilityPresets.CurrentAbilityUpdate(Data);
    }

    /// <summary>Tells the player when the rubies fall short.</summary>
    private bool CanPay(long price)
    {
        if (Data.ruby < price)
        {
            scene.Dialog.ItemBuyFunction(DialogCodes.NotEnoughCurrency);
        }

        return Data.ruby >= price;
    }
}
