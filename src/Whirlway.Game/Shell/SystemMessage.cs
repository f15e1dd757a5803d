namespace Whirlway.Game.Shell;

/// <summary>Tells the player of trouble outside the game, such as a full disk.</summary>
public sealed class SystemMessage : Popup
{
    private PlayerNotice? shown;

    // What came while another notice was open, each told once it is dismissed: a second notice must not hide the first, such as a
    // save that failed behind the cloud's word that play goes on with the game saved on this device. One of each kind waits, the
    // latest, so that the same trouble told again and again while nobody looks does not pile up.
    private readonly List<PlayerNotice> waiting = [];
    private readonly Localizer text;

    public SystemMessage(Localizer text)
        : base(940, 720, () => text["SystemMessageTitle"])
    {
        Active = false;
        this.text = text;
        var body = Body;
        var button = body.CutBottom(110, 16).Centred(320, 110);
        Sheet.Add(new Label(body, TextStyle.Body.Sized(32), () => shown?.LabelWords(text) ?? string.Empty));
        Sheet.Add(new Button("DismissMessage", button, Skin.Green, ShowNext).WithCaption(() => text["ButtonOk"], 40));
    }

    public void Show(PlayerNotice notice)
    {
        // A word about the save that comes while another waits goes behind it, rather than in the place of the one shown, so that
        // the last thing the player reads is the latest: a save that fails again after the word that it was saved again is not
        // saved, and one saved again after a failure is.
        var turnsOver = IsAboutSave(notice) && waiting.Any(IsAboutSave);
        if (!Active || shown is null || (shown.Term == notice.Term && !turnsOver))
        {
            shown = notice;
            Active = true;
            return;
        }

        waiting.RemoveAll(held => held.Term == notice.Term);
        waiting.Add(notice);
    }

    /// <summary>Whether a notice of that term is shown or waits to be.</summary>
    public bool IsTelling(string term) => (Active && shown?.Term == term) || waiting.Any(held => held.Term == term);

    /// <summary>Drops every word about the save, shown or waiting: a later one has been told elsewhere, such as by a quit that failed.</summary>
    public void DropSaveWords()
    {
        waiting.RemoveAll(IsAboutSave);
        if (Active && shown is not null && IsAboutSave(shown))
        {
            Advance();
        }
    }

    private static bool IsAboutSave(PlayerNotice notice) =>
        notice.Term is SaveNotices.Failed or SaveNotices.FailedNoPrevious or SaveNotices.Rewritten or SaveNotices.Replaced;

    private void ShowNext()
    {
        // The same words again straight after, such as a failure told once more behind the word that it was saved again and
        // before the latest, tell the player nothing new.
        var read = shown?.Words(text);
        while (waiting.Count > 0 && waiting[0].Words(text) == read)
        {
            waiting.RemoveAt(0);
        }

        Advance();
    }

    private void Advance()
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
