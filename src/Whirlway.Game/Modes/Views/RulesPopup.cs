namespace Whirlway.Game.Modes.Views;

/// <summary>What Escape brings up in a side mode: its rules, and the way out.</summary>
public sealed class RulesPopup : Popup
{
    public RulesPopup(ModeScene scene)
        : base(920, 680, () => scene.Text[scene.Mode.TitleTerm], nameof(scene.ItemNoticeQuit), scene.ItemNoticeQuit)
    {
        var body = Body;
        var buttons = body.CutBottom(120, 16);
        Sheet.Add(Notes.Centred(body, () => scene.Mode.TipLines(scene.Text)));
        Sheet.Add(new LeaveButtons(buttons.Column(0, 2, 32), scene));
        var stay = new ModeAction(nameof(scene.AllClose), "icons/play", "ModeStay", scene.ItemNoticeQuit, Skin.Green);
        Sheet.Add(stay.Build(buttons.Column(1, 2, 32), scene.Text));
    }
}
