using Whirlway.Engine.Widgets;
using Whirlway.Game.State;
using Whirlway.Playtest;

namespace Whirlway.Game.Tests.Hud;

public sealed class MonkeyTests
{
    private const double GameSeconds = 240;

    // A new day begins in the middle of the play, so that what the daily reset and its skips store is checked as well.
    private const int SecondsToANewDay = 120;

    [Theory]
    [InlineData("fresh", null, 1)]
    [InlineData("middle", Scenes.Main, 2)]
    [InlineData("maxed", Scenes.Main, 3)]
    public void Random_play_throws_nothing_spends_nothing_it_lacks_stores_nothing_out_of_range_and_leaves_something_to_press(
        string preset, string? scene, int seed)
    {
        var store = new RangeCheckedStore();
        var game = TestGame.Start(
            data =>
            {
                Presets.ByName[preset](data);
                data.dailyTime = SecondsToANewDay;
                if (preset == "fresh")
                {
                    // A fresh install begins with the tutorial and today's notice.
                    (data.tutorial, data.todayNotice) = (0, false);
                }
            },
            scene,
            usual => usual with { Preferences = store });

        new Monkey(game, seed).Play(GameSeconds);
        game.Game.Save();

        Assert.False(game.Game.HasQuit);
        Assert.All(Currency.All, currency => Assert.True(currency.Balance(game.Data) >= 0, currency.Id));
        Assert.Empty(store.Outside);
        Assert.True(RangeCheckedStore.CopyLoads(game.Database));
        Assert.Contains(game.Showing<Button>(), game.CanPress);
    }
}
