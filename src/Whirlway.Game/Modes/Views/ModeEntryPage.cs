/*
 * Lays the page out by cutting strips from one room: poster and figures off the top, buttons and
 * then the aside off the bottom, and the notes in what is left.
 */
namespace Whirlway.Game.Modes.Views;

/// <summary>A side mode's page in the main scene: a view of the place, its figures and rules, and the way in.</summary>
public sealed class ModeEntryPage : Widget
{
    private const float Gap = 12;
    private const float ActionWidth = 300;

    public ModeEntryPage(Box box, ModeEntry entry)
        : base(box)
    {
        Anchor = Anchor.Stretch;
        var text = entry.Scene.Text;
        var room = Area.Inset(18, 14);
        Add(new ModePoster(room.CutTop(220, Gap), entry));
        if (entry.Facts.Count > 0)
        {
            Add(new FactRow(room.CutTop(FactRow.Height, Gap), text, entry.Facts));
        }

        var buttons = Add(new Widget(room.CutBottom(120, Gap)) { Anchor = Anchor.Bottom });
        var row = buttons.Area;
        foreach (var action in entry.Actions)
        {
            buttons.Add(action.Build(row.CutLeft(ActionWidth, Gap), text));
        }

        // Built last in the row, since it takes the width that the actions leave.
        buttons.Add(new ModeAction($"Go{entry.Mode.Scene}", "icons/play", "ModeEnter", entry.Enter, Skin.Green).Build(row, text));
        // The pattern matches only an Aside that is not null, so a mode without one gives up no
        // height.
        if (entry.Aside is var (height, build))
        {
            Add(build(room.CutBottom(height, Gap)));
        }

        var notes = Add(Notes.In(room, entry.NotesFollowPlay ? entry.Notes : null));
        if (!entry.NotesFollowPlay)
        {
            notes.TextOnAppear(entry.Notes);
        }
    }
}
