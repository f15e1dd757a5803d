/*
 * Plays the timed damage test in a simulated game and checks its clock, its damage sums and the
 * panel that pictures them. Each test starts a TestGame in the scene named by
 * DpsStageManager.Rules, then either presses buttons and waits, or strikes the dummy directly with
 * HitByTag. A direct strike is counted without a press of DungeonStart, so the sharing tests need
 * no run. Damage gathers in the dummy, and the rows and bars are read from the scene's tree
 * afterwards.
 */
using Whirlway.Game.Combat;
using Whirlway.Game.Modes.Dps;
using Whirlway.Game.Skills;

namespace Whirlway.Game.Tests.Modes;

public class DpsTests
{
    [Fact]
    public void ATestLastsAMinuteWithOneCastOfASkillAndKeepsItsSumsUntilTheNext()
    {
        var game = TestGame.Start(data => (data.boomerang[3], data.rainSkillLevel) = (4, 1), DpsStageManager.Rules.Scene);
        var scene = (DpsStageManager)game.Game.Scene!;
        game.Press("DungeonStart");
        Assert.Contains("01:00", game.Labels());
        Assert.True(scene.Skills!.IsReady(ActiveSkill.Rain));
        scene.Skills.Use(ActiveSkill.Rain);
        // At 59.8 seconds the run still stands and Rain is still spent; the 0.6 that follows
        // passes the full minute, so the two waits bracket the end.
        game.Wait(59.8);
        Assert.True(scene.isDungeonStart);
        Assert.False(scene.Skills.IsReady(ActiveSkill.Rain));

        game.Wait(0.6);
        Assert.Superset(new HashSet<string> { "00:00", "Stage Fail" }, game.Labels().ToHashSet());
        game.Wait(2.2);
        // The sums outlive the result, and it is the next start that clears them and readies Rain
        // again.
        Assert.True(scene.Dummy.damageCount > 0);
        game.Press("DungeonStart");
        Assert.Contains("0[0%]", game.Labels());
        Assert.True(scene.Skills.IsReady(ActiveSkill.Rain));
    }

    [Fact]
    public void TheDummySharesOutCountedHitsAndIgnoresRainFireAndExtraDamage()
    {
        var game = TestGame.Start(scene: DpsStageManager.Rules.Scene);
        var dummy = ((DpsStageManager)game.Game.Scene!).Dummy;
        // Fixed dice keep chance out of the damage, so exact sums can be compared.
        game.Dice.AlwaysHighest();
        (game.Data.currentAbility[9], game.Data.currentAbilityPercent[9], game.Data.boomerangBestLevel) = (41, 1_000, 9);
        // Four strikes land, but the total expected below holds just one hero hit and one monkey
        // hit, the first and the last.
        foreach (var kind in new[] { WeaponKind.Boomerang, WeaponKind.RainBoomerang, WeaponKind.FireBoomerang, WeaponKind.MonkeySpanner })
        {
            dummy.HitByTag(new WeaponTag(kind, 9), dummy.Position);
        }

        var stats = game.Game.Stats;
        var hero = stats.boomerangDamage[9] + stats.damage[0];
        var monkey = Hit.Of(new WeaponTag(WeaponKind.MonkeySpanner), game.Data, stats)!.Value.Damage + stats.damage[0];
        Assert.Equal(hero + monkey, dummy.damageCount);
        // The share is cut to whole ten-thousandths before it becomes a fraction: damage of 1
        // against 2 gives 10,000 / 3 = 3,333, so 0.3333. Repeating that integer division here lets
        // the floats match exactly.
        Assert.Equal(hero * 10_000 / (hero + monkey) / 10_000f, dummy.Share(Attacker.Hero));
        Assert.Equal("0 [0.00%]", dummy.ShareText(Attacker.Dragongju));
    }

    /// <summary>Every source has its row, share and bar, whether its companion is recruited or not.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void EverySourceIsSharedOutRecruitedOrNot(bool monkey, bool dragongju)
    {
        var game = TestGame.Start(data => (data.monkeyCheck, data.dragongjuCheck) = (monkey, dragongju), DpsStageManager.Rules.Scene);
        var scene = (DpsStageManager)game.Game.Scene!;
        var panel = scene.Subtree().OfType<DpsPanel>().Single();
        scene.Dummy.HitByTag(new WeaponTag(WeaponKind.Boomerang, 0), scene.Dummy.Position);
        game.Wait(0.3);
        string[] names = ["Player", "Monkey", "Dragongju"];
        var shown = panel.Subtree().OfType<Label>().Where(label => label.ActiveInTree).Select(label => label.Text).ToList();
        // Filtering by the known names and comparing in order catches a missing, doubled or
        // misplaced row.
        Assert.Equal(names, shown.Where(names.Contains));
        // The last piece after a space is the share, so "0 [0.00%]" yields "[0.00%]" and the
        // damage before it plays no part.
        Assert.Equal(["[100.00%]", "[0.00%]", "[0.00%]"], shown.Where(text => text.EndsWith("%]")).Select(text => text.Split(' ')[^1]));
        Assert.Equal(3, panel.Subtree().OfType<Bar>().Count(bar => bar.ActiveInTree));
    }

    /// <summary>
    /// Each counted hit sets the share bars sliding afresh over a second from that tick: the first hit's bar is at 0.19 a tenth of a
    /// second on, and a second hit half a second after it starts the slide again from 0.75, though the share is still whole.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void EveryCountedHitSlidesTheShareBarsFromItsTick(int ticksBefore)
    {
        var game = TestGame.Start(scene: DpsStageManager.Rules.Scene);
        var scene = (DpsStageManager)game.Game.Scene!;
        var hero = scene.Subtree().OfType<DpsPanel>().Single().Subtree().OfType<Bar>().First();
        // Striking at different ticks after the start shows that the slide is timed from the hit
        // and not from the scene.
        for (var tick = 0; tick < ticksBefore; tick++)
        {
            game.Tick();
        }

        scene.Dummy.HitByTag(new WeaponTag(WeaponKind.Boomerang), scene.Dummy.Position);
        game.Wait(0.1);
        Assert.Equal(0.19f, hero.Fill, 0.001f);

        game.Wait(0.4);
        scene.Dummy.HitByTag(new WeaponTag(WeaponKind.Boomerang), scene.Dummy.Position);
        game.Wait(0.2);
        // The slide follows 1 - (1 - t)²: 0.1 gives 0.19 and 0.5 gives 0.75. After 0.2 seconds of
        // the second slide, 0.36 of the remaining 0.25 is covered, so the bar stands at 0.84.
        Assert.Equal(0.75f + (0.25f * 0.36f), hero.Fill, 0.001f);
    }

    /// <summary>The hero's share is pictured by the best boomerang, or by the nearest one when the best lies outside the list.</summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(9, 9)]
    public void TheHerosShareShowsTheBestBoomerangOrTheNearestOne(long best, int shown)
    {
        var game = TestGame.Start(data => data.boomerangBestLevel = best, DpsStageManager.Rules.Scene);
        Assert.Contains(Pictures.Boomerangs[shown], game.Showing<Image>().Select(image => image.Picture));
    }
}
