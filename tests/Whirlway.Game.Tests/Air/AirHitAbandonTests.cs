using Whirlway.Game.Air;
using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.State;
using static Whirlway.Game.Tests.Air.AirBattleTests;

namespace Whirlway.Game.Tests.Air;

public class AirHitAbandonTests
{
    private static readonly Dictionary<string, Action<DataManager, int>> Levels = new()
    {
        ["best"] = (data, value) => data.boomerangBestLevel = value,
        ["monkey"] = (data, value) => data.monkeyPiercingPercentLevel = value,
        ["dragongju"] = (data, value) => data.dragongjuDamagePercentLevel = value,
        ["ninja"] = (data, value) => data.ninjaSkillLevel = value,
        ["none"] = (_, _) => { },
    };

    /// <summary>
    /// A level outside the table it is looked up in drops the touch whole, on every kind of air boss: no loss, no number, no
    /// "miss", no sparks, no bee counted. A boomerang of a level beyond the board is no weapon a boss knows: it only sparks.
    /// A witch never scales a ninja's hit, so the ninja's level is not looked up on her.
    /// </summary>
    [Theory]
    [InlineData(66, WeaponKind.MonkeySpanner, 0, "monkey", 25, false, false)]
    [InlineData(67, WeaponKind.Ninja, 0, "best", 50, false, false)]
    [InlineData(41, WeaponKind.FireBoomerang, 0, "best", -1, false, false)]
    [InlineData(61, WeaponKind.DragongjuFireBallShadow, 0, "dragongju", 21, false, false)]
    [InlineData(29, WeaponKind.Ninja2, 0, "ninja", 201, false, false)]
    [InlineData(7, WeaponKind.PowerBoomerang, 50, "none", 0, false, true)]
    [InlineData(68, WeaponKind.Ninja2, 0, "ninja", 201, true, false)]
    public void ALevelOutsideItsTableDropsTheTouchWhole(int boss, WeaponKind weapon, int weaponLevel, string level, int value, bool hits, bool sparks)
    {
        var (game, scene) = Enter(boss);
        game.Wait(AirRules.BossDelay + 1.5);
        Levels[level](game.Data, value);
        var target = scene.Boss!;
        var gauge = game.Labels().Where(label => label.Contains(" / ", StringComparison.Ordinal)).ToList();
        scene.Effects.ClearTexts();
        var sparked = Sparks(scene);

        target.HitByTag(new WeaponTag(weapon, weaponLevel), target.Position);

        Assert.Equal(hits, target.hp < target.fullHp);
        Assert.Equal(hits, scene.Effects.Texts.Any());
        Assert.Equal(sparks, Sparks(scene) > sparked);
        game.Tick();
        Assert.Equal(gauge, game.Labels().Where(label => label.Contains(" / ", StringComparison.Ordinal)));
    }

    private static int Sparks(AirStageManager scene) =>
        scene.Effects.Children.OfType<Pool>().SelectMany(pool => pool.Spawned()).OfType<ParticleNode>().Count();
}
