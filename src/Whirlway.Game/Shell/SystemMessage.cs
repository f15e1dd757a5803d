namespace Whirlway.Game.Shell;

/// <summary>Tells the player of trouble outside the game, such as a full disk.</summary>
public sealed class SystemMessage : Popup
{
    private PlayerNotice? shown;

    public SystemMessage(Localizer text)
        : base(940, 720, () => text["SystemMessageTitle"])
    {
        Active = false;
        var body = Body;
        var button = body.CutBottom(110, 16).Centred(320, 110);
        Sheet.Add(new Label(body, TextStyle.Body.Sized(32), () => shown?.Words(text) ?? string.Empty));
        Sheet.Add(new Button("DismissMessage", button, Skin.Green, () => Active = false).WithCaption(() => text["ButtonOk"], 40));
    }

    public void Show(PlayerNotice notice)
    {
        shown = notice;
        Active = true;
    }
}
