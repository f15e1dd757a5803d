using Whirlway.Game.Shell.Options;

namespace Whirlway.Game.Shell.Notices;

/// <summary>The update notices, newest first, and the one that is being read, which stays open until Back is pressed.</summary>
internal sealed class UpdatesPage : Widget
{
    private readonly Localizer text;
    private UpdateNotice? reading;

    public UpdatesPage(Box box, Localizer text)
        : base(box)
    {
        this.text = text;
        var count = NoticeManager.Updates.Length;
        Add(new ScrollList(Area, count, 130, (place, row) => Row(count - 1 - place, row)).ShowWhen(() => reading is null));

        var detail = Add(new Frame(Area.Inset(16), Skin.Row).ShowWhen(() => reading is not null));
        var room = detail.Area.Inset(40, 30);
        detail.Add(new Button("BackButton", room.CutBottom(110, 16).Centred(360, 110), Skin.Violet, () => reading = null))
            .WithIconBeside("icons/arrow-left", () => text["GoBackButton"], 38);
        detail.Add(new Image(room.CutTop(200, 14), () => reading?.Icon));
        detail.Add(new Label(room.CutTop(70), TextStyle.Body.Sized(48), () => reading is null ? string.Empty : text[reading.NameTerm]));
        detail.Add(new Label(room.CutTop(44, 30), TextStyle.Accent.Aligned(Align.Centre), () => reading?.Date ?? string.Empty));
        detail.Add(new Label(room, TextStyle.Body with { FromTop = true }, () => reading is null ? string.Empty : text[reading.Term]));
    }

    private Button Row(int index, Box box)
    {
        var update = NoticeManager.Updates[index];
        var button = new Button($"UpdateNoticeContentOn:{index}", box, null, () => reading = update);
        var row = button.Face.Add(new ListRow(button.Area, update.Icon, sideWidth: 56));
        row.Add(new Label(row.Lines.Row(0, 2), TextStyle.Heading, () => text[update.NameTerm]));
        row.Add(new Label(row.Lines.Row(1, 2), TextStyle.Detail) { Text = update.Date });
        // The chevron points the way the row's words run, as the lines of a language read from right to left run leftwards.
        row.Add(new Image(row.Side, () => Languages.RunsRightToLeft(text.Language) ? "icons/arrow-left" : "icons/arrow-right"));
        return button;
    }
}
