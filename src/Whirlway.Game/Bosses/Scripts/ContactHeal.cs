using Whirlway.Game.Combat;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>Every touch of the player heals it, beyond its full hit points if need be.</summary>
/// <param name="amount">Null for a hundredth of its full hit points.</param>
public sealed class ContactHeal(long? amount = null) : BossScript
{
    public const long Usual = 50_000_000_000_000;

    public override void OnTouched(Tag tag)
    {
        if (tag == Tag.Player)
        {
            Boss.hp += amount ?? Boss.fullHp / 100;
            Boss.ShowBar();
        }
    }
}
