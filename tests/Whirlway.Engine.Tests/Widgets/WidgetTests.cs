/*
 * Drives the interface widgets through the running loop, as a player or the game state would. Most
 * tests add widgets to the scene's Ui, queue input with Send or change a condition, run the loop
 * for a set time and then read the log or the widget's own values. Input and conditions take
 * effect as the loop runs, so the length of each run is part of what is tested. PressLog stands in
 * for the world and shows which presses got past the interface.
 */
namespace Whirlway.Engine.Tests.Widgets;

public class WidgetTests : Stage
{
    private static readonly Box Place = new(100, 100, 200, 100);

    private Widget Ui => Loop.Scene.Ui;

    [Theory]
    [InlineData("plain", 2)]
    [InlineData("disabled", 0)]
    [InlineData("grey", 0)]
    [InlineData("covered", 0)]
    [InlineData("locked", 0)]
    public void EachClickIsDeliveredOnceAndOnlyToAButtonThatCanTakeIt(string state, int clicks)
    {
        // The button and both covers are added in each case, and the state switches on at most one
        // obstacle. The two covers come after the button and take in its whole box.
        Ui.Add(new Button("Buy", Place, Skin.Green, () => Log.Add("click")) { Enabled = state != "disabled", Interactable = state != "grey" });
        Ui.Add(new Cover(Screen.Area, Rgba.Black) { Active = state == "covered" });
        Ui.Add(new LockCover(Place) { Active = state == "locked" });
        Send(Place.Centre, InputKind.Down, InputKind.Up, InputKind.Down, InputKind.Up);
        Run(1);
        Assert.Equal(clicks, Log.Count);
    }

    /// <summary>Where the scene asks, a press on a panel or a bar in sight stays with the interface; elsewhere it reaches the world.</summary>
    [Theory]
    [InlineData(false, "frame", 1, true)]
    [InlineData(true, "frame", 1, false)]
    [InlineData(true, "bar", 1, false)]
    [InlineData(true, "frame", 0, true)]
    [InlineData(true, "label", 1, true)]
    public void APressOnAPanelReachesTheWorldOnlyWhereTheSceneLetsIt(bool panelsKeep, string shown, float alpha, bool reaches)
    {
        // With panelsKeep set, a frame or a bar holds the press back, but a label lets it through,
        // and so does a frame at alpha 0, which cannot be seen.
        Loop.Scene.PanelsKeepPresses = panelsKeep;
        Loop.Scene.WorldPointer = new PressLog(Log);
        Widget panel = shown switch
        {
            "frame" => new Frame(Place, Skin.Panel),
            "bar" => new Bar(Place, Rgba.White),
            _ => new Label(Place, TextStyle.Light, () => "Sea"),
        };
        panel.Alpha = alpha;
        Ui.Add(panel);
        Send(Place.Centre, InputKind.Down, InputKind.Up);
        Run(0.1);
        Assert.Equal(reaches ? ["press"] : [], Log);
    }

    /// <summary>Where the scene lets it, a key presses the world under the pointer as a tap does; over a button or a panel it does nothing.</summary>
    [Theory]
    [InlineData(false, "sea", false)]
    [InlineData(true, "sea", true)]
    [InlineData(true, "frame", false)]
    [InlineData(true, "button", false)]
    public void AKeyPressesTheWorldOnlyWhereTheSceneLetsItAndNothingLiesUnderThePointer(bool keysPress, string under, bool reaches)
    {
        (Loop.Scene.KeysPressTheWorld, Loop.Scene.PanelsKeepPresses) = (keysPress, true);
        Loop.Scene.WorldPointer = new PressLog(Log);
        if (under == "frame")
        {
            Ui.Add(new Frame(Place, Skin.Panel));
        }
        else if (under == "button")
        {
            Ui.Add(new Button("Buy", Place, Skin.Green, () => Log.Add("click")));
        }

        // The move comes first so that the pointer already lies over Place when the key arrives.
        Send(Place.Centre, InputKind.Move, InputKind.Key);
        Run(0.1);
        Assert.Equal(reaches ? ["press"] : [], Log);
    }

    [Fact]
    public void AHoldRepeatsFortyTimesASecondFromAQuarterSecondAndAnIntervalUpToItsReleaseOnTopOfItsOwnClickAndEndsForGoodWhenHidden()
    {
        var button = Ui.Add(new Button("Buy", Place, Skin.Green, () => Log.Add("click")) { RepeatEvery = Button.HoldInterval });
        Send(Place.Centre, InputKind.Down);
        Run(0.26);
        Assert.Empty(Log);
        // At forty a second the interval is 0.025 s, so the first repeat is due at 0.25 + 0.025 =
        // 0.275 s, between the looks at 0.26 s and 0.30 s.
        Run(0.04);
        Assert.Single(Log);
        Run(0.98);
        Assert.Equal(40, Log.Count);
        Send(Place.Centre, InputKind.Up);
        Run(1);

        // The repeat due at 1.275 s still comes before the release that the tick of 1.28 s delivers, and the tap after it.
        Assert.Equal(42, Log.Count);

        Log.Clear();
        Send(Place.Centre, InputKind.Down);
        Run(1);
        // The pointer is still down here. The log is cleared after the restart, so it would show a
        // repeat that went on or a click made by the late release.
        button.Restart();
        Log.Clear();
        Run(1);
        Send(Place.Centre, InputKind.Up);
        Run(1);
        Assert.Empty(Log);
    }

    [Fact]
    public void AListBuildsOnlyWhatComesIntoSightAndADragOnARowScrollsInsteadOfClicking()
    {
        var built = 0;
        var list = Ui.Add(new ScrollList(new Box(0, 0, 500, 500), 1_000, 100, (index, box) =>
        {
            built++;
            return new Button($"Row:{index}", box, Skin.Green, () => Log.Add($"row {index}"));
        }));
        Run(0.02);
        // Five rows of 100 fill the window of 500, so about that many may be built out of the
        // 1,000.
        Assert.InRange(built, 4, 6);

        Send(new Vector2(200, 420), InputKind.Down);
        Send(new Vector2(200, 120), InputKind.Move);
        Run(0.5);
        Send(new Vector2(200, 120), InputKind.Up, InputKind.Down, InputKind.Up);
        Run(0.02);
        // The drag from 420 to 120 scrolls by 300 and logs no click of the row it began on. The
        // tap at 120 then falls 420 into the content, which is row 3, so rows do not simply start
        // at multiples of their height.
        Assert.Equal(300, list.Offset);
        Assert.Equal(["row 3"], Log);

        Loop.Input.Send(new InputEvent(InputKind.Wheel, new Vector2(200, 200), 10));
        Run(1);
        // The wheel turn takes the list from 300 back to its start and stops there, without an
        // offset below 0.
        Assert.Equal(0, list.Offset);
    }

    [Fact]
    public void AGlideEndsWithItsItemInTheMiddleUnlessThePlayerTakesTheListFirst()
    {
        var list = Ui.Add(new ScrollList(new Box(0, 0, 500, 500), 100, 100, (_, box) => new Widget(box)));
        Run(0.02);
        list.GlideTo(20, 0.5f);
        Run(0.24);
        // Just short of half the time the list must be on its way, neither still at 0 nor already
        // at 2,096.
        Assert.InRange(list.Offset, 1, 2_095);
        Run(0.3);
        Assert.Equal(2_096, list.Offset);

        list.GlideTo(0, 0.5f);
        Run(0.1);
        Send(new Vector2(200, 200), InputKind.Down);
        // Read before the next tick, so the tick that handles the press may not move the list
        // either.
        var held = list.Offset;
        Run(0.5);
        Assert.Equal(held, list.Offset);
    }

    /// <summary>A merge row's flash of 0.35 s steps and a craft row's of 0.25 s: up to full white over a step, down over the next.</summary>
    [Theory]
    [InlineData(0.35f, new[] { 0.1, 0.5, 0.72 }, new[] { 0.4898f, 0.3265f, 0 })]
    [InlineData(0.25f, new[] { 0.1, 0.4, 0.5 }, new[] { 0.64f, 0.16f, 0 })]
    public void AFlashThatRisesBrightensToFullOverItsStepAndFadesOverTheNext(float step, double[] at, float[] alpha)
    {
        var glint = Ui.Add(new Glint(Place));
        Run(0.02);
        glint.Play(step, rise: step);
        // Select is lazy: the loop runs only while the assertion walks this sequence, so it must
        // be walked once and in order. The moments count from Play, hence the subtraction of the
        // one before.
        var seen = at.Select((time, i) =>
        {
            Run(time - (i == 0 ? 0 : at[i - 1]));
            return glint.Alpha;
        });
        // Both halves ease out. With a step of 0.25, 0.1 s gives 1 - 0.6 * 0.6 = 0.64 on the rise,
        // and 0.4 s gives 0.4 * 0.4 = 0.16 on the fall.
        Assert.Equal(alpha, seen, (expected, actual) => Math.Abs(expected - actual) < 0.001f);
    }

    /// <summary>
    /// A second flash 0.1 s after the first stops its rise but not its fade-out, which still begins 0.25 s after the first; a flash
    /// hidden while lit is dark when it shows again.
    /// </summary>
    [Fact]
    public void ASecondRisingFlashLeavesTheFirstsFadeOutToComeAndAHiddenFlashNeverStaysLit()
    {
        var glint = Ui.Add(new Glint(Place));
        Run(0.02);
        glint.Play(0.25f, rise: 0.25f);
        Run(0.1);
        glint.Play(0.25f, rise: 0.25f);
        Run(0.14);
        // Taken at 0.24 s, just before the first flash's fade-out starts at 0.25 s. The next look,
        // at 0.32 s, would be no darker if the second flash had cancelled that fade.
        var risen = glint.Alpha;
        Run(0.08);
        Assert.True(glint.Alpha < risen - 0.05f, $"{risen} then {glint.Alpha}");
        Run(0.36);
        Assert.Equal(0, glint.Alpha);

        glint.Play(0.25f, rise: 0.25f);
        Run(0.1);
        glint.Active = false;
        Run(0.5);
        glint.Active = true;
        Run(0.5);
        Assert.Equal(0, glint.Alpha);
    }

    [Fact]
    public void AViewFollowsTheStateWhileInSightAndCostsNothingWhileHidden()
    {
        var (shown, reads) = (false, 0);
        var label = Ui.Add(new Widget(Place).ShowWhen(() => shown)).Add(new Label(Place, TextStyle.Body, () => $"read {++reads}"));
        Run(1);
        // The label's text function must not run at all while its parent is hidden, which the
        // counter inside it would show.
        Assert.Equal(0, reads);
        shown = true;
        Run(0.2);
        Assert.StartsWith("read", label.Text);
    }

    /// <summary>Folded away, a widget stays hidden whatever its condition says, and unfolded it shows as that asks, with or without one.</summary>
    [Fact]
    public void AFoldedWidgetStaysHiddenAndComesBackAsItsConditionAsks()
    {
        var wanted = true;
        var (kept, plain) = (Ui.Add(new Widget(Place).ShowWhen(() => wanted)), Ui.Add(new Widget(Place)));
        Run(0.2);
        (kept.Folded, plain.Folded) = (true, true);
        Run(0.4);
        Assert.Equal((false, false, true), (kept.Active, plain.Active, kept.Wanted));

        // The condition turns false while the widget is folded. Unfolding must heed that at once,
        // as no tick runs before the check, while the widget without a condition simply comes
        // back.
        wanted = false;
        (kept.Folded, plain.Folded) = (false, false);
        Assert.Equal((false, true), (kept.Active, plain.Active));
        wanted = true;
        Run(0.4);
        Assert.True(kept.Active);
    }

    [Fact]
    public void AnchorsShareATallWindowsExtraHeightEvenWithLateChildren()
    {
        var panel = Ui.Add(new Widget(Screen.Area) { Anchor = Anchor.Stretch });
        var early = panel.Add(new Widget(Place) { Anchor = Anchor.Middle });
        Loop.ScreenHeight = Screen.Height + 400;
        var late = panel.Add(new Widget(Place) { Anchor = Anchor.Bottom });
        // Of the 400 extra, Middle takes half (100 + 200), Bottom all of it (100 + 400), and
        // Stretch grows by it (1,920 + 400). The late child is added after the height changed and
        // must still get its share.
        Assert.Equal((300f, 500f, 2_320f), (early.Y, late.Y, panel.Size.Y));
    }

    [Theory]
    [InlineData(4, 5)]
    [InlineData(9, 5)]
    public void NoTabsLockOrCountedDotReachesOntoANeighbour(int count, int perRow)
    {
        // Every other tab is locked, and a locked tab shows its lock instead of its dot.
        var pages = Enumerable.Range(0, count).Select(index => new Tab($"Page:{index}", () => "Long page name", box => new Widget(box))
        {
            Locked = () => index % 2 == 0,
            RedDot = () => true,
            RedDotCount = () => "99",
        });
        var tabs = Ui.Add(new Tabs(Screen.Area, [.. pages], perRow));
        Run(0.2);
        // A mark is an active child other than the button's face. Its box is shifted by its own
        // place and the button's, so that it can be compared with the neighbouring buttons.
        var marks = tabs.Buttons.SelectMany(button => button.Children.OfType<Widget>().Where(mark => mark != button.Face && mark.Active)
            .Select(mark => (button, mark: mark.Bounds.Shift(button.X + mark.X, button.Y + mark.Y)))).ToList();
        Assert.Equal(count, marks.Count);
        // Only a shared area counts as an overlap; boxes that merely touch along an edge have
        // none.
        var overlaps = from placed in marks
                       from other in tabs.Buttons
                       let shared = placed.mark.Intersect(other.Bounds.Shift(other.X, other.Y))
                       where other != placed.button && shared.Width * shared.Height > 0
                       select $"{placed.button.Name} over {other.Name}";
        Assert.Empty(overlaps);
    }

    /// <summary>
    /// Logs presses alone, so a tap that reaches the world leaves a single entry whatever follows
    /// the press.
    /// </summary>
    private sealed class PressLog(List<string> log) : IWorldPointer
    {
        public void Press(Vector2 point) => log.Add("press");

        public void Drag(Vector2 point)
        {
        }

        public void Release(Vector2 point)
        {
        }
    }

    /// <summary>
    /// Queues the kinds in the order given, all at one point, without running the loop in between.
    /// </summary>
    private void Send(Vector2 point, params InputKind[] kinds) => Array.ForEach(kinds, kind => Loop.Input.Send(new InputEvent(kind, point)));
}
