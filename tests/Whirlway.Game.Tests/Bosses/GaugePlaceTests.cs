using Whirlway.Game.Bosses.Roster;
using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.State;
using Whirlway.Playtest;

namespace Whirlway.Game.Tests.Bosses;

/// <summary>Where a boss's own gauges stand under the enemy's panel, beside what else a fight shows there.</summary>
public sealed class GaugePlaceTests
{
    /// <summary>The bosses of these slots show gauges of their own; the check below finds them and fails if it finds fewer.</summary>
    private const double PopSeconds = 0.12;

    private static readonly int[] KnownWithGauges = [27, 40, 43, 44, 47, 48];

    /// <summary>
    /// Every boss fight, with a tip shown as the boss comes in, at the usual shape and a tall one, with the expanded view on and off:
    /// the boss's gauges, the tip, the give-up control, the hero's words and the corner buttons stand clear of one another, and a
    /// "miss" rises below the gauges and the tip. A player still in the tutorial sees its box in the tip's place, which keeps
    /// to the same rules.
    /// </summary>
    [Theory]
    [InlineData(1920f, false, false)]
    [InlineData(1920f, true, false)]
    [InlineData(2916f, false, false)]
    [InlineData(2916f, true, false)]
    [InlineData(1920f, false, true)]
    [InlineData(2916f, true, true)]
    public void EveryBossGaugeStandsClearOfTheTipTheGiveUpTheHeroAndTheCornerButtons(float screenHeight, bool expanded, bool tutorial)
    {
        var game = TestGame.Start(data =>
        {
            Presets.Middle(data);
            data.expandMode = expanded;
            data.tutorial = tutorial ? 0 : data.tutorial;
        });
        game.Game.Loop.ScreenHeight = screenHeight;
        game.Wait(1);
        var (main, found) = (game.Main, new List<int>());
        foreach (var slot in BossRoster.All.Select(row => row.Slot).Distinct())
        {
            main.Bosses.Boss(slot);
            game.WaitUntil(() => main.Bosses.Fight is { Bodies.Count: > 0 });
            main.Shell.Tip.MessageFunction();
            game.Wait(1.2);
            var gauges = main.Hud.UnderEnemy.Children.OfType<Widget>().Where(gauge => gauge.ActiveInTree).Select(gauge => gauge.ScreenBounds).ToList();
            if (gauges.Count > 0 && main.Stage.Fight is not null)
            {
                found.Add(slot);
                Assert.True(tutorial ? main.Tutorial.Showing : main.Shell.Tip.Showing, $"boss {slot}: no tip");
                var tip = tutorial ? main.Tutorial.Place : main.Shell.Tip.Children.OfType<Frame>().Single(pill => pill.Active).ScreenBounds;
                var giveUp = game.Showing<Button>().Single(button => button.Name == "GiveUpButton").ScreenBounds;
                var corners = main.Hud.Left.Children.Concat(main.Hud.Right.Children).OfType<Button>().Where(button => button.ActiveInTree).Select(button => button.ScreenBounds);
                Box[] others = [tip, giveUp, main.Player.Gauge.OnScreen, main.Hud.Monster.ScreenBounds, .. corners];
                foreach (var gauge in gauges)
                {
                    Assert.All(others, other => Assert.False(gauge.Touches(other), $"boss {slot}: a gauge at {gauge} stands on {other}"));
                }

                Assert.False(tip.Touches(giveUp), $"boss {slot}: the tip at {tip} stands on the give-up control at {giveUp}");
                Assert.False(tip.Touches(main.Player.Gauge.OnScreen), $"boss {slot}: the tip at {tip} stands on the hero's words");
                MissesRiseBelow(game, Math.Max(tip.Bottom, gauges.Max(gauge => gauge.Bottom)), slot);
            }

            main.Stage.StageOne();
            game.Wait(1.5);
        }

        Assert.Superset(KnownWithGauges.ToHashSet(), found.ToHashSet());
    }

    /// <summary>The "miss" of an effect the boss shrugs off stays below that line from the end of its pop.</summary>
    private static void MissesRiseBelow(TestGame game, float line, int slot)
    {
        var (main, boss) = (game.Main, game.Main.Bosses.Fight!.Bodies[0]);
        main.Effects.ClearTexts();
        boss.Miss();
        var miss = main.Effects.Subtree().OfType<FloatingText>().Single(text => text.Active);

        // It pops up at its point and steps below the line as it pops.
        game.Wait(PopSeconds);
        for (var time = PopSeconds; time < 1; time += 0.1)
        {
            var at = main.Camera.ToInterface(miss.WorldPosition).Y;
            Assert.True(at > line, $"boss {slot}: a miss at {at} rises over the line at {line}");
            game.Wait(0.1);
        }
    }
}
