namespace Whirlway.Game.Shell;

/// <summary>Tells the player of trouble outside the game, such as a full disk.</summary>
public sealed class SystemMessage : Popup
{
    private PlayerNotice? shown;

    // What came while another notice was open, each told once it is dismissed: a second notice must not hide the first, such as a
    // save that failed behind the cloud's word that play goes on with the game saved on this device. One of each kind waits, the
    // latest, so that the same trouble told again and again while nobody looks does not pile up.
    private readonly List<PlayerNotice> waiting = [];

    public SystemMessage(Localizer text)
        : base(940, 720, () => text["SystemMessageTitle"])
    {
        Active = false;
        var body = Body;
        var button = body.CutBottom(110, 16).Centred(320, 110);
        Sheet.Add(new Label(body, TextStyle.Body.Sized(32), () => shown?.Words(text) ?? string.Empty));
        Sheet.Add(new Button("DismissMessage", button, Skin.Green, ShowNext).WithCaption(() => text["ButtonOk"], 40));
    }

    public void Show(PlayerNotice notice)
    {
        // A save that fails again while the word that it was saved again waits goes behind that word, so that the last thing the
        // player reads is the latest: the game is not saved.
        var failsAfterSaved = IsFailure(notice) && waiting.Any(held => held.Term is SaveNotices.Rewritten or SaveNotices.Replaced);
        if (!Active || shown is null || (shown.Term == notice.Term && !failsAfterSaved))
        {
            shown = notice;
            Active = true;
            return;
        }

        waiting.RemoveAll(held => held.Term == notice.Term);
        waiting.Add(notice);
    }

    private static bool IsFailure(PlayerNotice notice) => notice.Term is SaveNotices.Failed or SaveNotices.FailedNoPrevious;

    private void ShowNext()
    {
        if (waiting.Count == 0)
        {
            Active = false;
            return;
        }

        shown = waiting[0];
        waiting.RemoveAt(0);
    }
}
