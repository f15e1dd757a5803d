using Whirlway.Game.Progression;

namespace Whirlway.Game.Skills.Upgrades;

/// <summary>Sells skill levels for emeralds.</summary>
public sealed class SkillUICtrl(SessionScene scene)
{
    public event Action? Bought;

    public UpgradeOffer Offer(SkillRow row)
    {
        var upgrade = Upgrade(row);
        return upgrade.Offer(row.Name, row.Icon, string.Empty, row.Effect) with
        {
            Title = () => MaxLevelManager.Heading(row.Title(), Currency.Emerald),
            Description = row.Description,
            Effect = () => row.Effect(upgrade.Level),
            Note = row.Note,
            Repeats = row.Repeats,
            FlashRiseSeconds = row.FlashSeconds,
            FlashSeconds = row.FlashSeconds,
        };
    }

    /// <summary>The OK of a skill's question: buys its next level, and says nothing when the emeralds are short.</summary>
    public bool Buy(SkillRow row) => Upgrade(row).Buy();

    private LevelUpgrade Upgrade(SkillRow row) =>
        new(scene, row.Level, row.Prices, Currency.Emerald) { PlainPrice = true, Bought = OnBought };

    // The two dragon stones that count the craft and merge skills learnt take a new one in at the damage sum's next recompute.
    private void OnBought() => Bought?.Invoke();
}
