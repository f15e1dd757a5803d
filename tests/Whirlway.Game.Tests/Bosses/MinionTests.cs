using Whirlway.Game.Bosses;
using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;

namespace Whirlway.Game.Tests.Bosses;

/// <summary>What the minions of each summoning boss come in with, under the slowing aurora and every bear evolution, and how they go.</summary>
public class MinionTests
{
    /// <summary>The aurora at level 5 and the bear's fourth evolution each take a tenth.</summary>
    private const float Slowed = 0.9f * 0.9f;

    /// <summary>
    /// Slot; the minion's trace name; its hit points and full hit points as it comes in; the least and most of its pace; how long its body stays after its fall; whether it goes up in an explosion rather than a puff of smoke.
    /// </summary>
    public static TheoryData<int, string, string, float, float, float, bool> Rows => new()
    {
        { 6, "fire-minion", "242000/242000", 0.5f, 1, 1, true },
        { 10, "alligator", "30000000/30000000", 1, 1.4f, 1, true },
        { 17, "bone-dragon", "655360000/655360000", 1, 1.4f, 1, true },
        { 44, "Henchman", "160714285714285721/178571428571428571", 1 * Slowed, 1.4f * Slowed, 3, false },
        { 46, "Henchman", "900000000000000000/1000000000000000000", 2 * Slowed, 2.4f * Slowed, 3, false },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void AMinionComesInAsItsBossesRulesSayAndItsBodyStaysForItsTime(int slot, string name, string hitPoints, float least, float most, float stays, bool explodes)
    {
        var game = Arena.Unarmed(data =>
        {
            Array.Fill(data.bearEvolution.Items, true);
            data.buyAurora[10] = true;
            data.auroraLevel[9] = 5;
        });
        var fight = game.Meet(slot).Fight;
        Target? minion = null;
        game.WaitUntil(() => (minion = game.OnField<Target>().FirstOrDefault(node => node.TraceName == name)) is not null, 10);

        var speed = minion switch
        {
            BossMinion one => one.speed,
            Henchman one => one.speed,
            _ => float.NaN,
        };
        Assert.Equal(hitPoints, $"{minion!.hp}/{minion.fullHp}");
        Assert.InRange(speed, least - 1e-4f, most + 1e-4f);

        minion.Fell();
        Assert.Contains(explodes ? Particle.MergeEffect2 : Particle.MergeEffect3, Bursts(game));
        game.Wait(stays - 0.1);
        Assert.True(minion.Active);
        game.Wait(0.2);
        Assert.False(minion.Active);
        Assert.False(fight.IsWon);
    }

    /// <summary>A boomerang of one pass uses it up on one of the pharaoh's mummies, but flies on through the captain's deckhands.</summary>
    [Theory]
    [InlineData(44, false)]
    [InlineData(46, true)]
    public void ABoomerangPassesTheCaptainsDeckhandsWithoutUsingAPass(int slot, bool fliesOn)
    {
        var game = Arena.Unarmed();
        game.Meet(slot);
        Henchman? minion = null;
        game.WaitUntil(() => (minion = game.OnField<Henchman>().FirstOrDefault()) is not null, 10);

        // Clear of the boss and of the wall that ends a boomerang's flight.
        minion!.X = 0;
        var boomerang = game.Main.Weapons.Launch(ProjectileKind.Boomerang, minion.Centre - new Vector2(0.3f, 0))
            .Arm(new WeaponTag(WeaponKind.Boomerang, 0), Pictures.Boomerangs[0]);
        game.Wait(0.2);
        Assert.True(minion.hp < minion.fullHp);
        Assert.Equal(fliesOn, boomerang.ActiveInTree);
    }

    /// <summary>
    /// Slot; the minion's trace name; the portrait, name and attack figure that a hit on the minion puts on the HUD; what the boss's
    /// next hit shows there.
    /// </summary>
    public static TheoryData<int, string, string[], string[]> Huds => new()
    {
        { 6, "fire-minion", ["boss-portraits/fire-minion", "Mini Fire Golem", "12,100"], ["boss-portraits/6", "Fire Golem", "300,000"] },
        { 10, "alligator", ["boss-portraits/alligator", "Alligator", "300,000"], ["boss-portraits/10", "Water Queen Slime", "300,000"] },
        { 17, "bone-dragon", ["boss-portraits/bone-dragon", "Dragon", "26,214,400"], ["boss-portraits/17", "Dragon Cave", "26,214,400"] },
    };

    /// <summary>
    /// A hit on a minion puts it on the HUD, and the boss's next hit takes back its portrait, name and bar, but its attack figure
    /// only where its own rule says so.
    /// </summary>
    [Theory]
    [MemberData(nameof(Huds))]
    public void TheBossesNextHitTakesTheHudBackByItsOwnRule(int slot, string name, string[] minionShows, string[] bossShows)
    {
        var game = Arena.Unarmed();
        var boss = game.Meet(slot);
        Target? minion = null;
        game.WaitUntil(() => (minion = game.OnField<Target>().FirstOrDefault(node => node.TraceName == name)) is not null, 10);

        minion!.Strike();
        game.Wait(0.25);
        Assert.Equal(minionShows, game.HudShows());
        boss.Strike();
        game.Wait(0.25);
        Assert.Equal(bossShows, game.HudShows());
        Assert.StartsWith($"{boss.hp.ToString("N0", System.Globalization.CultureInfo.InvariantCulture)} [", game.HudBar(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Slot; the minion's trace name; how far above its feet its texts stand; whether a power shot counts double on it; whether
    /// poison takes a twentieth of it; whether a stun shows a burst besides its word.
    /// </summary>
    public static TheoryData<int, string, float, bool, bool, bool> Hits => new()
    {
        { 6, "fire-minion", 0.2f, false, true, true },
        { 17, "bone-dragon", 0.2f, false, true, true },
        { 44, "Henchman", 1.22f, true, false, false },
        { 46, "Henchman", 0.82f, true, false, false },
    };

    /// <summary>Each minion is fully seen as it comes in; after its fall it walks on as it fades, and its last flash ends in white.</summary>
    [Theory]
    [MemberData(nameof(Hits))]
    public void AMinionTakesHitsByItsOwnRules(int slot, string name, float textHeight, bool powerDoubles, bool poisoned, bool stunBursts)
    {
        var game = Arena.Unarmed();
        game.Meet(slot);
        Target? minion = null;
        game.WaitUntil(() => (minion = game.OnField<Target>().FirstOrDefault(node => node.TraceName == name)) is not null, 10);
        Assert.Equal(1, minion!.Alpha);

        var log = new TraceLog(game);
        minion.Strike(new WeaponTag(WeaponKind.PowerBoomerang));
        var number = Assert.Single(log.Lines("text \""));
        Assert.Contains(powerDoubles ? "\"power\\n40\"" : "\"20\"", number.Text, StringComparison.Ordinal);
        Assert.EndsWith($", {MathF.Round(minion.Y + textHeight, 2).ToString(System.Globalization.CultureInfo.InvariantCulture)}) size 42", number.Text, StringComparison.Ordinal);

        var hp = minion.hp;
        (game.Data.currentAbility[0], game.Data.currentAbilityPercent[0]) = (31, 1_000);
        minion.Strike();
        var loss = (double)(hp - minion.hp) - 20;
        Assert.Equal(poisoned ? (double)(minion.fullHp / 20) : 0, loss, 1e-6 * (double)minion.fullHp);

        (game.Data.currentAbility[0], game.Data.currentAbilityPercent[0]) = (0, 0);
        minion.Fell();
        var (x, body) = (minion.X, minion.Subtree().OfType<SpriteChange>().First());
        game.Wait(0.2);
        Assert.Equal((Rgba.White, true), (body.Tint, minion.X < x));

        (game.Data.currentAbility[0], game.Data.currentAbilityPercent[0]) = (11, 1_000);
        minion.Strike();
        Assert.True(minion.stun);
        Assert.Equal(stunBursts, Bursts(game).Contains(Particle.MergeEffect));
    }

    /// <summary>
    /// A mummy's own bar shows the bear's cut as it comes in and fades out with its body; back from the pool, it slides up again
    /// from empty. While the player lies beaten outside a battle, only a fallen one turns a hit away.
    /// </summary>
    [Fact]
    public void AMummysBarComesInWithItsCutAndGoesOutWithIt()
    {
        var game = Arena.Unarmed(data => data.bearEvolution[2] = true);
        game.Meet(44);
        Henchman? mummy = null;
        game.WaitUntil(() => (mummy = game.OnField<Henchman>().FirstOrDefault()) is not null, 10);
        var bar = mummy!.Subtree().OfType<Bar>().Single();
        game.Wait(0.3);
        Assert.Equal(0.9f, bar.Fill, 0.001f);

        var player = game.Main.Player;
        player.isDie = true;
        player.BattleCheck(false);
        var hp = mummy.hp;
        mummy.Strike();
        Assert.True(mummy.hp < hp);

        mummy.Fell();
        hp = mummy.hp;
        mummy.Strike();
        Assert.Equal(hp, mummy.hp);
        game.Wait(0.1);
        Assert.True(bar.ActiveInTree);
        Assert.InRange(mummy.Alpha, 0.01f, 0.99f);

        game.WaitUntil(() => mummy.ActiveInTree && !mummy.isDie, 10);
        Assert.InRange(bar.Fill, 0, 0.5f);
        game.Wait(0.3);
        Assert.Equal(0.9f, bar.Fill, 0.001f);
    }

    /// <summary>On a mummy a critical sparkles where the weapon touched it, and a ninja's three sparks burst on its body.</summary>
    [Fact]
    public void AMummysSparksShowWhereItsRulesPutThem()
    {
        var game = Arena.Unarmed();
        game.Meet(44);
        Henchman? mummy = null;
        game.WaitUntil(() => (mummy = game.OnField<Henchman>().FirstOrDefault()) is not null, 10);
        game.Dice.Fix = (lowest, _) => lowest;
        var touched = mummy!.WorldPosition + new Vector2(-0.3f, 0.2f);
        mummy.HitByTag(new WeaponTag(WeaponKind.Ninja), touched);
        var sparks = game.Main.Effects.Subtree().OfType<ParticleNode>().Where(node => node.ActiveInTree).Select(node => (node.Particle, node.WorldPosition)).ToList();
        Assert.Equal(4, sparks.Count);
        Assert.Contains((Particle.BlueParticle, touched), sparks);
        Assert.All([Particle.MonsterHit, Particle.MonsterHit2, Particle.MonsterHit3], spark => Assert.Contains((spark, mummy.Centre), sparks));
    }

    private static List<Particle> Bursts(TestGame game) =>
        [.. game.Main.Effects.Subtree().OfType<ParticleNode>().Where(node => node.ActiveInTree).Select(node => node.Particle)];
}
