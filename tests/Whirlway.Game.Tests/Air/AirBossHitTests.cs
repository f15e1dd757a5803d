using System.Globalization;
using Whirlway.Engine.Tracing;
using Whirlway.Game.Air;
using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.State;
using static Whirlway.Game.Tests.Air.AirBattleTests;

namespace Whirlway.Game.Tests.Air;

/// <summary>
/// How an air boss takes a hit: the ninja's factor and the "miss" of some, what an ability and a companion's evolutions do, a
/// fall by extra damage, and a touch whose level lies outside its table.
/// </summary>
public class AirBossHitTests
{
    private const int BestBoomerang = 20;

    private static readonly Dictionary<string, Action<DataManager, int>> Levels = new()
    {
        ["best"] = (data, value) => data.boomerangBestLevel = value,
        ["monkey"] = (data, value) => data.monkeyPiercingPercentLevel = value,
        ["dragongju"] = (data, value) => data.dragongjuDamagePercentLevel = value,
        ["ninja"] = (data, value) => data.ninjaSkillLevel = value,
        ["none"] = (_, _) => { },
    };

    /// <summary>
    /// A ninja of the top level hits five times as hard, except on the rabbit of the middle rank; the rabbits shrug off every hit
    /// they survive with a "miss", but not the one that fells them, and the falcon never does.
    /// </summary>
    [Theory]
    [InlineData(39, false, new[] { "100" })]
    [InlineData(41, false, new[] { "100", "miss\n" })]
    [InlineData(41, true, new[] { "100" })]
    [InlineData(42, false, new[] { "20", "miss\n" })]
    [InlineData(43, false, new[] { "100", "miss\n" })]
    public void ANinjasHitShowsTheBossesOwnRules(int number, bool lethal, string[] texts)
    {
        var (_, boss) = Facing(number, data => data.ninjaSkillLevel = 200);
        var full = boss.fullHp;
        if (lethal)
        {
            boss.hp = 1;
        }

        boss.HitByTag(new WeaponTag(WeaponKind.Ninja), boss.WorldPosition);

        Assert.Equal(texts, boss.Scene.Effects.Texts);
        Assert.Equal(lethal, boss.isDie);
        if (!lethal)
        {
            Assert.Equal(long.Parse(texts[0], CultureInfo.InvariantCulture), (long)(full - boss.hp));
        }
    }

    /// <summary>
    /// Of the abilities, only the heal and the extra damage act on an air boss, the extra damage even where it would stun a
    /// monster; knock-backs, stuns and poison show nothing and change nothing, not even a moment later. The player's 200 hit
    /// points heal by 10 at 5 percent, and by 4 at 2.3 percent, which the text rounds to 5. A hit of 20 is a little less than
    /// 20 in single precision, so twice it as extra damage comes to 39, not 40.
    /// </summary>
    [Theory]
    [InlineData(41, 39, 0, "+damage\n39")]
    [InlineData(50, 18, 0, "+damage\n18")]
    [InlineData(51, 23, 0, "+damage\n23")]
    [InlineData(60, 9, 0, "+damage\n9")]
    [InlineData(21, 0, 10, "+HP 10")]
    [InlineData(30, 0, 4, "+HP 5")]
    [InlineData(1, 0, 0, null)]
    [InlineData(11, 0, 0, null)]
    [InlineData(31, 0, 0, null)]
    [InlineData(61, 0, 0, null)]
    [InlineData(71, 0, 0, null)]
    public void AnAbilityOnAnAirBossHealsOrAddsDamageAndNothingElse(int code, long extra, long healed, string? shown)
    {
        var (game, boss) = Facing(43, data => (data.currentAbility[0], data.currentAbilityPercent[0]) = (code, 1_000));
        var player = boss.Scene.Player;
        player.hp = 100;
        var full = boss.fullHp;

        boss.HitByTag(new WeaponTag(WeaponKind.Boomerang), boss.WorldPosition);
        game.Wait(0.3);

        Assert.Equal((BestBoomerang + extra, 100 + healed), ((long)(full - boss.hp), player.hp));
        string[] texts = shown is null ? [$"{BestBoomerang}", "miss\n"] : [$"{BestBoomerang}", shown, "miss\n"];
        Assert.Equal(texts, boss.Scene.Effects.Texts);
    }

    /// <summary>Every hit's extra damage shows its text, however many come at once: the sixth of six hits in a row shows too.</summary>
    [Fact]
    public void EveryExtraDamageOfAHailOfHitsShowsItsText()
    {
        var (game, boss) = Facing(43, data => (data.currentAbility[0], data.currentAbilityPercent[0]) = (41, 1_000));
        const int Hits = 6;
        for (var hit = 0; hit < Hits; hit++)
        {
            boss.HitByTag(new WeaponTag(WeaponKind.Boomerang), boss.WorldPosition);
            game.Wait(0.02);
        }

        Assert.Equal(Hits, boss.Scene.Effects.Texts.Count(text => text == "+damage\n39"));
    }

    /// <summary>
    /// A companion's evolutions do not add up: the highest one owned decides its bonus, so owning lower steps beside it changes
    /// nothing on a witch's hit points.
    /// </summary>
    [Theory]
    [InlineData(WeaponKind.MonkeySpanner, new[] { 2, 5 }, 5)]
    [InlineData(WeaponKind.MonkeySpanner, new[] { 1, 2, 3, 4 }, 4)]
    [InlineData(WeaponKind.DragongjuFireBall, new[] { 1, 3 }, 3)]
    public void OnlyTheHighestEvolutionOwnedRaisesACompanionsHit(WeaponKind kind, int[] owned, int highest)
    {
        var (game, boss) = Facing(66, _ => { });
        var evolutions = kind == WeaponKind.MonkeySpanner ? game.Data.monkeyEvolution : game.Data.dragongjuEvolution;
        long Loss()
        {
            var before = boss.hp;
            boss.HitByTag(new WeaponTag(kind), boss.WorldPosition);
            return (long)(before - boss.hp);
        }

        var none = Loss();
        foreach (var step in owned)
        {
            evolutions[step] = true;
        }

        var withLower = Loss();
        Array.Clear(evolutions.Items);
        evolutions[highest] = true;

        Assert.Equal(Loss(), withLower);
        Assert.True(withLower > none);
    }

    /// <summary>
    /// The hive of arbitrary-precision hit points shows its extra damage 1.5 to the left of and 1.21 above its middle, and a
    /// hit that would leave it standing falls it when its extra damage takes the rest, in that same hit and only once.
    /// </summary>
    [Fact]
    public void TheLastHivesExtraDamageShowsBesideItAndCanFellItInTheSameHit()
    {
        var (game, boss) = Facing(65, data => (data.currentAbility[0], data.currentAbilityPercent[0]) = (41, 1_000));
        var log = new TraceLog(game);
        boss.hp = BestBoomerang + 1;

        boss.HitByTag(new WeaponTag(WeaponKind.Boomerang), boss.WorldPosition);

        var at = boss.WorldPosition + new Vector2(-1.5f, 1.21f);
        Assert.Single(log.Lines($"text \"+damage\\n39\" at {TraceText.Figure(at)}"));
        Assert.Single(log.Lines("air65 emptied"));
        Assert.Equal(1 - 39, boss.hp);
        Assert.True(boss.isDie);
    }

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

    private static (TestGame Game, AirBossCtrl Boss) Facing(int number, Action<DataManager> prepare)
    {
        var (game, scene) = Enter(number);
        game.Wait(AirRules.BossDelay + 0.1);
        prepare(game.Data);
        game.Dice.AlwaysHighest();
        scene.Effects.ClearTexts();
        return (game, scene.Boss!);
    }

    private static int Sparks(AirStageManager scene) =>
        scene.Effects.Children.OfType<Pool>().SelectMany(pool => pool.Spawned()).OfType<ParticleNode>().Count();
}
