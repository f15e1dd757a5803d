/*
 * Tests the hero and his companions in the main scene: the order of throws, walking pace, the
 * bear's block, the hippo's healing, and where and how they are drawn. Each test starts a game
 * with prepared data and fixes the dice where chance would decide. It then lets time pass or calls
 * the player directly, and reads hit points, spawned weapons or what the Painter draws. Several
 * tests put values outside their tables into the running game, to show that play and drawing go
 * on.
 */
using Whirlway.Game.Balance;
using Whirlway.Game.Combat;
using Whirlway.Game.Hud;
using Whirlway.Game.Player;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Player;

public class PlayerTests
{
    [Fact]
    public void APassThrowsEveryBoomerangBestFirstAndTheCompanionsJoinIn()
    {
        var game = TestGame.Start(data =>
        {
            (data.stage, data.bestStageCount, data.healthLevel) = (900, 900, 9_000);
            (data.boomerang[5], data.boomerang[2], data.boomerang[0]) = (3, 1, 6);
            // The boomerangs owned are three of level 5, one of level 2 and six of level 0, with
            // two companions who throw as well.
            data.monkeyCheck = data.dragongjuCheck = true;
        });
        // Rolls up to 100 come out lowest only while attackCount is 1 and highest otherwise, which
        // is why each companion's shot appears just once in the expected list.
        game.Dice.Fix = (lowest, highest) => highest == 100 && game.Data.attackCount == 1 ? lowest : highest;
        var thrown = new List<string>();
        var flying = new HashSet<Node>();
        // The condition does the recording: each call adds the weapons that were not in the air at
        // the call before. It ends at 13 or more, enough to see the order begin again at level 5.
        game.WaitUntil(() =>
        {
            var now = game.Main.Weapons.throwBoomerangSp.Spawned();
            thrown.AddRange(now.Except(flying).Select(node => ((IWeapon)node).Weapon!.Value).Select(tag => tag.IsThrown ? tag.Level.Plain() : $"{tag.Kind}"));
            // Replaced, not added to, so that a pooled weapon that has landed and is thrown again
            // counts as a new throw.
            flying = [.. now];
            return thrown.Count >= 13;
        });
        Assert.Equal("5 5 MonkeySpanner 5 2 0 0 0 0 0 DragongjuFireBall 5 5", string.Join(' ', thrown));
    }

    /// <summary>On the sprint the companions step a fifth quicker than the hero; at the spawn line all slow down but the flying dragongju.</summary>
    [Fact]
    public void TheCompanionsOutpaceTheHeroOnTheSprint()
    {
        var game = TestGame.Start(data => data.monkeyCheck = data.dragongjuCheck = data.hippoCheck = true);
        var party = game.Main.Player.Party;
        (float Hero, float Monkey, float Hippo, float Dragongju) Paces() =>
            (party.Hero.Animator.Speed, party.Monkey.Animator.Speed, party.Hippo.Animator.Speed, party.Dragongju.Animator.Speed);
        game.Wait(1);
        // 1.7 x 1.2 = 2.04 for each companion. The products are written out because the tuples
        // compare floats exactly.
        Assert.Equal((1.7f, 1.7f * 1.2f, 1.7f * 1.2f, 1.7f * 1.2f), Paces());
        // Once enemies are there the walkers drop to 1.2, while the dragongju keeps its 2.04.
        game.WaitUntil(() => game.Main.Stage.HasEnemies);
        Assert.Equal((1.2f, 1.2f, 1.2f, 1.7f * 1.2f), Paces());
    }

    /// <summary>The monkey's look decides what he throws; the royal one throws a sceptre like a dart.</summary>
    [Theory]
    [InlineData(0, "shots/spanner")]
    [InlineData(4, "shots/spanner")]
    [InlineData(6, "shots/spanner-3")]
    [InlineData(9, "shots/spanner-6")]
    public void TheMonkeyThrowsWhatHisLookCarries(int look, string picture)
    {
        var game = TestGame.Start(data => (data.monkeyCheck, data.currentMonkey, data.boomerang[0]) = (true, look, 1));
        game.Dice.Fix = (lowest, _) => lowest;
        game.WaitUntil(() => game.Main.Weapons.throwBoomerangSp.Spawned().OfType<IWeapon>().Any(shot => shot.Weapon?.Kind == WeaponKind.MonkeySpanner));
        // Looks at what is really drawn, not at the weapon's data. Distinct allows for several
        // spanners in the air, but all must share one picture.
        var spanners = new Painter().Paint(game.Game.Loop).ToArray().Select(item => item.Content)
            .Where(content => content.StartsWith("shots/spanner", StringComparison.Ordinal)).Distinct();
        Assert.Equal([picture], spanners);
    }

    /// <summary>A companion's skill level outside its table costs that companion what it would do, and the fight runs on.</summary>
    [Theory]
    [InlineData(nameof(DataManager.monkeyAttackPercentLevel))]
    [InlineData(nameof(DataManager.dragongjuDoubleShotPercentLevel))]
    [InlineData(nameof(DataManager.hippoHealLevel))]
    [InlineData(nameof(DataManager.hippoHealDoubleLevel))]
    public void ACompanionLevelOutsideItsTableCostsOnlyWhatThatCompanionWouldDo(string field)
    {
        var game = TestGame.Start(data =>
        {
            (data.stage, data.bestStageCount, data.healthLevel) = (900, 900, 9_000);
            (data.boomerang[5], data.boomerang[0]) = (4, 6);
            data.monkeyCheck = data.dragongjuCheck = data.hippoCheck = true;
        });
        // Set by reflection once the game is running. GetField finds public fields only, so
        // turning one of these into a property would make the test throw.
        typeof(DataManager).GetField(field)!.SetValue(game.Data, 21);
        game.Dice.Fix = (lowest, _) => lowest;
        var player = game.Main.Player;
        // Half the hit points leave room to heal, so any healing shows as more than half.
        player.hp = player.fullHp / 2;
        var kinds = new HashSet<WeaponKind>();
        game.WaitUntil(() =>
        {
            kinds.UnionWith(game.Main.Weapons.throwBoomerangSp.Spawned().Select(node => ((IWeapon)node).Weapon!.Value.Kind));
            return game.Data.attackCount >= 40;
        });
        // A bad level for either of the hippo's skills stops the healing altogether, while a bad
        // monkey or dragongju level stops only that one's shots. Whatever the field, the other two
        // companions must still have acted within 40 attacks.
        Assert.Equal(
            (field != nameof(DataManager.monkeyAttackPercentLevel), field != nameof(DataManager.dragongjuDoubleShotPercentLevel), !field.StartsWith("hippo", StringComparison.Ordinal)),
            (kinds.Contains(WeaponKind.MonkeySpanner), kinds.Contains(WeaponKind.DragongjuFireBall), player.hp > player.fullHp / 2));
    }

    [Theory]
    [InlineData(0, false, 204)]
    [InlineData(20, true, 208)]
    public void TheHipposDoubleChanceFollowsItsOwnSkill(int doubleLevel, bool doubles, long healed)
    {
        var game = TestGame.Start(data => (data.hippoCheck, data.hippoHealLevel, data.hippoHealDoubleLevel) = (true, 10, doubleLevel));
        // Each roll is 20: it succeeds against a double skill of level 20 and fails against level
        // 0.
        game.Dice.Fix = (_, _) => 20;
        game.Main.Player.hp = 100;
        game.Main.Player.HippoHeal();
        // The row's figure is the hit points afterwards plus 100, with 1 allowed for rounding. So
        // 204 means 100 went up to 103 or 104, and 208 means a doubled heal to 107 or 108; the 105
        // below lies between the two.
        Assert.InRange(game.Main.Player.hp + 100, healed - 1, healed);
        Assert.Equal(doubles, game.Main.Player.hp > 105);
    }

    /// <summary>
    /// With each evolution owned, the bear blocks rolls up to 40, or up to 35 on the short ladder;
    /// one more and the touch lands. It then takes 20 of the 220 hit points, and a block is counted
    /// only when it does not land.
    /// </summary>
    [Theory]
    [InlineData(false, 40, false)]
    [InlineData(false, 41, true)]
    [InlineData(true, 35, false)]
    [InlineData(true, 36, true)]
    public void TheBearBlocksUpToItsChance(bool shortLadder, int roll, bool lands)
    {
        var game = TestGame.Start(data =>
        {
            data.bearCheck = true;
            Array.Fill(data.bearEvolution.Items, true);
        });
        Assert.Equal(220, game.Main.Player.hp);
        // Math.Min keeps the fixed roll from going over the top of a smaller range.
        game.Dice.Fix = (_, highest) => Math.Min(roll, highest);
        Assert.Equal(lands, game.Main.Player.Suffer(new Contact("Test", BearBlock.KnockBack) { ShortBearLadder = shortLadder }.Touch(20)));
        Assert.Equal((lands ? 200 : 220, lands ? 0 : 1), (game.Main.Player.hp, game.Data.bearDefenceCount));
    }

    [Fact]
    public void TheHitPointsOverTheHeadStayOnScreenWhereATallWindowBringsTheHeroToItsEdge()
    {
        var game = TestGame.Start(Playtest.Presets.Maxed);
        game.Game.Loop.ScreenHeight = 2400;
        game.Wait(0.5);
        var camera = game.Main.Camera;
        var labels = game.Main.Player.Children.OfType<Whirlway.Game.Player.FighterGauge>().Single().Subtree().OfType<Label>().Where(label => label.Text.Length > 0).ToList();
        // The count makes sure there is something to check, since Assert.All passes on an empty
        // list.
        Assert.Equal(2, labels.Count);
        Assert.All(labels, label =>
        {
            // Both corners of the label go through its world matrix and the camera, so the check
            // is made in interface units, where the screen runs from 0 to Screen.Width.
            var (left, right) = (camera.ToInterface(Vector2.Transform(Vector2.Zero, label.WorldMatrix)), camera.ToInterface(Vector2.Transform(label.Size, label.WorldMatrix)));
            Assert.InRange(left.X, 0, right.X);
            Assert.InRange(right.X, left.X, Screen.Width);
        });
    }

    /// <summary>
    /// Under an open menu the corner buttons are hidden, so the hero's words stand over his head; with a tip showing there too they
    /// stand beside him, a tag begun just past his head, never out on the road among the monsters.
    /// </summary>
    [Theory]
    [InlineData(1920f, false)]
    [InlineData(1920f, true)]
    [InlineData(2916f, false)]
    [InlineData(2916f, true)]
    public void UnderAMenuTheHerosWordsStandOverHimOrTaggedBesideHim(float screenHeight, bool tip)
    {
        var game = TestGame.Start(Playtest.Presets.Middle);
        game.Game.Loop.ScreenHeight = screenHeight;
        game.Wait(1);
        game.Main.Panels.Open(game.Main.Panels.Registered.First(panel => panel.Is(PanelTraits.Menu)));
        if (tip)
        {
            game.Main.Shell.Tip.MessageFunction();
        }

        // Gives the menu and the tip time to settle before the words are measured.
        game.Wait(1.2);
        var hero = game.Main.Camera.ToInterface(game.Main.Player.WorldPosition).X;
        var words = game.Main.Player.Gauge.OnScreen;
        var labels = game.Main.Player.Gauge.Subtree().OfType<Label>().Where(label => label.Text.Length > 0).ToList();
        if (tip)
        {
            // Beside him, the words begin 40 to 160 units to the right of the hero and are set
            // from the left, so they run away from his head.
            Assert.InRange(words.X - hero, 40, 160);
            Assert.All(labels, label => Assert.Equal(Align.Left, label.Style.Align));
        }
        else
        {
            // Over his head, the words are centred on him to within 1 unit and must not reach up
            // into the enemy's panel.
            Assert.Equal(hero, words.Centre.X, tolerance: 1f);
            Assert.True(words.Y >= MainHud.EnemyPanel.Bottom, $"the words at {words} stand on the enemy's panel");
            Assert.All(labels, label => Assert.Equal(Align.Centre, label.Style.Align));
        }
    }

    /// <summary>
    /// A pet or a companion's look that names no picture, as a damaged save leaves it, keeps the pet shown before and dresses the
    /// companion in its first look, rather than stopping the frame from being drawn.
    /// </summary>
    [Theory]
    [InlineData(27, 10)]
    [InlineData(int.MaxValue, -2)]
    public void APetOrALookThatNamesNoPictureDrawsASensibleOne(int pet, int look)
    {
        // Starts with a valid pet and look and lets them be drawn, so that there is an earlier pet
        // to fall back on when the bad values arrive.
        var game = TestGame.Start(data => (data.currentPet, data.monkeyCheck, data.currentMonkey) = (3, true, 2));
        game.Wait(0.5);
        (game.Data.currentPet, game.Data.currentMonkey) = (pet, look);
        game.Wait(0.5);

        var drawn = new Painter().Paint(game.Game.Loop).ToArray().Select(item => item.Content).ToList();
        // The two fall back differently: the pet stays at 3, the one shown before, but the monkey
        // goes to look 0 and not back to its earlier look 2.
        Assert.Contains(Pictures.Pets[3], drawn);
        Assert.Contains(Companion.Monkey.LookPictures[0], drawn);
    }
}
