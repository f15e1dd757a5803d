/*
 * Lays out a close button, a parade, a random tip and a progress bar, then leaves the rest to
 * timers that start when it is enabled. Closing early calls the owner's callback with false, and
 * lasting the full five seconds calls it with true. The view does not remove itself: RewardedVideo
 * destroys it in answer.
 */
using Whirlway.Game.Shell.Notices;

namespace Whirlway.Game.Shell.Ads;

/// <summary>What plays in place of a video: a little parade, a tip and the countdown to the reward.</summary>
internal sealed class Intermission : Cover
{
    private readonly Action<bool> end;
    private readonly Bar progress;
    private int secondsLeft = RewardedVideo.Seconds;

    /// <summary><paramref name="end"/> is told whether it was watched to its end.</summary>
    public Intermission(GameSession game, Action<bool> end)
        : base(Screen.Area, Palette.Night)
    {
        this.end = end;
        Anchor = Anchor.Stretch;
        Add(new Button("SkipVideo", new Box(Screen.Width - 124, 28, 96, 96), Skin.Red, () => end(false)).WithIcon("icons/close", 20));

        var stage = Add(new Widget(Screen.Area.Centred(980, 1480)) { Anchor = Anchor.Middle });
        // Each cut takes its piece and the gap after it off the top of what is left, so the order
        // of the cuts is the order on screen. They add up to 1422 of the 1480 units.
        var room = stage.Area;
        stage.Add(new Image(room.CutTop(280, 30), "shell/logo"));
        var screen = stage.Add(new Frame(room.CutTop(640, 30), Skin.Panel));
        screen.Add(new Parade(screen.Area.Inset(22), game));

        var card = stage.Add(new Frame(room.CutTop(250, 50), Skin.Panel));
        var words = card.Area.Inset(36, 20);
        card.Add(new Image(words.CutLeft(110, 24), "icons/tip"));
        card.Add(new Label(words, TextStyle.Body.Aligned(Align.Left)) { Text = game.Text[game.Dice.Pick(MessageManager.Tips)] });

        progress = stage.Add(new Bar(room.CutTop(76, 16), Palette.Green, text: () => game.Text["VideoCountdown", secondsLeft]));
        progress.Fill = 0;
        stage.Add(new Label(room.CutTop(50), TextStyle.Light.Sized(30).Coloured(Palette.Grey), () => game.Text["VideoSkipWarning"]));
    }

    protected override void OnEnable()
    {
        // Linear, so that the bar keeps step with the seconds counted below.
        progress.FillTo(1, RewardedVideo.Seconds).Linear();
        this.Every(1, () => secondsLeft--);
        this.After(RewardedVideo.Seconds, () => end(true));
    }
}
