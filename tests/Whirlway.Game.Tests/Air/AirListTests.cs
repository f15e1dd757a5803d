/*
 * Drives the main scene's list of air bosses: which tiles can be pressed, what a refused one
 * shows, what the skip and the paid reset do, and what the day's end pays by itself. The list
 * tests go through Open, which sets the save data first and then presses its way to the air page.
 * That order matters because the list keeps the wins it read when it was opened. The day's-end
 * test starts its own game, since it works through the daily button and needs no open page.
 */
using Whirlway.Game.Air;
using Whirlway.Game.Air.Views;
using Whirlway.Game.Bosses.Views;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Air;

public class AirListTests
{
    /// <summary>
    /// Boss 4 is marked as beaten while 1 to 3 are not, so 4 is refused for its win and 2 and 10
    /// because the chain has not reached them.
    /// </summary>
    [Fact]
    public void OnAFreshDayOnlyTheFirstBossCanBeEnteredAndABeatenOneIsRefused()
    {
        var game = Open(data => data.airBossClear[4] = true);
        Assert.True(game.CanPress("AirBossSceneMove:1"));
        Assert.False(game.CanPress("AirBossSceneMove:2") || game.CanPress("AirBossSceneMove:4") || game.CanPress("AirBossSceneMove:10"));

        // The button cannot be pressed, so the method is called directly to show that it refuses
        // by itself, with a notice and no change of scene.
        game.Main.Air.AirBossSceneMove(4);
        Assert.Equal("You have already beaten this boss today.", game.Main.Notice.Text);
        Assert.Equal(Scenes.Main, game.Game.Scene!.Name);

        game.Press("AirBossSceneMove:1");
        game.WaitUntil(() => game.Game.Scene is AirStageManager);
        Assert.Equal(1, game.Data.tempAirBoss);
    }

    /// <summary>
    /// Every boss that cannot be fought now bears a mark: the check where it was beaten today, and where it is only locked a
    /// barred disc under its lock, which no one reads as won.
    /// </summary>
    [Theory]
    [InlineData(1, null, false)]
    [InlineData(4, "icons/check", false)]
    [InlineData(3, "icons/out-of-reach", true)]
    public void ATileThatCannotBePressedShowsWhyAndALockedOneTheLockAsWell(int boss, string? mark, bool locked)
    {
        var game = Open(data => data.airBossClear[4] = true);
        var tile = game.Showing<AirBossTile>().Single(tile => tile.Name == $"AirBossSceneMove:{boss}");
        var shown = game.Showing<Widget>().Where(widget => IsIn(widget, tile)).ToList();
        // SingleOrDefault throws when two pictures match, so a tile bearing both marks fails here
        // too; an open tile gives null.
        Assert.Equal(mark, shown.OfType<Image>().Select(image => image.Picture).SingleOrDefault(picture => picture is "icons/check" or "icons/out-of-reach"));
        Assert.Equal(locked, shown.OfType<LockCover>().Any());

        // Climbs the parents until it meets the tile or runs out of them; the tile itself does not
        // count as inside.
        static bool IsIn(Node node, Node tile) => node.Parent is { } parent && (parent == tile || IsIn(parent, tile));
    }

    /// <summary>A win that lands while the list is open, such as the day's change clearing them, shows only once it is opened again.</summary>
    [Fact]
    public void TheListShowsTheWinsAsTheyStoodWhenItWasOpened()
    {
        var game = Open(data => data.airBossClear[1] = true);
        Assert.True(game.CanPress("AirBossSceneMove:2"));

        // A list that followed the data would now open 1 and 3; half a second later neither may be
        // pressed.
        game.Data.airBossClear[1] = false;
        game.Data.airBossClear[2] = true;
        game.Wait(0.5);
        Assert.False(game.CanPress("AirBossSceneMove:1"));
        Assert.False(game.CanPress("AirBossSceneMove:3"));

        // Going to another page and back opens the list anew, which makes it read the changed
        // wins.
        game.Press($"ContentUIChange:{FightViews.BossPage}", $"ContentUIChange:{AirBossManager.Page}");
        Assert.True(game.CanPress("AirBossSceneMove:1"));
        Assert.True(game.CanPress("AirBossSceneMove:3"));
    }

    /// <summary>
    /// Ten entries are filled from index 0, because airBossClearCheck holds the first boss at 0
    /// while airBossClear holds it at 1.
    /// </summary>
    [Fact]
    public void TheSkipPaysEveryBossEverBeatenAndSpendsTheDaysAllowance()
    {
        var game = Open(data => Array.Fill(data.airBossClearCheck, true, 0, 10));
        game.Press("AirSkiplNotice");
        game.Press("ItemBuyButton");
        Assert.Equal((1_100, 1_100, 10, 0), (game.Data.feather, game.Data.airTodayFeather, game.Data.airBossCount, game.Data.airRefillCount));
        foreach (var open in new[] { 11, 13, 22, 23, 24 })
        {
            Assert.Equal(AirEntry.Open, AirChain.StateOf(game.Data, AirBossTable.Of(open)!));
        }

        game.Wait(0.5);
        game.Press("ItemBuyButton");
        // These rubies cover the reset's price of 1,000 five times, so the refusal comes from the
        // allowance the skip has spent.
        game.Data.ruby = 5_000;
        game.Press("AirRefillNotice");
        Assert.Equal("You cannot refill again today.", game.Main.Notice.Text);
    }

    /// <summary>
    /// Each row fails one condition alone: the first boss unbeaten, no allowance left, or 999
    /// rubies against a price of 1,000.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 5_000, "Beat the first boss today before you reset.")]
    [InlineData(true, 0, 5_000, "You cannot refill again today.")]
    [InlineData(true, 1, 999, null)]
    public void TheResetIsRefusedInOrder(bool firstBeaten, int allowance, long rubies, string? notice)
    {
        var game = Open(data => (data.airBossClear[1], data.airRefillCount, data.ruby) = (firstBeaten, allowance, rubies));
        game.Press("AirRefillNotice");
        if (notice is null)
        {
            Assert.Equal(DialogCodes.NotEnoughCurrency, game.Main.Dialog.Showing);
        }
        else
        {
            Assert.Equal(notice, game.Main.Notice.Text);
        }

        Assert.Equal(rubies, game.Data.ruby);
    }

    /// <summary>
    /// The purse holds exactly the price, so paying leaves 0 and shows that the full sum is enough.
    /// </summary>
    [Fact]
    public void TheResetOpensTheChainAgainForRubies()
    {
        var game = Open(data => (data.airBossClear[1], data.airBossClear[2], data.ruby) = (true, true, 1_000));
        game.Press("AirRefillNotice");
        game.Press("ItemBuyButton");
        Assert.Equal((0, 0), (game.Data.ruby, game.Data.airRefillCount));
        Assert.False(game.Data.airBossClear[1] || game.Data.airBossClear[2]);
    }

    /// <summary>
    /// The 80 feathers need both the first boss ever beaten and an allowance left; lacking either
    /// pays 0. In each case the day's wins are cleared, today's feathers return to 0 and the
    /// allowance to 1.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 80)]
    [InlineData(true, 0, 0)]
    [InlineData(false, 1, 0)]
    public void AnUnspentAllowanceSkipsTheEndingDayByItself(bool firstEverBeaten, int allowance, long feathers)
    {
        var game = TestGame.Start(data =>
        {
            data.dailyTime = 0;
            (data.airBossClearCheck[0], data.airBossClearCheck[1], data.airBossClearCheck[2]) = (firstEverBeaten, true, true);
            (data.airBossClear[2], data.airRefillCount) = (true, allowance);
        });

        game.Main.Daily.DailyButton();

        Assert.Equal(feathers, game.Main.Daily.dailyTemp[Currency.Feather]);
        Assert.Equal((feathers, 0L, 1), (game.Data.feather, game.Data.airTodayFeather, game.Data.airRefillCount));
        Assert.DoesNotContain(true, game.Data.airBossClear.Items);
    }

    /// <summary>
    /// The stage is set before prepare runs, so a test may override it.
    /// </summary>
    private static TestGame Open(Action<DataManager> prepare)
    {
        var game = TestGame.Start(data =>
        {
            data.bestStageCount = data.stage = 60;
            prepare(data);
        });
        game.Press("BossSetActive", $"ContentUIChange:{AirBossManager.Page}");
        return game;
    }
}
