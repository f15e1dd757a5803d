using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;

namespace Whirlway.Game.Progression.Growth;

/// <summary>The burning skill. A press buys half a minute of it and a point of experience, and makes today's next one dearer.</summary>
public sealed class BurningManager(GameScene scene) : Node
{
    public const int SecondsPerPress = 30;
    public const int PriceStep = 20;
    private const int OpeningCraftSkill = 3;

    public bool IsUnlocked => Data.createSkillLevel[OpeningCraftSkill] >= 1;

    /// <summary>
    /// Whether the button and the panel show burning. A countdown that reaches 0 still shows it, with its 0, until the next
    /// second's check finds no time left.
    /// </summary>
    public bool IsOn
    {
        get;
        private set
        {
            if (field != value)
            {
                field = value;
                Switched?.Invoke();
            }
        }
    }

    /// <summary>A free burn is waiting; none is while there is no room for it.</summary>
    public bool IsFree => Data.burningSkillPrice == 0 && !IsFull;

    /// <summary>The time left has no room for another half minute: the press is refused before it takes anything, as at a top level.</summary>
    public bool IsFull => Data.burningSkillTime > int.MaxValue - SecondsPerPress;

    /// <summary>In percent, for crafts and merges alike.</summary>
    public float Chance => scene.Stats.burningSkill[Data.burningSkillLevel];

    /// <summary>The presses a level takes: 10, and 10 more for each hundred levels from 400 on.</summary>
    public int ExpNeeded => 10 * Math.Max(1, Data.burningSkillLevel / 100 - 2);

    public string LevelText => scene.Text["LevelDot", (Data.burningSkillLevel + 1).Plain()];

    private DataManager Data => scene.Data;

    /// <summary>Burning has begun or ended, in this very tick: a press, the start of the screen, or the second that finds no time left.</summary>
    public event Action? Switched;

    public void BurningUISetActive()
    {
        if (IsUnlocked)
        {
            scene.Panels.Toggle(Panel.Burning);
        }
        else
        {
            scene.Notice.NoticeMessageCoroutine(scene.Text["BurningNeedsCraftSkill"]);
        }
    }

    public bool BurningSkillButtonClick()
    {
        if (IsFull)
        {
            return false;
        }

        if (!Currency.Ruby.TrySpend(Data, Data.burningSkillPrice))
        {
            scene.Dialog.ItemBuyFunction(DialogCodes.NotEnoughCurrency);
            return false;
        }

        Counts.Add(ref Data.burningSkillPrice, PriceStep);
        Counts.Add(ref Data.burningSkillTime, SecondsPerPress);
        IsOn = true;
        scene.Audio.LevelUpSoundPlay();
        GainExperience();
        return true;
    }

    // Burning time passes only here, so none is lost in the side modes or while the game is closed.
    protected override void OnStart()
    {
        IsOn = Data.burningSkillTime >= 1;
        this.Every(1, CountDown);
    }

    private void CountDown()
    {
        IsOn = Data.burningSkillTime >= 1;
        Data.burningSkillTime -= IsOn ? 1 : 0;
    }

    private void GainExperience()
    {
        Counts.AddUpTo(ref Data.burningSkillLevelExp, 1, ExpNeeded);
        if (Data.burningSkillLevelExp == ExpNeeded && Data.burningSkillLevel < scene.Stats.burningSkill.Length - 1)
        {
            Data.burningSkillLevelExp = 0;
            Data.burningSkillLevel++;
        }
    }
}
