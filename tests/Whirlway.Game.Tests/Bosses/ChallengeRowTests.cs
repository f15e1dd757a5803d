using Whirlway.Game.Bosses.Views;

namespace Whirlway.Game.Tests.Bosses;

public class ChallengeRowTests
{
    private const int English = 1;
    private const int German = 5;
    private const int Russian = 12;

    /// <summary>A locked row keeps its name and its button readable: the lock and its reason stand clear of every text beneath.</summary>
    [Theory]
    [InlineData(FightViews.BossPage, English)]
    [InlineData(FightViews.BossPage, German)]
    [InlineData(FightViews.BossPage, Russian)]
    [InlineData(FightViews.DefencePage, German)]
    public void TheLockOfARowCoversNoneOfItsTexts(int page, int language)
    {
        var game = TestGame.Start(data => (data.tutorial, data.languageNum) = (6, language));
        game.Main.ContentTabs.ContentUIChange(page);
        var rows = game.Showing<ScrollList>().SelectMany(list => list.AllItems()).OfType<ChallengeRow>().ToList();
        Assert.NotEmpty(rows);
        var covers = 0;
        foreach (var row in rows)
        {
            var cover = row.Children.OfType<LockCover>().SingleOrDefault();
            if (cover is null)
            {
                continue;
            }

            covers++;
            var beneath = row.Subtree().OfType<Label>()
                .Where(label => label is { ActiveInTree: true, Text.Length: > 0 } && !cover.Subtree().Contains(label))
                .ToList();
            foreach (var onTop in cover.Subtree().OfType<Widget>().Where(widget => widget is Image or Label))
            {
                var clash = beneath.FirstOrDefault(label => Overlap(label.ScreenBounds, onTop.ScreenBounds));
                Assert.True(clash is null, $"{(onTop as Label)?.Text ?? "the lock"} stands on \"{clash?.Text}\"");
            }
        }

        Assert.Equal(rows.Count - 1, covers);
    }

    /// <summary>
    /// Every entry's cooldown runs from the first start, locked or not, and every button tells it under the lock as in the open:
    /// the lock covers the row and switches the button off, and leaves its words alone.
    /// </summary>
    [Theory]
    [InlineData(FightViews.BossPage)]
    [InlineData(FightViews.DefencePage)]
    public void EveryEntrysButtonTellsItsCooldownLockedOrNot(int page)
    {
        var game = TestGame.Start(data => data.tutorial = 6);
        game.Main.ContentTabs.ContentUIChange(page);
        var rows = game.Showing<ScrollList>().SelectMany(list => list.AllItems()).OfType<ChallengeRow>().Where(row => row.ActiveInTree);
        var said = rows.Select(row => (
            Locked: row.Children.OfType<LockCover>().Any(cover => cover.ActiveInTree),
            Words: row.Children.OfType<Button>().Single().Subtree().OfType<Label>()
                .Where(label => label is { ActiveInTree: true, Text.Length: > 0 }).Select(label => label.Text).ToList())).ToList();

        Assert.Contains(said, row => row.Locked);
        Assert.All(said, row => Assert.Matches(@"^Fight \d\d+:\d\d$", string.Join(' ', row.Words)));
        Assert.Contains(said, row => row.Locked && row.Words[^1] != "00:00");
    }

    private static bool Overlap(Box one, Box other) => one.Intersect(other) is { Width: > 0, Height: > 0 };
}
