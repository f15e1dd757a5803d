using System.Collections.Immutable;
using Whirlway.Game.Hud;
using Whirlway.Game.Progression.Ores;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Shell.Notices;

/// <summary>
/// The tip that now and then fades in over the road, between two waves. It keeps clear of the corner buttons on the right: once
/// they grow a third column, which reaches down beside it, the tip is narrower. In a fight whose boss shows gauges of its own
/// under the enemy's panel, it stands below them and below the give-up control beside them. It shows whenever it is called: while
/// the tutorial's box or a fight's give-up control stands where it would, it stands below them; while the ore panel is open,
/// narrower below the panel's right part, clear of the hero's face beside it, as the corner buttons end above it. In a fight the
/// room below the open panel is the hero's words' and the give-up control's, and where the road stands high there is none, so
/// there the panel's cells give way to the tip, in its place, while it shows, as they give way to a notice that finds no other
/// place. The word of a lost stage and a notice being read where it would stand, it stands just above or below, for as long as it
/// shows, so that it does not jump back as they fade; where the road leaves no room off the notice, the notice moves instead.
/// </summary>
public sealed class MessageManager : Widget
{
    /// <summary>The terms to draw from. Five tips fill a second slot, and so come twice as often.</summary>
    [Terms]
    public static readonly ImmutableArray<string> Tips =
    [
        .. Enumerable.Range(1, 120)
            .Select(slot => slot switch { 74 => 73, 75 => 72, 78 => 77, 79 => 80, 88 => 89, _ => slot })
            .Select(tip => $"MessageTip{tip}"),
    ];

    private const int LapsPerTip = 5;
    private const float FadeSeconds = 1;
    private const float ShownSeconds = 6;

    /// <summary>How far the tip keeps from the corner buttons on its right.</summary>
    private const float Gap = 8;

    private const float PillInsetX = 20, PillInsetY = 6, IconWidth = 52, IconGap = 8;

    private static readonly Box Place = new(232, 322, 616, 112);

    /// <summary>How the tip's words are set: every tip must fit the narrow pill at this size, in every language.</summary>
    public static readonly TextStyle Words = new(26, Rgba.White, Align.Left, Wraps: true);

    /// <summary>The room the words have in the narrower pill, beside the corner buttons once they grow a third column.</summary>
    public static Vector2 NarrowRoom => WordsRoom(NarrowWidth).Size;

    private static float NarrowWidth => Screen.Width - SideButtons.ThreeColumnsReach - Gap - Place.X;

    private readonly GameScene scene;
    private readonly Label wideText;
    private readonly Label narrowText;

    // What this tip keeps off while it shows: a notice where it first stood in sight, and the word of a lost stage as it last stood.
    private Box? notice;
    private Box? word;
    private bool called;

    public MessageManager(GameScene scene)
        : base(Place)
    {
        this.scene = scene;
        Alpha = 0;
        var right = scene.Hud.Right;
        wideText = Pill(Place.Width, () => Wide(UnderOre));
        narrowText = Pill(NarrowWidth, () => !Wide(UnderOre));
        this.Bind(_ =>
        {
            KeepOff();
            Follow();
        });
        scene.Track.Reached += mark =>
        {
            if (mark == TrackMark.StageEnd && scene.Dice.Below(LapsPerTip) == 0)
            {
                MessageFunction();
            }
        };
    }

    /// <summary>Where a fight's give-up control stands while it shows, which the tip keeps below where it would stand on it.</summary>
    public Func<Box?> GiveUp { get; set; } = () => null;

    /// <summary>Whether a tip is in sight, fading in or out.</summary>
    public bool Showing => Alpha > 0 && (wideText.ActiveInTree || narrowText.ActiveInTree);

    /// <summary>
    /// Whether the open ore panel's cells give way to the tip while it shows: in a fight, and wherever the road leaves no room
    /// under the panel for the tip, as in the expanded view.
    /// </summary>
    public bool DisplacesOre => Showing && Displaces;

    /// <summary>Whether the open ore panel's cells would give way to the tip as it shows.</summary>
    private bool Displaces => scene.Ore.Bottom is { } under && (scene.Stage.Fight is not null || !RoomUnder(under));

    /// <summary>Whether the tip fits between that line and the line of the hero's attack, the hero's words keeping below it.</summary>
    private bool RoomUnder(float top) => top + Place.Height <= scene.Hud.Roadside.ScreenBounds.Y + scene.Hud.AttackLine.Y - Gap;

    /// <summary>Whether it stands below the open ore panel.</summary>
    private bool UnderOre => scene.Ore.IsOpen && !DisplacesOre;

    /// <summary>Whether it stands lower than usual, below a boss's gauges.</summary>
    public bool Lowered => Y > Place.Y;

    /// <summary>The bottom of its pill, in interface units.</summary>
    public float Bottom => Y + Place.Height;

    /// <summary>
    /// The bottom of its pill where it stands now, its place brought up to date first. The hero's words, which keep below it, are
    /// placed as the views refresh, before the tip's own turn in the same refresh comes round: what moved it since, such as the word
    /// of a lost stage come in where it stood, would otherwise leave it over them until the next refresh.
    /// </summary>
    public float BottomNow()
    {
        KeepOff();
        Follow();
        return Bottom;
    }

    /// <summary>Whether it shows at its full width: clear of the corner buttons' reach, and not under the open ore panel.</summary>
    private bool Wide(bool underOre) => !underOre && Place.Right <= Screen.Width - scene.Hud.Right.Reach - Gap;

    /// <summary>The box of its pill, standing below the open ore panel or not.</summary>
    private Box Stands(bool underOre)
    {
        var x = underOre ? OreEnableManager.Right - NarrowWidth : Place.X;
        var pill = new Box(x, 0, Wide(underOre) ? Place.Width : NarrowWidth, Place.Height);
        return pill with { Y = Top(pill, underOre) };
    }

    /// <summary>
    /// Where the top of a pill that wide stands: in its place, or below a boss's gauges; below each of the tutorial's box, the open
    /// ore panel and the give-up control that it would stand on there; and above or below the word of a lost stage, and a notice
    /// where the road leaves room: else the notice finds its place again, off the tip's words.
    /// </summary>
    private float Top(Box pill, bool underOre)
    {
        pill = pill with { Y = scene.Hud.BelowGauges ?? Place.Y };
        Box[] below = [.. new[] { scene.Tutorial.Showing ? scene.Tutorial.Place : (Box?)null, underOre ? scene.Ore.OpenCells?.ScreenBounds : null, GiveUp() }.OfType<Box>()];
        Box[] off = [.. new[] { word }.OfType<Box>()];
        Box[] givesWay = [.. new[] { notice }.OfType<Box>()];
        // The hero's words keep below the tip and above the line of his attack: the tip leaves them that room on the road.
        var floor = scene.Hud.Roadside.ScreenBounds.Y + scene.Hud.AttackLine.Y - Gap - scene.Player.Gauge.OnScreen.Height - Gap;
        return TipPlace.Top(pill, below, off, givesWay, floor, Gap);
    }

    /// <summary>
    /// Keeps hold of what this tip keeps off until it has faded out: the first notice in sight while it shows, where it stood then,
    /// as the notice finds its own place again off the tip's words; and the word of a lost stage, followed while it shows.
    /// </summary>
    private void KeepOff()
    {
        if (Alpha > 0)
        {
            called = false;
        }
        else if (!called)
        {
            (notice, word) = (null, null);
            return;
        }

        if (notice is null && scene.Notice.InSight)
        {
            notice = scene.Notice.Shown;
        }

        if (scene.Message.Showing)
        {
            word = scene.Message.ScreenBounds;
        }
    }

    private void Follow()
    {
        var stands = Stands(UnderOre);
        (X, Y) = (stands.X, stands.Y);
    }

    /// <summary>
    /// A box of that width with the icon and the words, shown while <paramref name="fits"/>; returns its words. The tip itself stays
    /// active, so that its fade runs on.
    /// </summary>
    private Label Pill(float width, Func<bool> fits)
    {
        var pill = Add(new Frame(new Box(0, 0, width, Place.Height), Skin.Pill)).ShowWhen(fits);
        var room = pill.Area.Inset(PillInsetX, PillInsetY);
        pill.Add(new Image(room.CutLeft(IconWidth, IconGap), "icons/tip"));
        return pill.Add(new Label(room, Words));
    }

    private static Box WordsRoom(float pillWidth)
    {
        var room = new Box(0, 0, pillWidth, Place.Height).Inset(PillInsetX, PillInsetY);
        room.CutLeft(IconWidth, IconGap);
        return room;
    }

    /// <summary>Shows a tip for a while, at once.</summary>
    public void MessageFunction()
    {
        wideText.Text = narrowText.Text = scene.Text[scene.Dice.Pick(Tips)];
        (called, notice, word) = (true, null, null);
        KeepOff();
        Follow();
        Show();
    }

    private void Show()
    {
        Fade(1);
        this.After(ShownSeconds, () => Fade(0));
    }

    private void Fade(float alpha)
    {
        this.KillTweens();
        this.FadeTo(alpha, FadeSeconds);
    }
}
