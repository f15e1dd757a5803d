namespace Whirlway.Game.Modes.Views;

/// <summary>The panel under a mode's road: its title and keys, a sheet that the mode fills, and a row of buttons.</summary>
public class ModePanel : Cover
{
    public const float Top = 1120;

    private const float Gap = 12;
    private const float SmallButtonWidth = 200;

    /// <summary>The first figure swells for a fifth of a second and settles back a moment after it has.</summary>
    private const float FigureSwellSeconds = 0.2f, FigureSettlesAfter = 0.21f;

    /// <summary>The figure swells by the most of these that its letters leave room for in its own box, and not at all in none.</summary>
    private static readonly float[] FigureSwells = [1.3f, 1.2f, 1.1f];

    /// <summary>How far below its own size a text may be fitted and still count as set at that size.</summary>
    private const float FitSlack = 0.5f;

    /// <summary>The key swells by a third, quickly, and settles back just after.</summary>
    private const float KeySwell = 2 / 1.5f, KeySwellSeconds = 0.19f, KeySettlesAfter = 0.2f;

    private const float SettleSeconds = 0.2f;

    /// <summary>The buttons before a run fade to half during one, and back after it.</summary>
    private const float RunAlpha = 0.5f;
    private const float DimSeconds = 0.5f;

    private readonly ModeScene scene;
    private Box buttonRoom;
    private FactRow? facts;

    /// <summary>
    /// Beside the title stand the mode's keys, or <paramref name="figure"/> with its <paramref name="icon"/> for a mode that
    /// counts something else; nothing where a run costs nothing.
    /// </summary>
    public ModePanel(ModeScene scene, Func<string>? figure = null, string icon = "icons/key")
        : base(new Box(0, Top, Screen.Width, Screen.Height - Top), Palette.Night)
    {
        this.scene = scene;
        Anchor = Anchor.Stretch;
        Add(new Cover(Area with { Height = 8 }, Palette.Ink));
        Add(new StrengthLines(new Box(16, -92, 460, 84), scene));
        if (scene.Skills is not null)
        {
            Add(scene.BuildSkillBar(new Box(500, -102, 570, 96)));
        }

        var room = Area.Inset(Gap, 16);
        var title = room.CutTop(84, 6).Inset(8, 0);
        Add(new Image(title.CutLeft(84, Gap).Inset(2), scene.Mode.Icon));
        Add(new Button(nameof(scene.ItemNoticeOpen), title.CutRight(84, Gap).Inset(2), Skin.Violet, scene.ItemNoticeOpen))
            .WithIcon("icons/info");
        if ((figure ?? KeysOf(scene)) is { } shown)
        {
            AddKeys(title.CutRight(250, Gap).Inset(0, 8), icon, shown);
        }

        Add(new Label(title, TextStyle.Title.Sized(52).Aligned(Align.Left), () => scene.Text[scene.Mode.TitleTerm]));
        Buttons = Add(new Widget(room.CutBottom(136, Gap)) { Anchor = Anchor.Bottom });
        buttonRoom = Buttons.Area;
        Buttons.Add(new LeaveButtons(NextButtonBox(), scene));
        Sheet = Add(new Frame(room, Skin.Panel) { Anchor = Anchor.Stretch });
        Body = Sheet.Area.Inset(24);
    }

    /// <summary>The parent for the mode's own content.</summary>
    public Widget Sheet { get; }

    /// <summary>The free part of the sheet.</summary>
    public Box Body { get; }

    /// <summary>The bottom row.</summary>
    public Widget Buttons { get; }

    /// <summary>Takes the place of the next small button of the bottom row.</summary>
    public Box NextButtonBox() => buttonRoom.CutLeft(SmallButtonWidth, Gap);

    /// <summary>What the small buttons have left of the bottom row.</summary>
    public Box RestOfButtonRow => buttonRoom;

    /// <summary>The mode's figures; the first is the one that <see cref="StageWave"/> pulses.</summary>
    public void AddFacts(Box box, params IReadOnlyList<Fact> figures) => facts = Sheet.Add(new FactRow(box, scene.Text, figures));

    /// <summary>Draws the eye to the first figure when a stage or the keys change.</summary>
    public virtual void StageWave()
    {
        if (facts?.FirstFigure is { } figure)
        {
            Swell(figure, RoomToSwell(figure), FigureSwellSeconds, FigureSettlesAfter);
        }
    }

    public Button AddAction(ModeAction action) => Buttons.Add(action.Build(NextButtonBox(), scene.Text));

    /// <summary>The start button takes what is left of the row, so it comes last.</summary>
    public Button AddStart(string name, Action start) =>
        DimsDuringRuns(Buttons.Add(ModeAction.Start(name, start).Build(buttonRoom, scene.Text).InteractableWhen(() => scene.IsReady)));

    /// <summary>A button that can only be used before a run fades to half as a run starts, and back once its field is clear.</summary>
    public Button DimsDuringRuns(Button button)
    {
        scene.RunBegan += () => button.FadeTo(RunAlpha, DimSeconds);
        scene.RunCleared += () => button.FadeTo(1, DimSeconds);
        return button;
    }

    private static Func<string>? KeysOf(ModeScene scene) => scene.Mode.Keys is { } keys ? () => keys.Text(scene.Data) : null;

    private void AddKeys(Box box, string icon, Func<string> keys)
    {
        var pill = Add(new Frame(box, Skin.Plain) { Tint = Palette.Ink });
        var room = box.Inset(10, 0);
        var key = Add(new Image(room.CutLeft(pill.Area.Height), icon));
        Add(new Label(room, TextStyle.Light.Sized(40), keys));
        scene.KeyPulsed += () => Swell(key, KeySwell, KeySwellSeconds, KeySettlesAfter);
    }

    /// <summary>
    /// As much of the swell as the figure's letters have room for: swelling from their start, they stay within the figure's box,
    /// and so within its tile, clear of the tile beside it.
    /// </summary>
    private static float RoomToSwell(Label figure)
    {
        if (figure.Loop.FitText is not { } fit)
        {
            return FigureSwells[0];
        }

        var room = figure.TextBounds.Size;
        foreach (var swell in FigureSwells)
        {
            if (fit(figure.Text, figure.Style, room with { X = room.X / swell }) >= figure.Style.Size - FitSlack)
            {
                return swell;
            }
        }

        return 1;
    }

    private static void Swell(Node node, float scale, float seconds, float settlesAfter)
    {
        node.KillTweens(Tweened.Scale);
        node.ScaleTo(scale, seconds);
        node.ScaleTo(1, SettleSeconds).Delayed(settlesAfter);
    }
}
