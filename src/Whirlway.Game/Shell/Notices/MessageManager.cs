using System.Collections.Immutable;
using Whirlway.Game.Hud;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Shell.Notices;

/// <summary>
/// The tip that now and then fades in over the road, between two waves. It keeps clear of the corner buttons on the right: once
/// they grow a third column, which reaches down beside it, the tip is narrower. In a fight whose boss shows gauges of its own
/// under the enemy's panel, it stands below them and below the give-up control beside them. The ore panel folds out over its
/// place, and hides it while open; so does the banner that ends a stage, for the moment it shows.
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

    public MessageManager(GameScene scene)
        : base(Place)
    {
        this.scene = scene;
        Alpha = 0;
        var right = scene.Hud.Right;
        wideText = Pill(Place.Width, () => Place.Right <= Screen.Width - right.Reach - Gap);
        narrowText = Pill(NarrowWidth, () => Place.Right > Screen.Width - right.Reach - Gap);
        this.Bind(tip => tip.Y = scene.Hud.BelowGauges ?? Place.Y);
        scene.Track.Reached += mark =>
        {
            if (mark == TrackMark.StageEnd && scene.Dice.Below(LapsPerTip) == 0)
            {
                MessageFunction();
            }
        };
    }

    /// <summary>Whether a tip is in sight, fading in or out.</summary>
    public bool Showing => Alpha > 0 && (wideText.ActiveInTree || narrowText.ActiveInTree);

    /// <summary>Whether it stands lower than usual, below a boss's gauges.</summary>
    public bool Lowered => Y > Place.Y;

    /// <summary>The bottom of its pill, in interface units.</summary>
    public float Bottom => Y + Place.Height;

    /// <summary>
    /// A box of that width with the icon and the words, shown while <paramref name="fits"/> and the ore panel is closed; returns
    /// its words. The tip itself stays active, so that its fade runs on.
    /// </summary>
    private Label Pill(float width, Func<bool> fits)
    {
        var pill = Add(new Frame(new Box(0, 0, width, Place.Height), Skin.Pill)).ShowWhen(() => fits() && !scene.Ore.IsOpen && !scene.Message.Showing);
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

    /// <summary>Shows a tip for a while, unless the tutorial's box stands in its place.</summary>
    public void MessageFunction()
    {
        if (scene.Tutorial.Showing)
        {
            return;
        }

        wideText.Text = narrowText.Text = scene.Text[scene.Dice.Pick(Tips)];
        Fade(1);
        this.After(ShownSeconds, () => Fade(0));
    }

    private void Fade(float alpha)
    {
        this.KillTweens();
        this.FadeTo(alpha, FadeSeconds);
    }
}
