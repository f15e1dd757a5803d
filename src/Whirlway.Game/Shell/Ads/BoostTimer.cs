/*
 * Runs one boost from its button on the HUD, with the remaining seconds kept in the game's data
 * rather than here. A press goes through Toggle to the offer, whose button calls Watch; a video
 * watched to its end calls Begin, which sets the full time. CountDown then spends it a second at a
 * time and leaves the text that the button reads.
 */
using Whirlway.Game.Hud;

namespace Whirlway.Game.Shell.Ads;

/// <summary>Offers a boost and counts it down. It lives in the main scene, so a boost is not used up anywhere else.</summary>
public sealed class BoostTimer : Node
{
    private readonly GameScene scene;
    private readonly Boost boost;
    private string? countdown;

    public BoostTimer(GameScene scene, Boost boost)
    {
        (this.scene, this.boost) = (scene, boost);
        scene.Panels.Register(boost.Panel, _ => new Offer(scene, boost, Watch));
        scene.Hud.Left.Add(boost.SideRank, boost.Panel.Opener, boost.Icon, () => scene.Data.noAds ? Boost.Endless : countdown ?? string.Empty, Toggle)
            .Bind(button => button.Picture = boost.IsRunning(scene.Data) ? Skin.Gold : Skin.Cream);
    }

    protected override void OnStart()
    {
        CountDown();
        this.Every(1, CountDown);
    }

    private void CountDown()
    {
        // A reference into the game's data, so the decrement below spends the stored time itself:
        // 900 is shown as 899, and 1 as 0. The call after that sets null, which the button turns
        // into empty text. With no ads the stored time is left as it is.
        ref var left = ref boost.SecondsLeft(scene.Data);
        countdown = scene.Data.noAds || left < 1 ? null : Figures.MinutesAndSeconds(--left);
    }

    private void Toggle()
    {
        // An open panel can be closed at any time; only opening it is refused while the boost
        // runs.
        if (scene.Panels.IsOpen(boost.Panel) || !RefuseWhileRunning())
        {
            scene.Panels.Toggle(boost.Panel);
        }
    }

    private void Watch()
    {
        // Show returns true once the video is up, so the offer closes then, before the reward is
        // earned; with no video it stays open.
        if (!RefuseWhileRunning() && scene.Game.Ads.Show(Begin))
        {
            scene.Panels.Close(boost.Panel);
        }
    }

    private void Begin()
    {
        boost.SecondsLeft(scene.Data) = Boost.Seconds;
        CountDown();
    }

    private bool RefuseWhileRunning()
    {
        var running = boost.IsRunning(scene.Data);
        if (running)
        {
            scene.Notice.NoticeMessageCoroutine(scene.Text[$"{boost.Stem}AdsActive"]);
        }

        return running;
    }

    private sealed class Offer : PanelPopup
    {
        public Offer(GameScene scene, Boost boost, Action watch)
            : base(scene, boost.Panel, 880, 820, $"{boost.Stem}BoostTitle")
        {
            var (text, body) = (scene.Text, Body);
            Sheet.Add(new Button($"ShowRewarded{boost.Stem}DoubleAd", body.CutBottom(124, 16).Centred(520, 124), Skin.Green, watch))
                .WithIconBeside("icons/video", () => text["BoostWatch"], 40);
            var picture = body.CutTop(330);
            Sheet.Add(new Image(picture, "effects/rays") { Tint = Palette.Gold });
            Sheet.Add(new Image(picture.Inset(60), boost.Icon));
            Sheet.Add(new Label(body.CutTop(110), TextStyle.Body.Sized(42), () => $"{boost.Effect(text)} {text["BoostLength", Boost.Seconds]}"));
            Sheet.Add(new Label(body, TextStyle.Body.Sized(28).Coloured(Palette.SoftInk), () => text["BoostNote"]));
        }
    }
}
