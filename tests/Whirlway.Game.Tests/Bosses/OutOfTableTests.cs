using Whirlway.Game.Bosses;
using Whirlway.Game.Combat;

namespace Whirlway.Game.Tests.Bosses;

/// <summary>A game state whose levels no table reaches drops a touch on anything of a boss fight whole.</summary>
public class OutOfTableTests
{
    public static TheoryData<int, WeaponKind> Touches => new()
    {
        { 1, WeaponKind.Ninja },
        { 6, WeaponKind.MonkeySpanner },
        { 10, WeaponKind.DragongjuFireBall },
        { 21, WeaponKind.MonkeySpannerShadow },
        { 26, WeaponKind.FireBoomerang },
        { 44, WeaponKind.Ninja2 },
        { 48, WeaponKind.Ninja },
    };

    /// <summary>Each boss's body and whatever it sends onto the field: its hit points, its HUD and its scripts stay as they were.</summary>
    [Theory]
    [MemberData(nameof(Touches))]
    public void ALevelOutsideItsTableLeavesEveryTargetOfTheFightAsItWas(int slot, WeaponKind kind)
    {
        var game = Arena.Unarmed(data => data.boomerang[0] = 0);
        game.Meet(slot);
        game.Wait(3);
        (game.Data.boomerangBestLevel, game.Data.monkeyPiercingPercentLevel, game.Data.dragongjuDamagePercentLevel) = (50, 21, 21);
        var targets = game.Main.Subtree().OfType<BossTarget>().Where(target => target.ActiveInTree).ToList();
        Assert.True(targets.Count > 1 || slot is 1 or 48);
        var (hitPoints, texts) = (targets.Select(target => target.hp).ToList(), game.Main.Effects.Texts.ToList());
        foreach (var target in targets)
        {
            target.HitByTag(new WeaponTag(kind), target.WorldPosition);
        }

        Assert.Equal(hitPoints, targets.Select(target => target.hp));
        Assert.Equal(texts, game.Main.Effects.Texts);
    }
}
