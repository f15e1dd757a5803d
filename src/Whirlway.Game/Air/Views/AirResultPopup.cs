namespace Whirlway.Game.Air.Views;

/// <summary>Pops after every battle: the bosses as they stand now, from which the next battle starts in place.</summary>
public sealed class AirResultPopup : Popup
{
    public AirResultPopup(AirStageManager scene)
        : base(1000, 1300, () => scene.Text["ModeResult"])
    {
        var body = Body;
        var close = body.CutBottom(110, 16).Centred(400, 110);
        Sheet.Add(new Label(body.CutTop(50, 8), TextStyle.Light.Sized(32), () => $"{scene.Text["ModeToday"]} : {scene.Data.airTodayFeather.Grouped()}"));
        Sheet.Add(new AirBossList(body, nameof(scene.GameStart), new AirBossChecks(scene.Data), scene.Text, scene.GameStart));
        Sheet.Add(new Button(nameof(FailNoticeQuit), close, Skin.Green, FailNoticeQuit)).WithCaption(() => scene.Text["ButtonOk"], 40);
    }

    public void FailNoticeQuit() => Active = false;
}
