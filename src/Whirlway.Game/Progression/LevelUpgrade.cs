using System.Collections.Immutable;
using Whirlway.Game.Hud.Dialogs;

namespace Whirlway.Game.Progression;

/// <summary>Something bought one level at a time. Entry L of the prices buys level L + 1, so their number is the highest level.</summary>
public sealed class LevelUpgrade(SessionScene scene, IntField level, LevelTable<long> prices, Currency currency)
{
    /// <summary>A bought level's flash brightens over this long and fades over as long again.</summary>
    public const float FlashHalfSeconds = 0.25f;

    /// <summary>A short purse is told on the notice line instead of by the dialog that leads to the store.</summary>
    public bool NoticeWhenShort { get; init; }

    /// <summary>Writes the price without thousands separators.</summary>
    public bool PlainPrice { get; init; }

    /// <summary>Brings up to date whatever depends on the level.</summary>
    public Action? Bought { get; init; }

    /// <summary>While this is false the upgrade cannot be bought at all, and a purchase is refused without a word.</summary>
    public Func<bool>? IsOpen { get; init; }

    public int Level => level(scene.Data);

    public int MaxLevel => prices.Length;

    public bool IsMaxed => Level >= MaxLevel;

    /// <summary>Buys the next level, or tells the player that they cannot pay for it.</summary>
    public bool Up()
    {
        if (IsMaxed || IsOpen?.Invoke() == false)
        {
            return false;
        }

        if (!Buy())
        {
            Refuse();
            return false;
        }

        return true;
    }

    /// <summary>Buys the next level if it can be paid for, and says nothing when it cannot, as the OK of a question does.</summary>
    public bool Buy()
    {
        if (IsMaxed || IsOpen?.Invoke() == false || !currency.TrySpend(scene.Data, prices[Level]))
        {
            return false;
        }

        level(scene.Data)++;
        scene.Audio.LevelUpSoundPlay();
        Bought?.Invoke();
        return true;
    }

    /// <summary>"10 -> 20": the value now and at the next level; at the highest level only the first.</summary>
    public string Step(Func<int, string> valueAt) => IsMaxed ? valueAt(Level) : $"{valueAt(Level)} -> {valueAt(Level + 1)}";

    /// <summary>The usual row: headed by its name and highest level, showing the <see cref="Step"/>. Vary it with <c>with</c>.</summary>
    public UpgradeOffer Offer(string name, string icon, string titleTerm, Func<int, string> valueAt) =>
        new(name, icon, () => MaxLevelManager.Heading(scene.Text[titleTerm], currency), () => Step(valueAt), Price, Up)
        {
            Level = () => scene.Text["Level", Level.Plain()],
            Note = () => MaxLevelManager.Note(scene.Text, MaxLevel),
            Maxed = new(() => IsMaxed, () => scene.Text["Max"]),
            FlashRiseSeconds = FlashHalfSeconds,
            FlashSeconds = FlashHalfSeconds,
        };

    private PriceTag Price()
    {
        if (IsMaxed)
        {
            return new PriceTag(null, scene.Text["Max"], false);
        }

        var tag = currency.Tag(scene.Data, prices[Level]);
        return PlainPrice ? tag with { Text = prices[Level].Plain() } : tag;
    }

    private void Refuse()
    {
        if (NoticeWhenShort)
        {
            scene.Notice.NoticeMessageCoroutine(scene.Text["NoMoney"]);
        }
        else
        {
            scene.Dialog.ItemBuyFunction(DialogCodes.NotEnoughCurrency);
        }
    }
}
