/*
 * Checks the active skills: how long they run and recharge, what they put on the field, whom they
 * heal or hit, and what their buttons show. Skills are cast by pressing buttons, by automatic
 * casting, or by calling a controller directly, which reaches the skill past its button. The main
 * scene has its own controller, and some tests add a DungeonSkillCtrl with other rules to the same
 * world. The waits within a test add up, so changing one shifts the moments checked after it.
 */
using Whirlway.Game.Combat;
using Whirlway.Game.Modes;
using Whirlway.Game.Modes.Mine;
using Whirlway.Game.Player;
using Whirlway.Game.Skills;
using Whirlway.Game.Skills.Casts;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Skills;

public sealed class CastingTests
{
    /// <summary>
    /// The lowest level is nine below the best, 30 - 9 = 21, but stops at 0: a best of 5 leaves
    /// just the six levels 0 to 5.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(30, 21)]
    public void RainDropsSixtyOfTheTenBestLevelsAndRechargesInAMinute(int best, int lowest)
    {
        var game = TestGame.Start(data => (data.rainSkillLevel, data.boomerangBestLevel) = (1, best));
        var pool = game.Main.Weapons.throwBoomerangSp;
        List<int> levels = [];
        game.Press("RainSkillButtonClick");
        for (var tick = 0; tick < 105; tick++)
        {
            // Stored as a set before the tick, because a lazy query would run after it and hide
            // the new drops. Going by height as well as identity lets a pooled drop count again
            // when it is reused: it was not above 8 before the tick and is after it.
            var high = pool.Spawned().Where(drop => drop.Y > 8).ToHashSet();
            game.Tick();
            levels.AddRange(pool.Spawned().Where(drop => drop.Y > 8).Except(high).Select(drop => ((Projectile)drop).Weapon!.Value.Level));
        }

        Assert.Equal((60, lowest, best), (levels.Count, levels.Min(), levels.Max()));
        game.Wait(56);
        Assert.Equal(0, pool.Count);
        Assert.False(game.CanPress("RainSkillButtonClick"));
        game.Wait(3);
        Assert.True(game.CanPress("RainSkillButtonClick"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachOfTheRainsFourPillsHealsOnce(bool mustBeCaught)
    {
        var game = TestGame.Start(data => (data.rainSkillLevel, data.hippoEvolution[1]) = (1, true));
        var skills = game.Main.World.Add(new DungeonSkillCtrl(game.Main, mustBeCaught ? SkillRules.Car : SkillRules.Run));
        game.Dice.AlwaysHighest();
        game.Main.Player.hp = 100;
        skills.RainSkillButtonClick();
        game.Wait(3.7);
        // Four pills at 2 each bring 100 to 108; one that is missed or heals twice would change
        // the sum.
        Assert.Equal(100 + 4 * 2, game.Main.Player.hp);
    }

    [Fact]
    public void AutomaticCastingFiresEverythingAndTheLastingSkillsEndOnTime()
    {
        var game = TestGame.Start(LearnAll);
        var player = game.Main.Player;
        game.Press("AutoSkillChange");
        // This returns as the skill starts, so the later waits count from there: the run must
        // still be on at 30.5 seconds and over by 32.1.
        game.WaitUntil(() => player.angerSkillOn, 1.1);
        Assert.True(player.shadowSkillOn);
        Assert.All(ActiveSkill.All, skill => Assert.False(game.Main.Skills.IsReady(skill)));
        game.Wait(30.5);
        Assert.Equal(("1", true, 1.5f), (game.Caption("AngerSkillButtonClick"), player.shadowSkillOn, game.Game.Audio.MusicPitch));
        game.Wait(1.6);
        Assert.Equal((false, false, 1f), (player.angerSkillOn, player.shadowSkillOn, game.Game.Audio.MusicPitch));
    }

    [Fact]
    public void TheNinjaWaitsForHisCloneAndRegainsOneChargeInThirtySeconds()
    {
        var game = TestGame.Start(data => data.ninjaSkillLevel = 1);
        game.Press("NinjaSkillButtonClick");
        // Called directly to get past the button. While the clone is out the cast must do nothing,
        // so one of the two starting charges is left.
        game.Main.Skills.NinjaSkillButtonClick();
        Assert.Equal(1, game.Data.ninjaSkillCount);
        game.Wait(2);
        game.Press("NinjaSkillButtonClick");
        // That makes 28 seconds since the first cast, with no charge back yet; 4 seconds later
        // there is one.
        game.Wait(26);
        Assert.False(game.CanPress("NinjaSkillButtonClick"));
        game.Wait(4);
        Assert.Equal("1", game.Caption("NinjaSkillButtonClick"));
    }

    /// <summary>
    /// Only a lasting skill's button counts, and only the seconds its run has left; charging or ready, no button counts the wait
    /// for its next cast, and the count clears as the run ends.
    /// </summary>
    [Fact]
    public void OnlyALastingSkillsRunIsCountedOnItsButton()
    {
        var game = TestGame.Start(data =>
        {
            LearnAll(data);
            (data.rainSkillTime, data.shadowSkillTime, data.angerSkillTime) = (45, 100, 500);
            (data.fireSkillTime, data.ninjaSkillCount, data.ninjaSkillTime) = (60, 0, 12);
        });
        string[] buttons = ["RainSkillButtonClick", "ShadowSkillButtonClick", "AngerSkillButtonClick", "FireSkillButtonClick", "NinjaSkillButtonClick"];
        // The ninja's caption is his number of charges, not a time, so it reads 0 here and 1 at
        // the end.
        Assert.Equal(["", "", "", "", "0"], buttons.Select(game.Caption));
        game.Press("AngerSkillButtonClick");
        game.Press("FireSkillButtonClick");
        game.Wait(1.5);
        Assert.Equal(["", "", "30", "", "0"], buttons.Select(game.Caption));
        // At 30.5 seconds after the press the run is in its last second; one second more and the
        // caption is blank.
        game.Wait(29);
        Assert.Equal("1", game.Caption("AngerSkillButtonClick"));
        game.Wait(1);
        Assert.Equal(["", "", "", "", "1"], buttons.Select(game.Caption));
    }

    /// <summary>The shade over the ninja's button is what is left of his next charge, even while he is ready.</summary>
    [Fact]
    public void TheNinjasGaugeStandsEmptyWhileHeHoldsAllHisCharges()
    {
        var game = TestGame.Start(data => data.ninjaSkillLevel = 1);
        var shade = game.Showing<SkillButton>().Single(button => button.Name == "NinjaSkillButtonClick")
            .Face.Children.OfType<Image>().Single(image => image.FillMode == FillMode.Anticlockwise);
        game.Wait(1.1);
        // A fill of 1 shades the whole button although it can be pressed. After a cast, 15 of the
        // 30 seconds leave about half.
        Assert.Equal((1f, true), (shade.Fill, game.CanPress("NinjaSkillButtonClick")));
        game.Press("NinjaSkillButtonClick");
        game.Wait(15);
        Assert.InRange(shade.Fill, 0.45f, 0.55f);
    }

    /// <summary>The scene, the ninja charges stored before a cast, and those left after it.</summary>
    public static TheoryData<string, int, int> StoredCharges => new()
    {
        { Scenes.Main, 10, 9 },
        { Scenes.Main, 11, 2 },
        { MineStageManager.Rules.Scene, 15, 14 },
        { MineStageManager.Rules.Scene, 20, 19 },
        { MineStageManager.Rules.Scene, 21, 2 },
    };

    /// <summary>
    /// Up to 10 charges in the main scene and 20 in the mine, a cast takes one: 10 becomes 9, 20
    /// becomes 19. With one charge more than that, the cast leaves 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoredCharges))]
    public void ACastPutsBackOnlyACountOfNinjaChargesThatItsSceneCannotBelieve(string scene, int stored, int left)
    {
        var game = TestGame.Start(data => (data.ninjaSkillLevel, data.ninjaSkillCount) = (1, stored), scene);
        // A mode scene has its own skills, and the cast must go through them for that scene's
        // limit to apply.
        var skills = game.Game.Scene is ModeScene mode ? mode.Skills! : game.Main.Skills;
        skills.NinjaSkillButtonClick();
        Assert.Equal(left, game.Data.ninjaSkillCount);
    }

    [Fact]
    public void TheFireBoomerangHitsTenTimesASecondAndTheNinjaOnceADash()
    {
        var game = TestGame.Start(LearnAll);
        var wall = game.Main.World.Add(new HitCounter());
        game.Press("FireSkillButtonClick", "NinjaSkillButtonClick");
        game.Wait(3);
        // At ten hits a second, 20 to 22 hits are about two seconds of contact; the ninja's 4 hits
        // are four dashes.
        Assert.InRange(wall.Hits.Count(kind => kind == WeaponKind.FireBoomerang), 20, 22);
        Assert.Equal(4, wall.Hits.Count(kind => kind == WeaponKind.Ninja));
    }

    [Fact]
    public void StoppingEndsTheStatesAtOnceAndLeavesNothingOnTheField()
    {
        var game = TestGame.Start(data =>
        {
            LearnAll(data);
            data.monkeyEvolution[4] = data.dragongjuEvolution[4] = data.hippoEvolution[4] = true;
        });
        var pool = game.Main.Weapons.throwBoomerangSp;
        game.Press("RainSkillButtonClick", "ShadowSkillButtonClick", "AngerSkillButtonClick", "FireSkillButtonClick");
        Assert.Equal(4, pool.Spawned().OfType<Drifter>().Count());
        game.Main.Skills.AllSkillStop();
        // No tick passes before this check, so the states must end within the call itself, while
        // what is on the field has 4.5 seconds to leave.
        Assert.False(game.Main.Player.shadowSkillOn || game.Main.Player.angerSkillOn);
        game.Wait(4.5);
        Assert.Equal((0, 1f), (pool.Count, game.Game.Audio.MusicPitch));
    }

    [Fact]
    public void AMeasuredRunHandsOutItsOwnCastsAndNeverRecharges()
    {
        var game = TestGame.Start(LearnAll);
        var skills = game.Main.World.Add(new DungeonSkillCtrl(game.Main, SkillRules.Dps));
        Assert.False(skills.IsReady(ActiveSkill.Fire));
        skills.SkillReset();
        skills.FireSkillButtonClick();
        skills.NinjaSkillButtonClick();
        // The casts come out of the controller's own Charges, so the save keeps its fire time and
        // both ninja charges.
        Assert.Equal((60, 2), (game.Data.fireSkillTime, game.Data.ninjaSkillCount));
        // Longer than the 30 seconds a ninja charge takes in the main scene, yet here he stays at
        // 2 - 1 = 1.
        game.Wait(70);
        Assert.Equal((false, true), (skills.IsReady(ActiveSkill.Fire), skills.IsReady(ActiveSkill.Rain)));
        Assert.Equal(1, skills.Charges.ninjaSkillCount);
    }

    /// <summary>Their fades begin in the tick of the cast and of the skill's end: 0.525 half a second into the rise, 0.175 into the fall.</summary>
    [Fact]
    public void TheShadowsRiseQuicklyToSevenTenthsAndFadeAwayWhenTheSkillEnds()
    {
        var game = TestGame.Start(data => (data.shadowSkillLevel, data.monkeyCheck, data.monkeyEvolution[2]) = (1, true, true));
        var party = game.Main.Player.Party;
        // What is seen is the product of both alphas, and an inactive figure counts as 0, so a
        // shadow may end by fading or by being switched off.
        float Seen(Figure shadow) => shadow.Active ? shadow.Alpha * shadow.Tint.A : 0;
        game.Press("ShadowSkillButtonClick");
        Assert.True(party.HeroShadow.Active && party.MonkeyShadow.Active, "they come out with the cast");
        game.Wait(0.5);
        // Halfway through its second, a quadratic-out fade has covered 1 - 0.5 * 0.5 = 0.75 of its
        // way: 0.7 * 0.75 = 0.525 on the rise, and 0.7 * 0.25 = 0.175 left on the fall.
        Assert.Equal(0.525f, Seen(party.HeroShadow), 0.0001f);
        game.Wait(0.6);
        Assert.Equal((0.7f, 0.7f), (Seen(party.HeroShadow), Seen(party.MonkeyShadow)));
        game.WaitUntil(() => !game.Main.Player.shadowSkillOn);
        game.Wait(0.5);
        Assert.Equal(0.175f, Seen(party.HeroShadow), 0.0001f);
        game.Wait(0.5);
        Assert.Equal((0f, 0f), (Seen(party.HeroShadow), Seen(party.MonkeyShadow)));
    }

    /// <summary>
    /// A lasting skill's button glows at half from the start, rises to full over the first second of a run and sinks back over
    /// the second after its end, or after it is cut short, from wherever it stands then (quadratic out, as every fade).
    /// </summary>
    [Theory]
    [InlineData("ShadowSkillButtonClick", false, new[] { 0.5f, 0.875f, 1, 0.625f, 0.5f })]
    [InlineData("AngerSkillButtonClick", false, new[] { 0.5f, 0.875f, 1, 0.625f, 0.5f })]
    [InlineData("AngerSkillButtonClick", true, new[] { 0.5f, 0.875f, 0.875f, 0.59375f, 0.5f })]
    public void ALastingSkillsButtonGlowsFullWhileItRunsAndHalfAtRest(string button, bool cutShort, float[] alphas)
    {
        // Half a second into the rise the glow is at 0.5 + 0.5 * 0.75 = 0.875, and into the fall
        // at 1 - 0.5 * 0.75 = 0.625. Cut short at 0.875, it has just 0.375 to sink: 0.875 - 0.375
        // * 0.75 = 0.59375.
        var game = TestGame.Start(data => (data.shadowSkillLevel, data.angerSkillLevel) = (1, 1));
        var player = game.Main.Player;
        var glow = game.Showing<SkillButton>().Single(skill => skill.Name == button).Face.Children.OfType<Image>().First();
        game.Wait(1.1);
        List<float> seen = [glow.Alpha];
        void Look(double after)
        {
            game.Wait(after);
            seen.Add(glow.Alpha);
        }

        game.Press(button);
        Look(0.5);
        if (cutShort)
        {
            game.Main.Skills.AllSkillStop();
            // Looking without a wait keeps the list at five entries and shows that the stop does
            // not make the glow jump.
            Look(0);
        }
        else
        {
            Look(0.5);
            // The skill that was not cast is off throughout, so this waits for the one under test.
            game.WaitUntil(() => !player.shadowSkillOn && !player.angerSkillOn);
        }

        Look(0.5);
        Look(0.5);
        Assert.Equal(alphas, seen, (expected, actual) => Math.Abs(expected - actual) < 0.0001f);
    }

    /// <summary>
    /// Level 1 makes the five skills castable; stored times and charges are left as they are, for a
    /// test to set itself.
    /// </summary>
    private static void LearnAll(DataManager data) =>
        data.rainSkillLevel = data.shadowSkillLevel = data.angerSkillLevel = data.fireSkillLevel = data.ninjaSkillLevel = 1;

    /// <summary>So large that no weapon ever leaves it.</summary>
    private sealed class HitCounter : Actor
    {
        public HitCounter() => Collider = Collider.Box(Layers.Hostile, 30, 30);

        public List<WeaponKind> Hits { get; } = [];

        /// <summary>
        /// Adds one entry per contact, so a weapon that strikes again counts again, which the
        /// expected hit counts rest on. Contacts that carry no weapon are passed over.
        /// </summary>
        protected override void OnContact(Collider other)
        {
            if (other.Node is IWeapon { Weapon: { } weapon })
            {
                Hits.Add(weapon.Kind);
            }
        }
    }
}
