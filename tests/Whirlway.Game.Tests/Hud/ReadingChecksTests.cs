/*
 * Holds each screen check against small scenes whose faults are known. A test starts a game, adds
 * widgets to the main scene's top layer or opens the game's own panels, turns the loop into draw
 * items with Paint, and passes them to one check, with a typesetter where text is measured. The
 * theories mix faulty cases with sound ones, so a check that lists everything or nothing fails.
 * Draw items are a snapshot: whatever changes later needs a new Paint.
 */
using Whirlway.Desktop.Rendering;
using Whirlway.Game.Air;
using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.State;
using Whirlway.Playtest;

namespace Whirlway.Game.Tests.Hud;

/// <summary>The checks that lint runs on every screen besides what covers what: each on a small screen that shows its fault, or not.</summary>
public sealed class ReadingChecksTests
{
    private static readonly Box Room = new(300, 1000, 400, 120);

    /// <summary>
    /// Text, box width, and whether it is listed. A break inside a figure counts even after a
    /// space, while one after a grouping comma or between a word and a figure does not. The last
    /// row has no written break: ten digits at size 40 are too wide for 30, so the box makes it.
    /// </summary>
    public static TheoryData<string, float, bool> Figures => new()
    {
        { "1000\n000", 400, true },
        { "1,000\n000", 400, true },
        { "21474 \n83647", 400, true },
        { "Gold\n1000", 400, false },
        { "9,000,000,015,\n989,326,720", 400, false },
        { "12 345 and more words to wrap", 200, false },
        { "2147483647", 30, true },
    };

    [Theory]
    [MemberData(nameof(Figures))]
    public void AFigureBrokenOverTwoLinesIsListedWhetherTheBreakIsWrittenOrMadeByItsBox(string text, float width, bool listed)
    {
        var game = TestGame.Start();
        var style = TextStyle.Light.Sized(40).Wrapping();
        game.Main.TopLayer.Add(new Label(Room with { Width = width }, style) { Text = text });

        // The fault is expected to quote the text with each digit as 0 and the line break as a
        // backslash and an n, so 1,000 over 000 is looked for as 0,000\n000.
        var shape = new string([.. text.Select(character => char.IsAsciiDigit(character) ? '0' : character)]).ReplaceLineEndings("\\n");
        Assert.Equal(listed, SplitFigures.Of(Paint(game), new Typesetter("en")).Any(fault => fault.Contains($"\"{shape}\" (Label", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Null means that no fault may be listed; otherwise this is part of the expected one. The
    /// sixth row joins the lines of the first and fourth, which pass alone, so only their standing
    /// together is at fault.
    /// </summary>
    public static TheoryData<string[], string?> RightToLeft => new()
    {
        { ["القوة 12% -> 15%"], null },
        { ["القوة 12% -> +15%"], null },
        { ["◀ القوة : 5"], null },
        { ["القوة ABC 1 -> 2"], null },
        { ["القوة 5 → 6"], "has an arrow that points from the figure after it to the one before" },
        { ["القوة 12% -> 15%", "القوة ABC 1 -> 2"], "arrows point both ways on one screen" },
        { ["250 X 5 القوة"], null },
        { ["Attack 12% -> +15%"], null },
    };

    [Theory]
    [MemberData(nameof(RightToLeft))]
    public void ARightToLeftLineWhoseArrowOrSignStandsOutOfReadingOrderIsListed(string[] lines, string? fault)
    {
        var game = TestGame.Start();
        foreach (var (line, row) in lines.Select((line, row) => (line, row)))
        {
            game.Main.TopLayer.Add(new Label(Room with { Y = Room.Y + row * 150 }, TextStyle.Light.Sized(40)) { Text = line });
        }

        var faults = RightToLeftLines.Of(Paint(game), new Typesetter("ar")).ToList();

        if (fault is null)
        {
            // Nothing is filtered out here, so the game's own opening screen must be free of such
            // faults too.
            Assert.Empty(faults);
        }
        else
        {
            Assert.Contains(faults, listed => listed.Contains(fault, StringComparison.Ordinal));
        }
    }

    /// <summary>A label in the world that a camera draws at half its size is listed in pixels of the window, though its own size is readable.</summary>
    [Theory]
    [InlineData(1f, 30f, false)]
    [InlineData(0.5f, 30f, true)]
    [InlineData(0.5f, 60f, false)]
    public void ALabelIsMeasuredAsTheWindowShowsItThroughWhatScalesIt(float zoom, float size, bool listed)
    {
        var game = TestGame.Start();
        var world = game.Main.TopLayer.Add(new WorldView(Vector2.Zero, zoom)).Add(new WorldPanel());
        world.Add(new Label(Room, TextStyle.Light.Sized(size)) { Text = "Hero" });

        var faults = TightLabels.Drawn(Paint(game), new Typesetter("en"), (405, 720)).Where(fault => fault.StartsWith("\"Hero\"", StringComparison.Ordinal)).ToList();

        Assert.Equal(listed, faults.Count > 0);
        // All passes on an empty list, so only the middle row tests the wording: 30 at half zoom
        // is 15 units, and 15 × 0.375 is 5.625 px before rounding. The other rows both come to 30
        // units.
        Assert.All(faults, fault => Assert.EndsWith($"{(size * zoom).Decimals(0)} units through its camera, {(size * zoom * 0.375f).Decimals(0)} px at 405x720", fault));
    }

    [Fact]
    public void WhatIsDrawnOverAModalIsListedAndWhatTheModalShowsIsNot()
    {
        var game = TestGame.Start();
        var layer = game.Main.TopLayer;
        var popup = layer.Add(new Popup(600, 400, () => "Title"));
        popup.Add(new Image(Box.Around(popup.Area.Centre, 60, 60), "icons/tip"));
        game.Wait(0.5);
        Assert.Empty(OverModal.Of(Paint(game)));

        // This goes on the layer after the popup, not inside it as the tip did, so it counts as
        // drawn over the modal.
        layer.Add(new Image(Box.Around(new Vector2(540, 960), 80, 80), "icons/pointer"));
        Assert.Contains(OverModal.Of(Paint(game)), fault => fault.StartsWith("icons/pointer of Image", StringComparison.Ordinal));
    }

    /// <summary>
    /// In play, the dialog stands over a reward on its way to its counter and over the tutorial's hand at a boomerang behind it,
    /// and in a side mode over the banner that ends a run; a popup lets the hand show the player its way out.
    /// </summary>
    [Fact]
    public void NothingOfPlayStandsOverTheDialogAndTheHandOnlyAtAPopupsOwnButton()
    {
        // Step 1 with a single boomerang makes the hand point at that piece, which the dialog then
        // covers.
        var game = TestGame.Start(data => (data.tutorial, data.boomerang[0]) = (1, 1));
        game.Wait(1.5);
        game.Main.Dialog.ItemBuyFunction(DialogCodes.RewardReceived);
        game.Main.FlyIns.Create(Currency.Ruby, game.Main.Player.WorldPosition);
        game.Wait(0.2);
        Assert.Empty(OverModal.Of(Paint(game)));

        // A reward the popup itself sends, as a prize it has paid, flies over it.
        game.Main.Dialog.Close();
        game.Main.Panels.Open(Panel.Credit);
        game.Wait(0.5);
        game.Main.FlyIns.Create(Currency.Emerald, game.Main.Panels.View<Popup>(Panel.Credit).Sheet);
        game.Wait(0.2);
        Assert.Equal(game.Reach(Panel.Credit.Closer), game.Main.Tutorial.Arrow.Tip);
        var items = Paint(game);
        Assert.Empty(OverModal.Of(items));
        // Items are in paint order, so a higher index lies on top. A missing icon gives -1 and
        // fails as well, so the prize must still be drawn.
        Assert.True(
            Array.FindLastIndex(items, item => item.Content == Currency.Emerald.Icon) > Array.FindLastIndex(items, item => InFront.Dims(item)),
            "the prize flies under the popup that paid it");

        var mode = TestGame.Start(scene: AirRules.Mode.Scene);
        var air = (AirStageManager)mode.Game.Loop.Scene;
        air.Message.Show("Clear", isGood: true);
        air.Dialog.ItemBuyFunction(DialogCodes.RewardReceived);
        mode.Wait(0.4);
        Assert.Empty(OverModal.Of(Paint(mode)));
    }

    [Theory]
    [InlineData(300, false)]
    [InlineData(600, true)]
    public void ACaptionWhoseLettersReachPastItsButtonIsListed(float captionWidth, bool listed)
    {
        var game = TestGame.Start();
        var button = game.Main.TopLayer.Add(new Button("Narrow", new Box(400, 1000, 320, 90), Skin.Green, () => { }));
        // Centred on a button 320 wide: at 300 the box runs from 10 to 310, at 600 from -140 to
        // 460, which is 140 past either edge.
        button.Add(new Label(new Box(160 - captionWidth / 2, 0, captionWidth, 90), TextStyle.Light.Sized(40)) { Text = "A caption that runs long" });

        Assert.Equal(listed, WideCaptions.Of(Paint(game), new Typesetter("en")).Any(fault => fault.Contains("its button Narrow", StringComparison.Ordinal)));
    }

    private static DrawItem[] Paint(TestGame game)
    {
        game.Game.Loop.Settle();
        return [.. new Painter().Paint(game.Game.Loop)];
    }
}
