using System.Collections.Immutable;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Shell.Notices;

/// <summary>The tip that now and then fades in over the road, between two waves.</summary>
public sealed class MessageManager : Frame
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

    private readonly GameScene scene;
    private readonly Label messageText;

    public MessageManager(GameScene scene)
        : base(new Box(232, 322, 616, 112), Skin.Pill)
    {
        this.scene = scene;
        Alpha = 0;
        var room = Area.Inset(20, 6);
        Add(new Image(room.CutLeft(52, 8), "icons/tip"));
        messageText = Add(new Label(room, new TextStyle(26, Rgba.White, Align.Left, Wraps: true)));
        scene.Track.Reached += mark =>
        {
            if (mark == TrackMark.StageEnd && scene.Dice.Below(LapsPerTip) == 0)
            {
                MessageFunction();
            }
        };
    }

    public void MessageFunction()
    {
        messageText.Text = scene.Text[scene.Dice.Pick(Tips)];
        Fade(1);
        this.After(ShownSeconds, () => Fade(0));
    }

    private void Fade(float alpha)
    {
        this.KillTweens();
        this.FadeTo(alpha, FadeSeconds);
    }
}
