/*
 * Plays companions from purchase to full evolution, along with the skins they wear and the ore
 * that one of them finds. Each test prepares state in TestGame.Start, acts through named buttons
 * or straight on game.Main.Friends, and then checks game.Data against the labels, captions and
 * pictures on screen. ItemSetActive comes before the ItemUIChange presses because it opens the
 * menu holding those tabs. Short waits stand before readings that depend on the views' next
 * refresh.
 */
using Whirlway.Game.Balance;
using Whirlway.Game.Progression.Companions;
using Whirlway.Game.Progression.Ores;
using Whirlway.Game.Shop.Offers;

namespace Whirlway.Game.Tests.Progression;

public class CompanionTests
{
    /// <summary>
    /// The 600 rubies go to the last one: 500 for the monkey and 100 for its first skill level,
    /// after which the button asks 200. The next press therefore meets an empty purse and must
    /// leave the level at 1.
    /// </summary>
    [Fact]
    public void TheMonkeyIsBoughtAndTrainedFromStageFive()
    {
        var game = TestGame.Start(data => (data.bestStageCount, data.ruby) = (4, 600));
        game.Press("ItemSetActive", "ItemUIChange:1");
        Assert.Contains("Unlocks at : STAGE 5", game.Labels());

        // The best stage is raised in the running game, so pressing the tab again must look at the
        // current value and open the page without a restart.
        game.Data.bestStageCount = 5;
        game.Press("ItemUIChange:1");
        Assert.False(game.CanPress("MonkeyAttackPercentUp"));
        game.Press("MonkeyBuyQuestion");
        game.Wait(0.4);
        game.Press("ItemBuyButton", "MonkeyAttackPercentUp");

        Assert.Equal((0, true), (game.Data.ruby, game.Data.monkeyCheck));
        Assert.Equal("200", game.Caption("MonkeyAttackPercentUp"));
        Assert.Contains("Chance to throw along : 6% -> 7%", game.Labels());
        game.Press("MonkeyAttackPercentUp");
        Assert.Equal((0, 1), (game.Main.Dialog.Showing, game.Data.monkeyAttackPercentLevel));
    }

    /// <summary>Joining, as a bought skill level, lights the first skill's row over a quarter second and dims it over the next.</summary>
    [Fact]
    public void AJoiningFlashesTheFirstSkillsRowForHalfASecond()
    {
        var game = TestGame.Start(data => (data.bestStageCount, data.ruby) = (5, 500));
        game.Press("ItemSetActive", "ItemUIChange:1", "MonkeyBuyQuestion");
        game.Wait(0.4);
        // Taken before the purchase, so that one and the same glint is followed through the whole
        // flash.
        var glint = game.Showing<UpgradeRow>().Single(row => row.Button.Name == "MonkeyAttackPercentUp").Children.OfType<Glint>().Single();
        game.Press("ItemBuyButton");
        // The waits add up to 0.26, 0.38 and 0.52 seconds: just past the peak at 0.25, halfway
        // down, and just after the end at 0.5. Hence a bright reading, a dimmer one and exactly
        // zero.
        var seen = new[] { 0.26, 0.12, 0.14 }.Select(wait =>
        {
            game.Wait(wait);
            return glint.Alpha;
        }).ToArray();

        Assert.True(seen[0] > 0.6f && seen[1] > 0 && seen[1] < seen[0] && seen[2] == 0, string.Join(", ", seen));
    }

    /// <summary>The companions' page and the pieces' page each reopen at their page last looked at, as long as it was the last of all.</summary>
    [Theory]
    [InlineData("ItemUIChange:1 ItemUIChange:4 ItemUIChange:2 ItemUIChange:9 ItemUIChange:1", 9, "MonkeyBuyQuestion")]
    [InlineData("ItemUIChange:1 ItemUIChange:4 ItemUIChange:0 ItemUIChange:1", 4, "keyBuyQuestion")]
    [InlineData("ItemUIChange:2 ItemUIChange:9 ItemUIChange:0 ItemUIChange:2", 9, "PieceDamageBuy")]
    [InlineData("ItemUIChange:2 ItemUIChange:9 ItemUIChange:1 ItemUIChange:4 ItemUIChange:2", 4, "BoomerangBuy:0")]
    public void ATabReopensAtItsPageLastLookedAt(string presses, int remembered, string shown)
    {
        // Both tabs share the single number tempFriendUINum, so looking at a page of one tab makes
        // the other forget its own. In the first case the pieces' page 9 replaces the companions'
        // page 4, and the companions reopen at the monkey.
        var game = TestGame.Start(data => (data.bestStageCount, data.boomerangBestLevel) = (5, 9));
        game.Press(["ItemSetActive", .. presses.Split(' ')]);
        Assert.Equal((remembered, true), (game.Data.tempFriendUINum, game.CanPress(shown)));
    }

    /// <summary>
    /// Both skills stand at 20 and the purse holds exactly the first evolution's 20,000 rubies, so
    /// the purchase must empty it and change currentMonkey without a costume being chosen.
    /// </summary>
    [Fact]
    public void AnEvolutionIsWornAtOnceAndTheNextIsAllOrNothing()
    {
        var game = TestGame.Start(data =>
        {
            (data.bestStageCount, data.ruby, data.monkeyCheck) = (5, 20_000, true);
            data.monkeyAttackPercentLevel = data.monkeyPiercingPercentLevel = 20;
        });
        game.Press("ItemSetActive", "ItemUIChange:1", "MonkeyEvolutionBuy");
        Assert.Equal((0, 1), (game.Data.ruby, game.Data.currentMonkey));
        Assert.Contains("Attack : 130% -> 140%", game.Labels());
        Assert.False(game.CanPress("MonkeyCostumeChoice:2"));

        (game.Data.ruby, game.Data.diamond, game.Data.dragonBall) = (40_000, 6_000, 2_999);
        // The dragon balls fall short while rubies and diamonds are at hand. Each currency has to
        // be checked before the first is charged, or the refusal would still cost the player the
        // other two.
        game.Press("MonkeyEvolutionBuy2");
        Assert.Equal((0, 40_000, 6_000), (game.Main.Dialog.Showing, game.Data.ruby, game.Data.diamond));
    }

    /// <summary>
    /// Buys one companion and everything it offers, trying each purchase more often than it may
    /// succeed. The last two figures of a case are the look worn at the end and the seconds then in
    /// mineTime, which starts from 0 and gains 120 only for indexes 4 and 5.
    /// </summary>
    [Theory]
    [InlineData(0, 8, 0)]
    [InlineData(1, 8, 0)]
    [InlineData(2, 8, 0)]
    [InlineData(3, 8, 0)]
    [InlineData(4, 8, 120)]
    [InlineData(5, 5, 120)]
    public void EverythingIsBoughtExactlyOnce(int index, int lastLook, int mineSeconds)
    {
        const long Purse = 10_000_000;
        var row = CompanionTable.All[index];
        var game = TestGame.Start(data => data.bestStageCount = 5);
        var (data, friends) = (game.Data, game.Main.Friends);
        (data.ruby, data.feather, data.diamond, data.dragonBall, data.mineTime) = (Purse, Purse, Purse, Purse, 0);
        game.Press("ItemSetActive", "ItemUIChange:1", $"ItemUIChange:{row.Page}");
        // A skill of a companion not yet owned is refused silently: Up returns false, no dialog
        // opens and nothing is charged, however full the purse.
        Assert.False(friends.UpgradeOf(row, row.Skills[0]).Up());
        Assert.Equal((Purse, null, 0), (data.ruby, game.Main.Dialog.Showing, row.Skills[0].Level(data)));
        // The second call must not charge again, and the evolution must be refused because the
        // skills are still at level 0.
        friends.BuyFunction(row);
        friends.BuyFunction(row);
        friends.EvolutionBuy(row, 1);
        Assert.Equal(0, row.Stages(data));
        // Fifty calls alternate between the two skills, giving each 25 attempts for its 20 levels.
        // The five left over must cost nothing.
        for (var i = 0; i < 50; i++)
        {
            friends.UpgradeOf(row, row.Skills[i % 2]).Up();
        }

        foreach (var stage in Enumerable.Range(1, 5))
        {
            game.Wait(0.2);
            Assert.DoesNotContain("Fully evolved!", game.Labels());
            // Each stage is requested twice in a row. The repeat must neither charge again nor
            // move on to the following stage, or the totals below would not match.
            friends.EvolutionBuy(row, stage);
            friends.EvolutionBuy(row, stage);
        }

        game.Wait(0.2);
        Assert.Contains("Fully evolved!", game.Labels());
        // The rubies are the companion's price, then 42,000 for the skills, which is 2 x 100 x (1
        // + 2 + ... + 20), and then 1,100,000 for the five evolutions. One purchase charged twice
        // or skipped changes the sum.
        Assert.Equal((row.Price + 42_000 + 1_100_000, 1_476_000), (Purse - data.ruby, Purse - data.feather));
        Assert.Equal((lastLook, mineSeconds), (row.Companion.Look(data), data.mineTime));
    }

    /// <summary>A costume offer's skin can be worn as soon as it is paid for, by the hippo as by every other companion, and stays open.</summary>
    [Theory]
    [InlineData("ThanksgivingPackageBuy", 3, 6)]
    [InlineData("ThreeCostumeBuy", 9, 9)]
    public void ACostumeOffersSkinsOpenAtOnceForEveryCompanion(string offer, int bearSlot, int hippoSlot)
    {
        var game = TestGame.Start(data =>
        {
            (data.bestStageCount, data.ruby, data.Mileage, data.bearCheck, data.hippoCheck) = (5_600, 500, 100_000, true, true);
            data.hippoEvolution[1] = true;
        });
        game.Press("ItemSetActive", "ItemUIChange:1", "ItemUIChange:10");
        // The hippo is owned and already has an evolution, yet the skin is shut. Its opening
        // further down is therefore the offer's doing.
        Assert.False(game.CanPress($"HippoCostumeChoice:{hippoSlot}"));
        game.Main.Store.Purchaser.Buy(OfferTable.All.Single(each => each.Name == offer));
        game.Wait(0.2);
        game.Main.Dialog.Close();
        game.Press("ItemUIChange:5");
        Assert.True(game.CanPress($"BearCostumeChoice:{bearSlot}"));
        game.Press("ItemUIChange:10", $"HippoCostumeChoice:{hippoSlot}");

        Assert.Equal($"companions/hippo-{hippoSlot}", Companion.Hippo.Picture(game.Data));
        Assert.True(game.Restart().Main.Friends.IsSkinOpen(CompanionTable.All[5], hippoSlot));
    }

    /// <summary>
    /// A companion's evolution check dresses it in its highest evolution, even while another skin is chosen: the page's first
    /// showing and a companion joining do so, until a skin is chosen or the scene starts again.
    /// </summary>
    [Fact]
    public void AnEvolutionCheckDressesACompanionInItsHighestEvolutionUntilASkinIsChosen()
    {
        // The monkey owns evolutions 1 and 2 and has skin 3 chosen, so its highest evolution and
        // its chosen skin differ, and each picture tells which of the two is being worn.
        var game = TestGame.Start(data =>
        {
            (data.bestStageCount, data.ruby, data.monkeyCheck, data.thanksgivingCostumePackage) = (5, 1_000, true, true);
            (data.monkeyEvolution[1], data.monkeyEvolution[2], data.currentMonkey) = (true, true, 3);
            data.monkeyAttackPercentLevel = data.monkeyPiercingPercentLevel = 20;
        });
        var monkey = CompanionTable.All[0];
        // Gives the monkey's picture in the party first and its preview on the page second. The
        // function reads the variable game at each call, so after the restart below it looks at
        // the new game.
        string[] Seen() =>
        [
            game.Main.Player.Party.Monkey.Subtree().OfType<Sprite>().Single(sprite => sprite.Picture?.StartsWith("companions/") == true)
                .Picture!,
            game.Main.Friends.Preview(monkey),
        ];

        game.Wait(0.2);
        Assert.Equal(["companions/monkey-3", "companions/monkey-3"], Seen());
        game.Press("ItemSetActive", "ItemUIChange:1");
        game.Wait(0.2);
        Assert.Equal(["companions/monkey-2", "companions/monkey-2"], Seen());
        // The check changes only what is worn. The chosen skin stays in the data, which is why a
        // restart brings it back.
        Assert.Equal(3, game.Data.currentMonkey);

        game.Press("MonkeyCostumeChoice:3");
        game.Wait(0.2);
        Assert.Equal(["companions/monkey-3", "companions/monkey-3"], Seen());
        game.Main.Friends.BuyFunction(CompanionTable.All[1]);
        game.Wait(0.2);
        // Another companion joining re-dresses the monkey in the party, while the preview on the
        // page keeps the chosen skin, so the two pictures part here.
        Assert.Equal(["companions/monkey-2", "companions/monkey-3"], Seen());

        game = game.Restart();
        game.Wait(0.2);
        Assert.Equal("companions/monkey-3", Seen()[0]);
    }

    /// <summary>A find level outside its table is a damaged game state: it costs the dudezodad his finds, and the waves go on.</summary>
    [Theory]
    [InlineData(false, 20, 0)]
    [InlineData(true, 20, 6 + 30 + 6)]
    [InlineData(true, 21, 0)]
    public void TheDudezodadFindsOreAfterAWave(bool owned, int level, int orePerFind)
    {
        var game = TestGame.Start(data =>
        {
            (data.dudezodadCheck, data.dudezodadStagePercentLevel, data.boomerang[20]) = (owned, level, 5);
            Array.Fill(data.dudezodadEvolution.Items, true);
        });
        // With the lowest roll each time, the outcome depends on the case's ownership and level
        // and not on luck.
        game.Dice.AlwaysLowest();
        var ore = game.Data.ore;
        for (var second = 0; second < 900 && ore.Sum() == 0; second++)
        {
            // Putting the stage back to 1 every second keeps the game among the first waves. The
            // loop ends at the first ore found, while the cases that expect none run through all
            // 900 rounds.
            game.Data.stage = 1;
            game.Wait(1);
        }

        Assert.Equal(orePerFind, ore.Sum());
        Assert.Equal(orePerFind > 0 ? 13 : 0, ore[2]);
        // Play goes on for seven more seconds after the find, or after the damaged level, so an
        // exception thrown in a later wave would still fail the test.
        game.Wait(7);
    }

    /// <summary>A find is paid at once; the open panel counts it when its last piece lands there, half a second after its hops.</summary>
    [Fact]
    public void TheOrePanelCountsAFindWhenItsPieceLands()
    {
        var game = TestGame.Start(data => (data.dudezodadCheck, data.bestStageCount) = (true, 300));
        game.Dice.AlwaysLowest();
        game.Main.Ore.OreUIOpen();
        var finds = game.Main.World.Children.OfType<DudezodadFinds>().Single();
        // Finds are asked for directly, without playing waves, until one of kind 2 turns up. The
        // limit keeps a find that never comes from hanging the test.
        for (var wave = 0; wave < 10_000 && game.Data.ore[2] == 0; wave++)
        {
            finds.DudezodadFunction();
        }

        Assert.Equal(1, game.Data.ore.Sum());

        // The ore is already in the data, but its piece is still on the way at 2.46 seconds. By
        // 2.66 seconds it has landed and the panel counts it.
        game.Wait(2.46);
        Assert.Equal("0", Count(2));
        game.Wait(0.2);
        Assert.Equal("1", Count(2));

        string Count(int kind) => game.Showing<OreGrid>().Single().CountOf(kind).Text;
    }

    /// <summary>A companion, both its skills at the levels given, and so many evolutions bought.</summary>
    [Theory]
    [InlineData(1, 0, 20, 0, "Special reward chance : 40 %", "Chance to collect : 30%")]
    [InlineData(2, 20, 20, 0, "Block chance: 35% -> 40%", "Knock-back on a block : 35% -> 40%", "Knock-back distance : X1 -> X2")]
    [InlineData(3, 20, 20, 3, "Attack : 450% -> 480%", "Double fireball chance : 45% -> 50%", "Throws per fireball : 7 -> 6")]
    [InlineData(4, 20, 20, 1, "Ore per find : 2-> 3", "Extra ore in the Mine : 30% -> 35%")]
    [InlineData(5, 20, 20, 2, "Time between heals : 4.2-> 3.8s", "Health per heal : 3.8% -> 4.2%")]
    [InlineData(5, 20, 20, 4, "Time between heals : 3.4s-> 3s", "Double heal chance : 45% -> 50%")]
    [InlineData(5, 20, 20, 5, "Time between heals : 3s", "Health per heal : 5%")]
    public void EachLineIsItsNameASeparatorAndItsFiguresInTheShapeOfItsRow(
        int companion, int firstLevel, int secondLevel, int stages, params string[] lines)
    {
        var row = CompanionTable.All[companion];
        var game = TestGame.Start(data =>
        {
            data.bestStageCount = 5;
            // Owned and Level hand back references into the data, so assigning to them writes the
            // state itself.
            row.Companion.Owned(data) = true;
            (row.Skills[0].Level(data), row.Skills[1].Level(data)) = (firstLevel, secondLevel);
            row.Companion.Evolutions(data).Items.AsSpan(0, stages).Fill(true);
        });
        game.Press("ItemSetActive", "ItemUIChange:1", $"ItemUIChange:{row.Page}");
        // The page may show other labels too, but each expected line must match to the character,
        // spaces around the arrow included. With all five evolutions bought there is no next
        // value, so the line has no arrow.
        Assert.Superset(lines.ToHashSet(), game.Labels().ToHashSet());
    }
}
