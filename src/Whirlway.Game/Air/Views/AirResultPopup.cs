using Whirlway.Game.Modes;

namespace Whirlway.Game.Air.Views;

/// <summary>Pops after every battle: the bosses as they stand now, from which the next battle starts in place.</summary>
public sealed class AirResultPopup : Popup
{
    private const float LossHeight = 96;

    public AirResultPopup(AirStageManager scene)
        : base(1000, 1300 + LossHeight, () => scene.Text["ModeResult"])
    {
        var body = Body;
        var close = body.CutBottom(110, 16).Centred(400, 110);
        Sheet.Add(new Label(body.CutTop(50, 8), TextStyle.Light.Sized(32), () => $"{scene.Text["ModeToday"]} : {scene.Data.airTodayFeather.Grouped()}"));
        Sheet.Add(new Label(body.CutTop(LossHeight, 8), TextStyle.Body.Sized(30), () => LossLines(scene)));
        Sheet.Add(new AirBossList(body, nameof(scene.GameStart), new AirBossChecks(scene.Data), scene.Text, scene.GameStart));
        Sheet.Add(new Button(nameof(FailNoticeQuit), close, Skin.Green, FailNoticeQuit)).WithCaption(() => scene.Text["ButtonOk"], 40);
    }

    public void FailNoticeQuit() => Active = false;

    /// <summary>A lost battle says so, and how the next is won; a won one leaves the room empty.</summary>
    private static string LossLines(AirStageManager scene) =>
        scene.LastEnd == RunEnd.Failed ? $"<color=#C62828>{RunEndWords.Line(scene.Text, scene.LastEnd)}</color>\n{scene.Text["AirTip1"]}" : "";
}
