using Whirlway.Desktop.Rendering;
using Whirlway.Engine.Art;
using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Tutorial;
using Whirlway.Game.Progression.Ores;
using Whirlway.Game.Shell.Notices;
using Whirlway.Game.Stage;
using Whirlway.Game.State;
using Whirlway.Playtest;

namespace Whirlway.Game.Tests.Hud;

/// <summary>The check that lint runs on every screen, and the places it made the main scene keep clear of one another.</summary>
public sealed class CoveredTextsTests
{
    /// <summary>The last ground boss, which the maxed hero does not fell before he has read the fight.</summary>
    private const int LastBoss = 48;

    private static readonly Box Words = new(300, 1000, 400, 60);

    public static TheoryData<string, bool> Overs => new()
    {
        { "a button over the words", true },
        { "a button beside the words", false },
        { "a button over the words but under them", false },
        { "an icon inside the words' own widget", false },
        { "a modal's sheet", false },
        { "a see-through sheet", false },
        { "a pointing hand", false },
    };

    [Theory]
    [MemberData(nameof(Overs))]
    public void ListsATextOnlyWhereSomethingOpaqueOfAnotherWidgetIsDrawnOverItsLetters(string over, bool listed)
    {
        var game = TestGame.Start();
        var layer = game.Main.TopLayer;
        var words = new Widget(Words);
        var label = words.Add(new Label(words.Area, TextStyle.Light.Sized(40)) { Text = "Player" });
        if (over == "a button over the words but under them")
        {
            layer.Add(new Button("Under", Words, Skin.Green, () => { }));
        }

        layer.Add(words);
        var centre = Words.Centre;
        switch (over)
        {
            case "a button over the words": layer.Add(new Button("Over", Box.Around(centre, 60, 60), Skin.Green, () => { })); break;
            case "a button beside the words": layer.Add(new Button("Beside", new Box(Words.Right + 8, Words.Y, 100, 60), Skin.Green, () => { })); break;
            case "an icon inside the words' own widget": label.Add(new Image(Box.Around(words.Area.Centre, 60, 60), "icons/tip")); break;
            case "a modal's sheet": layer.Add(new Popup(600, 400, () => "Title")); break;
            case "a see-through sheet": layer.Add(new Cover(Words, Palette.Ink.WithAlpha(0.3f))); break;
            case "a pointing hand": layer.Add(new Image(Box.Around(centre, 80, 80), "icons/pointer")); break;
        }

        var covered = Check(game).Find(game.Game.Loop).Where(fault => fault.StartsWith("\"Player\" (", StringComparison.Ordinal)).ToList();

        Assert.Equal(listed, covered.Count > 0);
    }

    /// <summary>
    /// Looked at as play is, what moves holds to the rule too: a floating number over words covers them, the notice line's strip
    /// does, though it is see-through, and a text of glyphs, as a board's level badge is, is covered by a button over it. Otherwise
    /// all pass, as a layout is looked at apart from its play.
    /// </summary>
    [Theory]
    [InlineData("a floating number over the words", false, false)]
    [InlineData("a floating number over the words", true, true)]
    [InlineData("a badge under a button", false, false)]
    [InlineData("a badge under a button", true, true)]
    [InlineData("the notice line over the words", false, false)]
    [InlineData("the notice line over the words", true, true)]
    public void InPlayAFloatingNumberCoversWordsAndABadgeOfGlyphsCanBeCovered(string over, bool inPlay, bool listed)
    {
        var game = TestGame.Start();
        var layer = game.Main.TopLayer;
        var words = layer.Add(new Widget(Words));
        words.Add(new Label(words.Area, TextStyle.Light.Sized(40)) { Text = "Player" });
        layer.Add(new WorldView(Words.Centre)).Add(new GlyphText(TextStyle.Light.Sized(40), "88"));
        if (over == "a badge under a button")
        {
            words.Active = false;
            layer.Add(new Button("Over", Box.Around(Words.Centre, 120, 80), Skin.Green, () => { }));
        }

        if (over == "the notice line over the words")
        {
            layer.Add(new NoticeLine { Position = new Vector2(0, Words.Centre.Y - 560) }).NoticeMessageCoroutine("A notice");
            game.Wait(1);
        }

        var text = over == "a badge under a button" ? "a text of glyphs (GlyphText" : "\"Player\" (";
        var covered = new CoveredTexts(new ArtLibrary(game.Game.Platform.Content.Art), new Typesetter("en"), inPlay).Find(game.Game.Loop)
            .Where(fault => fault.StartsWith(text, StringComparison.Ordinal)).ToList();

        Assert.Equal(listed, covered.Count > 0);
    }

    /// <summary>In a boss fight with a tip, at the usual shape and a tall one, with the expanded view on and off.</summary>
    [Theory]
    [InlineData(1920f, false)]
    [InlineData(1920f, true)]
    [InlineData(2916f, false)]
    [InlineData(2916f, true)]
    public void InAFightWithATipTheTipTheGiveUpAndTheHeroKeepClearOfTheCornerButtonsAndOfOneAnother(float screenHeight, bool expanded)
    {
        var game = Start(expanded, screenHeight);
        game.Main.Bosses.Boss(5);
        game.Wait(3);
        game.Main.Shell.Tip.MessageFunction();
        game.Wait(1.2);

        // Without the expanded view the right side has grown its third column; with it, it folds away what the header leaves no room for.
        var right = game.Main.Hud.Right;
        Assert.True(expanded ? right.Fold.ActiveInTree : right.Reach > Screen.Width - 848, "the right side has neither a third column nor a fold");
        Assert.Empty(Check(game).Find(game.Game.Loop));
        var giveUp = game.Showing<Button>().Single(button => button.Name == "GiveUpButton").ScreenBounds;
        var tip = game.Main.Shell.Tip.Children.OfType<Frame>().Single(pill => pill.Active).ScreenBounds;
        Assert.False(giveUp.Touches(tip), $"the give-up control at {giveUp} stands on the tip at {tip}");
        Assert.All(game.Main.Hud.Right.Children.OfType<Button>().Where(button => button.Active), button => Assert.False(button.ScreenBounds.Touches(tip)));

        // Once the tip has gone, the control is back in its usual place.
        game.Main.Shell.Tip.KillTweens();
        game.Main.Shell.Tip.Alpha = 0;
        game.Wait(0.3);
        Assert.Equal(new Vector2(232, 320), game.Showing<Button>().Single(button => button.Name == "GiveUpButton").Position);
    }

    /// <summary>The ribbon of a cleared stage, at the usual shape and a tall one, with the expanded view on and off.</summary>
    [Theory]
    [InlineData(1920f, false)]
    [InlineData(1920f, true)]
    [InlineData(2916f, false)]
    [InlineData(2916f, true)]
    public void TheStageClearRibbonKeepsClearOfTheHerosHitPointsAndOfTheCornerButtons(float screenHeight, bool expanded)
    {
        var game = Start(expanded, screenHeight);
        game.Wait(1);
        var ribbon = game.Main.Subtree().OfType<StageClearBanner>().Single();
        ribbon.Show();
        game.Wait(0.8);

        Assert.Empty(Check(game).Find(game.Game.Loop));
        Assert.False(ribbon.ScreenBounds.Touches(game.Main.Player.Gauge.OnScreen), $"the ribbon at {ribbon.ScreenBounds} stands on the hero's hit points");
    }

    /// <summary>
    /// The ribbon of a cleared stage while a tip or a notice is being read, with and without a menu, where the road and the hero's
    /// words stand higher and leave it least room: it stands clear of them, at a readable size, and as it makes way it does not
    /// rise onto the enemy's panel or in among the corner buttons.
    /// </summary>
    [Theory]
    [InlineData(1920f, false, false, false)]
    [InlineData(1920f, false, true, false)]
    [InlineData(1920f, true, false, false)]
    [InlineData(1920f, false, false, true)]
    [InlineData(1920f, false, true, true)]
    [InlineData(1920f, true, false, true)]
    [InlineData(2916f, true, true, false)]
    [InlineData(2916f, false, true, true)]
    public void TheStageClearRibbonStandsClearOfATipOrANoticeBeingRead(float screenHeight, bool expanded, bool menu, bool notice)
    {
        var game = Start(expanded, screenHeight);

        // Long enough for a monster to come up, whose panel then stands above the ribbon's usual place.
        game.Wait(3);
        if (menu)
        {
            game.Main.Panels.Open(game.Main.Panels.Registered.First(panel => panel.Is(PanelTraits.Menu)));
        }

        Widget read = notice ? game.Main.Notice : game.Main.Shell.Tip.Children.OfType<Frame>().First();
        if (notice)
        {
            game.Main.Notice.NoticeMessageCoroutine(game.Main.Text[MessageManager.Tips[0]]);
        }
        else
        {
            game.Main.Shell.Tip.MessageFunction();
            game.Wait(1.2);
            read = game.Main.Shell.Tip.Children.OfType<Frame>().Single(pill => pill.Active);
        }

        var ribbon = game.Main.Subtree().OfType<StageClearBanner>().Single();
        var (frame, title) = (ribbon.Subtree().OfType<Frame>().Single(), ribbon.Subtree().OfType<Label>().Single());
        ribbon.Show();
        game.Wait(0.8);

        Assert.Empty(Check(game).Find(game.Game.Loop));
        Assert.False(frame.ScreenBounds.Touches(read.ScreenBounds), $"the ribbon at {frame.ScreenBounds} stands on {read.ScreenBounds}");
        Assert.False(frame.ScreenBounds.Touches(game.Main.Player.Gauge.OnScreen), $"the ribbon at {frame.ScreenBounds} stands on the hero's hit points");
        Assert.True(title.Style.Size * ribbon.Scale.Y >= 24, $"the title shrank to {title.Style.Size * ribbon.Scale.Y}");
        var drawn = ribbon.Subtree().OfType<Image>().Where(image => image.Picture == "icons/star").Select(star => star.ScreenBounds).Append(frame.ScreenBounds);
        var corners = game.Main.Hud.Left.Children.Concat(game.Main.Hud.Right.Children).OfType<Button>().Where(button => button.ActiveInTree);
        Box[] above = [game.Main.Hud.Monster.ScreenBounds, .. corners.Select(button => button.ScreenBounds)];
        Assert.All(above, box => Assert.DoesNotContain(drawn, part => part.Touches(box)));
    }

    /// <summary>
    /// The buttons a player unfolds under "More" in the expanded view are what he reads next: while they are out the ribbon of a
    /// cleared stage gives way to them, unfolded while it shows or before, alone and with the ore grid open, and it comes back
    /// once they fold if it still has time.
    /// </summary>
    [Theory]
    [InlineData(1920f, false, false)]
    [InlineData(1920f, true, false)]
    [InlineData(1920f, false, true)]
    [InlineData(2916f, false, false)]
    [InlineData(2916f, true, true)]
    public void TheStageClearRibbonGivesWayToTheButtonsUnfoldedUnderMore(float screenHeight, bool oreGrid, bool unfoldedFirst)
    {
        var game = Start(expanded: true, screenHeight);
        game.Wait(1);
        if (oreGrid)
        {
            game.Press(nameof(OreEnableManager.OreArrowButtonClick));
            game.Wait(0.6);
        }

        var ribbon = game.Main.Subtree().OfType<StageClearBanner>().Single();
        var frame = ribbon.Subtree().OfType<Frame>().Single();
        if (unfoldedFirst)
        {
            game.Press(nameof(SideButtons.ToggleFold));
            ribbon.Show();
        }
        else
        {
            ribbon.Show();
            game.Wait(0.4);
            game.Press(nameof(SideButtons.ToggleFold));
        }

        game.Wait(0.2);
        Assert.True(game.Main.Hud.Right.Unfolded);
        Assert.False(frame.ActiveInTree, "the ribbon stands over the unfolded buttons");
        Assert.Empty(Check(game).Find(game.Game.Loop));

        game.Press(nameof(SideButtons.ToggleFold));
        Assert.True(frame.ActiveInTree);
        Assert.True(ribbon.Alpha > 0);
    }

    /// <summary>
    /// The ribbon of a cleared stage with the ore grid pressed open, whose counts fill its usual band: at the usual shape and a tall
    /// narrow one, with the expanded view on and off, and over a menu. Looked at as it swells in and at its size.
    /// </summary>
    [Theory]
    [InlineData(1920f, false, false)]
    [InlineData(1920f, true, false)]
    [InlineData(1920f, false, true)]
    [InlineData(1920f, true, true)]
    [InlineData(2970f, false, false)]
    [InlineData(2970f, true, false)]
    [InlineData(2970f, false, true)]
    public void WithTheOreGridOpenTheStageClearRibbonKeepsClearOfItsCountsAndOfTheHerosWords(float screenHeight, bool expanded, bool menu)
    {
        var game = Start(expanded, screenHeight);
        game.Wait(1);
        game.Press(nameof(OreEnableManager.OreArrowButtonClick));
        game.Wait(0.6);
        if (menu)
        {
            game.Main.Panels.Open(game.Main.Panels.Registered.First(panel => panel.Is(PanelTraits.Menu)));
            game.Wait(0.6);
        }

        var ribbon = game.Main.Subtree().OfType<StageClearBanner>().Single();
        var title = ribbon.Subtree().OfType<Label>().Single();

        // The ribbon's own box keeps its size as its body swells in: what it takes on screen is its frame's.
        var frame = ribbon.Subtree().OfType<Frame>().Single();
        ribbon.Show();
        foreach (var moment in new[] { 0.4, 0.4 })
        {
            game.Wait(moment);
            var (grid, drawn) = (game.Main.Hud.Children.OfType<OreGrid>().Single().Shown.ScreenBounds, frame.ScreenBounds);
            Assert.Empty(Check(game).Find(game.Game.Loop));
            Assert.False(drawn.Touches(grid), $"the ribbon at {drawn} stands on the grid at {grid}");
            Assert.False(drawn.Touches(game.Main.Player.Gauge.OnScreen), $"the ribbon at {drawn} stands on the hero's hit points");
        }

        Assert.True(title.Style.Size * ribbon.Scale.Y >= 24, $"the title shrank to {title.Style.Size * ribbon.Scale.Y}");
    }

    /// <summary>
    /// The ore grid, pressed open as a player does, at the usual shape and a tall one, with the expanded view on and off, and with the
    /// longest figures, which reach under it over the hero's head too.
    /// </summary>
    [Theory]
    [InlineData(1920f, false, false, false)]
    [InlineData(1920f, true, false, false)]
    [InlineData(2916f, true, false, false)]
    [InlineData(1920f, false, true, false)]
    [InlineData(1920f, true, true, false)]
    [InlineData(1920f, false, true, true)]
    [InlineData(1920f, true, true, true)]
    public void TheOpenOreGridKeepsClearOfTheHerosHitPointsAndOfTheRightHandButtons(float screenHeight, bool expanded, bool maxed, bool menu)
    {
        var game = Start(expanded, screenHeight, maxed ? Presets.Maxed : Presets.Middle);
        game.Wait(1);
        var before = game.Main.Player.Gauge.OnScreen;
        game.Press(nameof(OreEnableManager.OreArrowButtonClick));
        game.Wait(0.6);
        if (menu)
        {
            // Over a menu the road stands higher and the grid, grown taller for the maxed counts, leaves his words less room.
            game.Main.Panels.Open(game.Main.Panels.Registered.First(panel => panel.Is(PanelTraits.Menu)));
            game.Wait(0.6);
        }

        var grid = game.Main.Hud.Children.OfType<OreGrid>().Single().Shown.ScreenBounds;
        var gauge = game.Main.Player.Gauge.OnScreen;
        Assert.Empty(Check(game).Find(game.Game.Loop));
        Assert.False(grid.Touches(gauge), $"the grid at {grid} stands on the hero's hit points at {gauge}");
        var twoColumns = game.Main.Hud.Right.Children.OfType<Button>().Where(button => button.Active && button.ScreenBounds.X >= Screen.Width - SideButtons.TwoColumnsReach);
        Assert.All(twoColumns, button => Assert.False(button.ScreenBounds.Touches(grid), $"the grid at {grid} stands on {button.Name}"));

        // Folded away, it leaves the hero's words where they were.
        if (!menu)
        {
            game.Press(nameof(OreEnableManager.OreArrowButtonClick));
            game.Wait(0.3);
            Assert.Equal(before, game.Main.Player.Gauge.OnScreen);
        }
    }

    /// <summary>Both places of the give-up control lie where the grid stands: the usual one, and the one aside for a tip.</summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    public void InAFightTheGiveUpControlStandsClearOfTheOpenOreGridAndOfTheHerosWords(bool expanded, bool tip, bool maxed)
    {
        // The maxed hero's hit points run long, under a grid grown taller for the maxed counts.
        var game = Start(expanded, preset: maxed ? Presets.Maxed : Presets.Middle);
        game.Wait(1);
        game.Press(nameof(OreEnableManager.OreArrowButtonClick));
        game.Main.Bosses.Boss(maxed ? LastBoss : 5);
        game.Wait(3);
        if (tip)
        {
            game.Main.Hud.Subtree().OfType<MessageManager>().Single().MessageFunction();
            game.Wait(1.2);
        }

        var grid = game.Main.Hud.Children.OfType<OreGrid>().Single().Shown.ScreenBounds;
        var giveUp = game.Main.Hud.Children.OfType<Button>().Single(button => button.Name == "GiveUpButton").ScreenBounds;
        // The check finds the hero's words, which move under the grid beside him, where anything stands on their letters.
        Assert.Empty(Check(game).Find(game.Game.Loop));
        Assert.False(giveUp.Touches(grid), $"give up at {giveUp} stands on the grid at {grid}");
        Assert.True(game.CanPress("GiveUpButton"));
    }

    /// <summary>
    /// A tip shows whenever it is called: below the tutorial's box in each of its steps, and below the open ore grid, with the box
    /// or without, in English and in Arabic, and in a fight below the give-up control, where the open grid's cells give way to it;
    /// it touches none of them, and neither covers words nor is covered.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, "en")]
    [InlineData(1, false, false, "en")]
    [InlineData(2, false, false, "en")]
    [InlineData(3, false, false, "ar")]
    [InlineData(4, false, false, "en")]
    [InlineData(5, false, false, "en")]
    [InlineData(TutorialCtrl.Done, true, false, "en")]
    [InlineData(TutorialCtrl.Done, true, false, "ar")]
    [InlineData(0, true, false, "en")]
    [InlineData(0, false, true, "en")]
    [InlineData(TutorialCtrl.Done, true, true, "ar")]
    public void ATipShowsInEveryTutorialStepAndOverTheOpenOreGridClearOfBoth(int step, bool grid, bool fight, string language)
    {
        var game = TestGame.Speaking(language, data =>
        {
            Presets.Middle(data);
            data.tutorial = step;
        });
        game.Wait(1);
        if (grid)
        {
            game.Press(nameof(OreEnableManager.OreArrowButtonClick));
        }

        if (fight)
        {
            game.Main.Bosses.Boss(5);
            game.Wait(3);
        }

        game.Main.Shell.Tip.MessageFunction();
        game.Wait(1.2);

        var tip = game.Main.Shell.Tip;
        Assert.True(tip.Showing);
        var pill = tip.Children.OfType<Frame>().Single(frame => frame.ActiveInTree);
        Assert.Contains(pill.Subtree().OfType<Label>().Single().Text, MessageManager.Tips.Select(term => game.Main.Text[term]));
        Assert.Equal(step < TutorialCtrl.Done, game.Main.Tutorial.Showing);
        Widget?[] inTheWay = [
            game.Main.Tutorial.Showing ? game.Main.Subtree().OfType<Frame>().Single(frame => frame.ActiveInTree && frame.ScreenBounds == game.Main.Tutorial.Place) : null,
            game.Main.Ore.OpenCells is { ActiveInTree: true } cells ? cells : null,
            game.Showing<Button>().SingleOrDefault(button => button.Name == "GiveUpButton"),
        ];
        Assert.Equal(grid && !fight, inTheWay[1] is not null);
        Assert.All(inTheWay.OfType<Widget>(), widget => Assert.False(pill.ScreenBounds.Touches(widget.ScreenBounds), $"the tip at {pill.ScreenBounds} stands on {widget.GetType().Name} at {widget.ScreenBounds}"));
        Assert.DoesNotContain(Check(game).Find(game.Game.Loop), fault => fault.Contains(nameof(MessageManager), StringComparison.Ordinal));
    }

    /// <summary>
    /// A game with the expanded view on or off, in a window of that height if one is given, in the middle of the game unless another
    /// state is.
    /// </summary>
    private static TestGame Start(bool expanded, float? screenHeight = null, Action<DataManager>? preset = null)
    {
        var game = TestGame.Start(data =>
        {
            (preset ?? Presets.Middle)(data);
            data.expandMode = expanded;
        });
        if (screenHeight is { } height)
        {
            game.Game.Loop.ScreenHeight = height;
        }

        return game;
    }

    private static CoveredTexts Check(TestGame game) => new(new ArtLibrary(game.Game.Platform.Content.Art), new Typesetter(game.Game.Text.Language));
}
